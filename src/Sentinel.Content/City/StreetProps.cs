using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// Street furniture: lamps along the east–west streets and trees along the north–south ones, at
/// the curb side of every sidewalk (clear of the walking line and of the doors), and the trees and
/// benches other places use.
/// </summary>
internal static class StreetProps
{
    private const float CurbInset = 0.6f;
    private const float LampHeight = 6f;

    private static readonly Mesh _lamp = LampMesh();

    public static void Build(Transform environment, Random random)
    {
        var props = CityKit.Group(environment, "Street props");
        const int half = CityLayout.HalfBlocks;
        var edge = CityLayout.BlockSize * 0.5f - CurbInset;
        var y = CityLayout.SidewalkHeight;
        for (var column = -half; column < half; column++)
        {
            for (var row = -half; row < half; row++)
            {
                var centre = CityLayout.BlockCentre(column, row);
                Lamp(props, centre + new Vector3(10f, y, -edge), 180f);
                Lamp(props, centre + new Vector3(-10f, y, edge), 0f);
                Tree(props, centre + new Vector3(edge, y, 6f), 0.9f + 0.3f * (float)random.NextDouble(), pine: false);
                Tree(props, centre + new Vector3(-edge, y, -6f), 0.9f + 0.3f * (float)random.NextDouble(), pine: random.NextDouble() < 0.25);
            }
        }
    }

    /// <summary>A street lamp whose arm reaches out over the street in the direction of <paramref name="yaw"/>.</summary>
    public static void Lamp(Transform parent, Vector3 foot, float yaw)
    {
        var lamp = CityKit.Decor(parent, "Lamp", _lamp, foot, Vector3.One, CityMaterials.White, yaw);
        var post = lamp.AddComponent<Engine.Physics.BoxCollider>();
        post.Size = new Vector3(0.2f, LampHeight, 0.2f);
        post.Center = new Vector3(0f, LampHeight * 0.5f, 0f);
        // The light it throws on the pavement and the street below its head, at night.
        var pool = new GameObject("Light pool") { Tag = CityKit.EnvironmentTag };
        pool.Transform.SetParent(lamp.Transform, worldPositionStays: false);
        pool.Transform.LocalPosition = new Vector3(0f, 0f, 1.3f);
        var light = pool.AddComponent<LightPool>();
        light.Radius = 5f;
        light.Length = 5f;
        light.GroundHeight = foot.Y;
    }

    /// <summary>A leafy tree (a faceted crown) or a pine, <paramref name="scale"/> times the usual size.</summary>
    public static void Tree(Transform parent, Vector3 foot, float scale, bool pine)
    {
        CityKit.Standing(parent, "Trunk", foot, new Vector3(0.35f, 2.4f, 0.35f) * scale, CityMaterials.Bark);
        if (pine)
        {
            CityKit.Decor(parent, "Pine", CityMeshes.Spire, foot + new Vector3(0f, 4f * scale, 0f), new Vector3(2.6f, 4.4f, 2.6f) * scale, CityMaterials.Pine);
        }
        else
        {
            CityKit.Decor(parent, "Crown", CityMeshes.Crown, foot + new Vector3(0f, 3.5f * scale, 0f), new Vector3(3.2f, 2.8f, 3.2f) * scale, CityMaterials.Leaves);
        }
    }

    /// <summary>A wooden bench facing the direction of <paramref name="yaw"/>.</summary>
    public static void Bench(Transform parent, Vector3 foot, float yaw)
    {
        var bench = CityKit.Group(parent, "Bench", foot);
        bench.LocalRotation = Engine.Math.Rotations.Euler(new Vector3(0f, yaw, 0f));
        CityKit.Standing(bench, "Seat", new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.08f, 0.5f), CityMaterials.Wood);
        CityKit.Trim(bench, "Back", new Vector3(0f, 0.5f, 0.24f), new Vector3(1.8f, 0.45f, 0.06f), CityMaterials.Wood);
        CityKit.Trim(bench, "Legs", Vector3.Zero, new Vector3(1.6f, 0.42f, 0.4f), CityMaterials.Metal);
    }

    // Post and arm-with-head in one mesh, the arm along +z, without the faces nobody sees: one
    // renderer and 40 vertices a lamp.
    private static Mesh LampMesh()
    {
        var builder = new MeshBuilder();
        var grey = CityMaterials.Metal.Color;
        OpenBox(builder, new Vector3(-0.09f, 0f, -0.09f), new Vector3(0.09f, LampHeight, 0.09f), grey);
        OpenBox(builder, new Vector3(-0.16f, LampHeight - 0.22f, 0.09f), new Vector3(0.16f, LampHeight - 0.04f, 1.6f), CityMaterials.LampGlow.Color);
        return builder.Build("Lamp");
    }

    // A box without its bottom face.
    private static void OpenBox(MeshBuilder builder, Vector3 min, Vector3 max, Color color)
    {
        Vector3 a = new(min.X, min.Y, min.Z), b = new(max.X, min.Y, min.Z), c = new(max.X, min.Y, max.Z), d = new(min.X, min.Y, max.Z);
        var up = new Vector3(0f, max.Y - min.Y, 0f);
        builder.FlatQuad(a + up, d + up, c + up, b + up, Vector3.UnitY, color);
        builder.FlatQuad(a, a + up, b + up, b, -Vector3.UnitZ, color);
        builder.FlatQuad(b, b + up, c + up, c, Vector3.UnitX, color);
        builder.FlatQuad(c, c + up, d + up, d, Vector3.UnitZ, color);
        builder.FlatQuad(d, d + up, a + up, a, -Vector3.UnitX, color);
    }
}
