using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform, sub-mesh i with material i (the last material covers
/// any sub-meshes beyond the list). Static renderers are merged with the rest of the scene's
/// static geometry when it is built and must not move afterwards; the others are drawn from their
/// transforms every frame, batched with every renderer sharing their mesh and material.
/// </summary>
public sealed class MeshRenderer : Component, ISlotted
{
    private Mesh? _mesh;
    private Material[] _materials = [];
    private ShadowMode _shadowMode;
    private bool _isStatic;
    private int _slot = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            StaticContentChanged();
        }
    }

    /// <summary>The materials, one per sub-mesh. Assigning a new array is how a skin is swapped.</summary>
    public Material[] Materials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            StaticContentChanged();
        }
    }

    /// <summary>The first material; setting it replaces the whole list with this one.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    public ShadowMode ShadowMode
    {
        get => _shadowMode;
        set
        {
            _shadowMode = value;
            StaticContentChanged();
        }
    }

    /// <summary>Set where the object is built, before it activates; the object must not move afterwards.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
            {
                return;
            }
            var registered = IsActiveAndEnabled;
            if (registered)
            {
                RenderScene.Of(GameObject.World).Remove(this);
            }
            _isStatic = value;
            if (registered)
            {
                RenderScene.Of(GameObject.World).Add(this);
            }
        }
    }

    /// <summary>True when the renderer shows in the colour pass: it has triangles and a material, and is not shadows-only.</summary>
    public bool IsVisible => _mesh is { TriangleCount: > 0 } && _materials.Length > 0 && _shadowMode != ShadowMode.ShadowsOnly;

    int ISlotted.Slot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>.</summary>
    public Material MaterialFor(int subMesh) => _materials[System.Math.Min(subMesh, _materials.Length - 1)];

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).Remove(this);

    private void StaticContentChanged()
    {
        if (_isStatic && IsActiveAndEnabled)
        {
            RenderScene.Of(GameObject.World).StaticContentChanged();
        }
    }
}
