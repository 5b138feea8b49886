using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A model drawn by many part renderers (a robot's limbs on its bones) that share one material
/// list: each part names the slot of the list it wears, and assigning <see cref="Materials"/>
/// re-dresses every part at once, which is how a skin is swapped. Enabling or disabling the group
/// shows or hides all its parts.
/// </summary>
public sealed class SkinnedRenderer : Component
{
    private readonly List<(MeshRenderer Renderer, int Slot)> _parts = [];
    private Material[] _materials = [];

    public IReadOnlyList<(MeshRenderer Renderer, int Slot)> Parts => _parts;

    /// <summary>The shared list; part i wears the material of its slot (the last one when the list is shorter).</summary>
    public Material[] Materials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            foreach (var (renderer, slot) in _parts)
            {
                Dress(renderer, slot);
            }
        }
    }

    /// <summary>Adds a part that wears material slot <paramref name="slot"/> of the list.</summary>
    public void AddPart(MeshRenderer renderer, int slot)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        _parts.Add((renderer, slot));
        Dress(renderer, slot);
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

    private void Dress(MeshRenderer renderer, int slot)
    {
        if (_materials.Length > 0)
        {
            renderer.Material = _materials[System.Math.Clamp(slot, 0, _materials.Length - 1)];
        }
    }
}
