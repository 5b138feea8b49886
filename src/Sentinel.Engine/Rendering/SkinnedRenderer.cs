using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A model drawn by many part renderers (a robot's limbs on its bones) that share one material
/// list: each part names the slot of the list it wears, and assigning <see cref="Materials"/>
/// re-dresses every part at once, which is how a skin is swapped. Enabling or disabling the group
/// shows or hides all its parts. Each part wears a one-material list of the group's own, refilled on
/// every re-dress, so that a flash swapping the list back and forth allocates nothing.
/// </summary>
public sealed class SkinnedRenderer : Component
{
    private readonly List<(MeshRenderer Renderer, int Slot)> _parts = [];
    private readonly List<Material[]> _worn = [];
    private Material[] _materials = [];

    public IReadOnlyList<(MeshRenderer Renderer, int Slot)> Parts => _parts;

    /// <summary>The shared list; part i wears the material of its slot (the last one when the list is shorter).</summary>
    public Material[] Materials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            for (var i = 0; i < _parts.Count; i++)
            {
                Dress(i);
            }
        }
    }

    /// <summary>Adds a part that wears material slot <paramref name="slot"/> of the list.</summary>
    public void AddPart(MeshRenderer renderer, int slot)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        _parts.Add((renderer, slot));
        _worn.Add(new Material[1]);
        Dress(_parts.Count - 1);
        renderer.Enabled = Enabled;
    }

    protected internal override void OnEnable() => ShowParts(true);

    protected internal override void OnDisable() => ShowParts(false);

    private void ShowParts(bool visible)
    {
        foreach (var (renderer, _) in _parts)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.Enabled = visible;
            }
        }
    }

    private void Dress(int part)
    {
        if (_materials.Length == 0)
        {
            return;
        }
        var (renderer, slot) = _parts[part];
        var worn = _worn[part];
        worn[0] = _materials[System.Math.Clamp(slot, 0, _materials.Length - 1)];
        renderer.Materials = worn;
    }
}
