using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// Places the town's pieces: every object is tagged "Environment" on layer 0 and drawn static
/// (merged with the rest of the city when the scene is built); solids also get a box collider.
/// Positions are in the environment root's space.
/// </summary>
internal static class CityKit
{
    public const string EnvironmentTag = "Environment";

    /// <summary>An empty object that groups pieces (a block, a landmark).</summary>
    public static Transform Group(Transform parent, string name, Vector3 position = default)
    {
        var group = Create(parent, name);
        group.Transform.LocalPosition = position;
        return group.Transform;
    }

    /// <summary>An axis-aligned box the robot can stand on or bump into, given by its centre and full size.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, Material material, float yaw = 0f, Mesh? mesh = null)
    {
        // Most solids stand on something, so their bottom face is left out unless a mesh is given.
        var solid = Decor(parent, name, mesh ?? CityMeshes.Block, centre, size, material, yaw);
        solid.AddComponent<BoxCollider>();
        return solid;
    }

    /// <summary>A solid box whose bottom face is centred on <paramref name="foot"/>.</summary>
    public static GameObject Standing(Transform parent, string name, Vector3 foot, Vector3 size, Material material, float yaw = 0f) =>
        Solid(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, material, yaw);

    /// <summary>A drawn box standing on <paramref name="foot"/>, without a collider.</summary>
    public static GameObject Trim(Transform parent, string name, Vector3 foot, Vector3 size, Material material, float yaw = 0f) =>
        Decor(parent, name, CityMeshes.Block, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, material, yaw);

    /// <summary>A collider without a drawing (the ground slab under the painted surfaces).</summary>
    public static GameObject Collider(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var body = Create(parent, name);
        body.Transform.LocalPosition = centre;
        body.Transform.LocalScale = size;
        body.AddComponent<BoxCollider>();
        return body;
    }

    /// <summary>A drawn piece without a collider (markings, leaves, trims too small to matter to the robot).</summary>
    public static GameObject Decor(Transform parent, string name, Mesh mesh, Vector3 centre, Vector3 scale, Material material, float yaw = 0f)
    {
        var piece = Create(parent, name);
        piece.Transform.LocalPosition = centre;
        piece.Transform.LocalScale = scale;
        if (yaw != 0f)
        {
            piece.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, yaw, 0f));
        }
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
        return piece;
    }

    private static GameObject Create(Transform parent, string name)
    {
        var item = new GameObject(name) { Tag = EnvironmentTag, Layer = 0 };
        item.Transform.SetParent(parent, worldPositionStays: false);
        return item;
    }
}
