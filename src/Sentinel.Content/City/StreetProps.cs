using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// Street furniture: lamps (with a glowing head, and a bin at some) along the east–west streets
/// and trees (leafy, tall two-tiered, pines; green or turning, a hydrant beside some) along the
/// north–south ones, at the curb side of every sidewalk (clear of the walking line and of the
/// doors), and the trees and benches other places use; each sits in a soft contact shadow.
/// </summary>
internal static class StreetProps
{
    private const float CurbInset = 0.6f;
    private const float LampHeight = 6f;

    private static readonly Mesh _lamp = LampMesh();
    private static readonly Material[] _leaves = [CityMaterials.Leaves, CityMaterials.Plain(0x6DAF45), CityMaterials.Plain(0x3F8A3A), CityMaterials.Plain(0xC98A2E)];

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
                var east = centre + new Vector3(edge, y, 6f);
                var west = centre + new Vector3(-edge, y, -6f);
                Tree(props, east, 0.9f + 0.3f * (float)random.NextDouble(), pine: false);
                Tree(props, west, 0.9f + 0.3f * (float)random.NextDouble(), pine: random.NextDouble() < 0.25);
                // Bins and hydrants by the block's place, so the town's random sequence is not touched.
                var spot = (column + 7) * 3 + (row + 11) * 5;
                if (spot % 2 == 0)
                {
                    Bin(props, centre + new Vector3(8.6f, y, -edge));
                }
                if (spot % 3 == 0)
                {
                    Hydrant(props, east + new Vector3(0f, 0f, -2.2f));
                }
            }
        }
    }

    /// <summary>A street lamp whose arm reaches out over the street in the direction of <paramref name="yaw"/>.</summary>
    public static void Lamp(Transform parent, Vector3 foot, float yaw)
    {
        var lamp = CityKit.Decor(parent, "Lamp", _lamp, foot, Vector3.One, CityMaterials.White, yaw);
        ContactShadow.Under(parent, foot, 0.45f);
        CityKit.Decor(lamp.Transform, "Lamp head", Primitives.Box, new Vector3(0f, LampHeight - 0.2f, 1.3f), new Vector3(0.36f, 0.14f, 0.7f), CityMaterials.LampLight);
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

    /// <summary>
    /// A leafy tree (a faceted crown, on some a second smaller one on top, in one of four leaf
    /// colours) or a pine, <paramref name="scale"/> times the usual size; the kind of leafy tree
    /// follows from where it stands.
    /// </summary>
    public static void Tree(Transform parent, Vector3 foot, float scale, bool pine)
    {
        CityKit.Standing(parent, "Trunk", foot, new Vector3(0.35f, 2.4f, 0.35f) * scale, CityMaterials.Bark);
        // The crown's shade, wider than the trunk, reaching little past the kerb.
        ContactShadow.Under(parent, foot, (pine ? 1.2f : 1.4f) * scale);
        if (pine)
        {
            CityKit.Decor(parent, "Pine", CityMeshes.Spire, foot + new Vector3(0f, 4f * scale, 0f), new Vector3(2.6f, 4.4f, 2.6f) * scale, CityMaterials.Pine);
            return;
        }
        var kind = (int)MathF.Abs(MathF.Round(foot.X * 0.37f + foot.Z * 0.61f));
        var leaves = _leaves[kind % _leaves.Length];
        var turn = kind * 23f;
        if (kind % 3 == 1)
        {
            CityKit.Decor(parent, "Crown", CityMeshes.Crown, foot + new Vector3(0f, 3.3f * scale, 0f), new Vector3(3.4f, 2.4f, 3.4f) * scale, leaves, turn);
            CityKit.Decor(parent, "Crown top", CityMeshes.Crown, foot + new Vector3(0f, 4.8f * scale, 0f), new Vector3(2.3f, 2f, 2.3f) * scale, leaves, turn + 30f);
        }
        else
        {
            CityKit.Decor(parent, "Crown", CityMeshes.Crown, foot + new Vector3(0f, 3.5f * scale, 0f), new Vector3(3.2f, 2.8f, 3.2f) * scale, leaves, turn);
        }
    }

    /// <summary>A green litter bin on the sidewalk.</summary>
    public static void Bin(Transform parent, Vector3 foot)
    {
        CityKit.Trim(parent, "Bin", foot, new Vector3(0.55f, 0.9f, 0.55f), CityMaterials.BinGreen);
        ContactShadow.Under(parent, foot, 0.55f);
    }

    /// <summary>A red fire hydrant with its cap.</summary>
    public static void Hydrant(Transform parent, Vector3 foot)
    {
        CityKit.Trim(parent, "Hydrant", foot, new Vector3(0.3f, 0.7f, 0.3f), CityMaterials.Red);
        ContactShadow.Under(parent, foot, 0.4f);
        CityKit.Trim(parent, "Hydrant cap", foot + new Vector3(0f, 0.7f, 0f), new Vector3(0.42f, 0.1f, 0.18f), CityMaterials.Red);
    }

    /// <summary>A wooden bench facing the direction of <paramref name="yaw"/>.</summary>
    public static void Bench(Transform parent, Vector3 foot, float yaw)
    {
        var bench = CityKit.Group(parent, "Bench", foot);
        bench.LocalRotation = Engine.Math.Rotations.Euler(new Vector3(0f, yaw, 0f));
        CityKit.Standing(bench, "Seat", new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.08f, 0.5f), CityMaterials.Wood);
        CityKit.Trim(bench, "Back", new Vector3(0f, 0.5f, 0.24f), new Vector3(1.8f, 0.45f, 0.06f), CityMaterials.Wood);
        CityKit.Trim(bench, "Legs", Vector3.Zero, new Vector3(1.6f, 0.42f, 0.4f), CityMaterials.Metal);
        ContactShadow.Under(bench, Vector3.Zero, 0.5f, stretch: 2.2f);
    }

    // Post and arm in one mesh, the arm along +z, without the faces nobody sees;
    // the glowing head is a piece of its own, as it wears the emissive lamp light.
    private static Mesh LampMesh()
    {
        var builder = new MeshBuilder();
        var grey = CityMaterials.Metal.Color;
        OpenBox(builder, new Vector3(-0.09f, 0f, -0.09f), new Vector3(0.09f, LampHeight, 0.09f), grey);
        OpenBox(builder, new Vector3(-0.05f, LampHeight - 0.12f, 0.08f), new Vector3(0.05f, LampHeight - 0.04f, 1.1f), grey);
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
