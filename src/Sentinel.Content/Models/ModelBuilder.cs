using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// Builds a model from primitives: empty bone objects that clips move, and part objects under them
/// that draw a shared unit primitive scaled to size and wear one slot of the model's material list.
/// </summary>
public sealed class ModelBuilder
{
    public ModelBuilder(string name, Material[] materials, Transform? parent = null)
    {
        Root = new GameObject(name);
        if (parent is not null)
        {
            Root.Transform.SetParent(parent, worldPositionStays: false);
        }
        Skin = Root.AddComponent<SkinnedRenderer>();
        Skin.Materials = materials;
    }

    public GameObject Root { get; }

    public SkinnedRenderer Skin { get; }

    /// <summary>An empty object (a bone or a mount point) at a local position under <paramref name="parent"/>.</summary>
    public Transform Node(string name, Transform parent, Vector3 localPosition, Vector3? eulerAngles = null)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.Transform.LocalPosition = localPosition;
        if (eulerAngles is { } angles)
        {
            node.Transform.LocalEulerAngles = angles;
        }
        return node.Transform;
    }

    /// <summary>A visible part: <paramref name="mesh"/> (a unit primitive) centred at <paramref name="centre"/>, scaled to <paramref name="size"/>.</summary>
    public MeshRenderer Part(string name, Transform parent, Mesh mesh, Vector3 centre, Vector3 size, int slot, Vector3? eulerAngles = null)
    {
        var part = Node(name, parent, centre, eulerAngles);
        part.LocalScale = size;
        var renderer = part.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        Skin.AddPart(renderer, slot);
        return renderer;
    }

    public MeshRenderer Box(string name, Transform parent, Vector3 centre, Vector3 size, int slot, Vector3? eulerAngles = null) =>
        Part(name, parent, Primitives.Box, centre, size, slot, eulerAngles);

    public MeshRenderer Ball(string name, Transform parent, Vector3 centre, Vector3 size, int slot) =>
        Part(name, parent, Primitives.Sphere, centre, size, slot);

    /// <summary>A cylinder along the parent's y axis (or turned by <paramref name="eulerAngles"/>), <paramref name="size"/> = (diameter, height, diameter).</summary>
    public MeshRenderer Tube(string name, Transform parent, Vector3 centre, Vector3 size, int slot, Vector3? eulerAngles = null) =>
        Part(name, parent, Primitives.Cylinder, centre, size, slot, eulerAngles);

    /// <summary>A limb hanging down from its joint: a capsule of that length and thickness.</summary>
    public MeshRenderer Limb(string name, Transform joint, float length, float thickness, int slot, float depth = 0f) =>
        Part(name, joint, Primitives.Capsule, new Vector3(0f, -length * 0.5f, depth), new Vector3(thickness, length * 0.5f, thickness), slot);

    /// <summary>A soft shadow under the model.</summary>
    public void Shadow(float radius) => Root.AddComponent<BlobShadow>().Radius = radius;
}
