using System.Numerics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// Low-poly shapes for the town, flat-shaded and without the faces nobody sees (the bottoms of
/// things that stand on the ground): every vertex of the merged city is paid for every frame.
/// </summary>
internal static class CityMeshes
{
    /// <summary>A unit cube centred on its origin, without its bottom face (20 vertices instead of 24).</summary>
    public static Mesh Block { get; } = CreateBlock(withTop: true);

    /// <summary>The unit cube's four sides alone (16 vertices), for walls whose top a roof covers.</summary>
    public static Mesh Sleeve { get; } = CreateBlock(withTop: false);

    /// <summary>
    /// A shop awning 1 wide, 1 high and 1 deep, its back on the wall at z = −0.5 and its front along
    /// +z: a sloping top, a valance at the front and an underside seen from the sidewalk (20 vertices).
    /// </summary>
    public static Mesh Awning { get; } = CreateAwning();

    /// <summary>A sign panel's front (+z) and top faces only: it hangs flat on a wall (8 vertices).</summary>
    public static Mesh Panel { get; } = CreatePanel();

    /// <summary>A faceted tree crown of diameter 1 and height 1 centred on its origin: two six-sided pyramids.</summary>
    public static Mesh Crown { get; } = CreateCrown(6);

    /// <summary>A six-sided cone of base diameter 1 and height 1 (pines, the arena's roof tip).</summary>
    public static Mesh Spire { get; } = Primitives.CreateCone(0.5f, 1f, 6);

    /// <summary>An eight-sided cylinder of diameter 1 and height 1 (tanks, pillars, posts).</summary>
    public static Mesh Drum { get; } = Primitives.CreateCylinder(0.5f, 1f, 8);

    /// <summary>A triangular prism along x, 1 wide, 1 deep, its ridge 1 above its base (a pediment, a gable).</summary>
    public static Mesh Gable { get; } = CreateGable();

    private static Mesh CreateBlock(bool withTop)
    {
        var builder = new MeshBuilder();
        var h = 0.5f;
        if (withTop)
        {
            builder.FlatQuad(new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h), Vector3.UnitY);
        }
        builder.FlatQuad(new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h), -Vector3.UnitZ);
        builder.FlatQuad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h), Vector3.UnitZ);
        builder.FlatQuad(new(-h, -h, h), new(-h, h, h), new(-h, h, -h), new(-h, -h, -h), -Vector3.UnitX);
        builder.FlatQuad(new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h), Vector3.UnitX);
        return builder.Build(withTop ? "City block" : "City sleeve");
    }

    private static Mesh CreateAwning()
    {
        var builder = new MeshBuilder();
        const float h = 0.5f, backTop = 0.5f, frontTop = 0.1f, backUnder = 0.3f;
        builder.FlatQuad(new(-h, backTop, -h), new(-h, frontTop, h), new(h, frontTop, h), new(h, backTop, -h), Vector3.Normalize(new(0f, 1f, 0.4f)));
        builder.FlatQuad(new(h, -h, h), new(h, frontTop, h), new(-h, frontTop, h), new(-h, -h, h), Vector3.UnitZ);
        builder.FlatQuad(new(h, backUnder, -h), new(h, -h, h), new(-h, -h, h), new(-h, backUnder, -h), Vector3.Normalize(new(0f, -1f, -0.8f)));
        builder.FlatQuad(new(-h, -h, h), new(-h, frontTop, h), new(-h, backTop, -h), new(-h, backUnder, -h), -Vector3.UnitX);
        builder.FlatQuad(new(h, backUnder, -h), new(h, backTop, -h), new(h, frontTop, h), new(h, -h, h), Vector3.UnitX);
        return builder.Build("Awning");
    }

    private static Mesh CreatePanel()
    {
        var builder = new MeshBuilder();
        const float h = 0.5f;
        builder.FlatQuad(new(h, -h, h), new(h, h, h), new(-h, h, h), new(-h, -h, h), Vector3.UnitZ);
        builder.FlatQuad(new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h), Vector3.UnitY);
        return builder.Build("Panel");
    }

    private static Mesh CreateCrown(int sides)
    {
        var corners = new List<Vector3>();
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a = Around(i, sides, -0.1f);
            var b = Around(i + 1, sides, -0.1f);
            corners.AddRange([a, top, b]);
            corners.AddRange([b, bottom, a]);
        }
        return Mesh.FromTriangles("Crown", corners);
    }

    private static Vector3 Around(int step, int sides, float y)
    {
        var angle = MathF.Tau * step / sides;
        return new Vector3(MathF.Cos(angle) * 0.5f, y, MathF.Sin(angle) * 0.5f);
    }

    private static Mesh CreateGable()
    {
        Vector3 l0 = new(-0.5f, -0.5f, -0.5f), l1 = new(-0.5f, -0.5f, 0.5f), lt = new(-0.5f, 0.5f, 0f);
        Vector3 r0 = new(0.5f, -0.5f, -0.5f), r1 = new(0.5f, -0.5f, 0.5f), rt = new(0.5f, 0.5f, 0f);
        return Mesh.FromTriangles("Gable",
        [
            l0, lt, r0, r0, lt, rt,
            r1, rt, l1, l1, rt, lt,
            l0, l1, lt,
            r0, rt, r1,
        ]);
    }
}
