using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Prefabs;

/// <summary>
/// A glowing arrow pointing along its +z axis, built as two flat arrows crossed along their length
/// (one lying, one standing) so that whichever way it points at least one shows its full shape;
/// each sits in a dark, slightly larger plate whose rim outlines it against sky and facades alike.
/// It dips its nose, so the follow camera, at about its height behind it, looks onto the lying one
/// rather than along its edge. It is centred on its pivot so it turns in place.
/// </summary>
public static class GuideArrow
{
    /// <summary>Nose-down tilt, degrees.</summary>
    public const float Dip = 30f;

    private const uint Backing = 0x1B2230;

    // The outline in the x–z plane, tail to tip: shaft half-width, head half-width, tail, head base, tip.
    private const float ShaftHalfWidth = 0.15f;
    private const float HeadHalfWidth = 0.42f;
    private const float Tail = -0.5f;
    private const float HeadBase = 0.02f;
    private const float Tip = 0.55f;

    private static readonly Vector3 RimScale = new(1.25f, 1f, 1.2f);

    private static readonly Mesh _plate = Plate(0.12f);
    private static readonly Mesh _backing = Plate(0.06f);

    public static BuiltModel Build(Transform parent, string name, uint colour)
    {
        var model = new ModelBuilder(name, [Palette.Glow(colour), Palette.Paint(Backing)], parent);
        var tilt = model.Node("Tilt", model.Root.Transform, Vector3.Zero, new Vector3(Dip, 0f, 0f));
        // The standing one is a smaller keel, so that from above the lying arrow leads.
        foreach (var (part, roll, size) in new[] { ("Lying", 0f, Vector3.One), ("Standing", 90f, new Vector3(0.65f, 1f, 0.85f)) })
        {
            var angles = new Vector3(0f, 0f, roll);
            model.Part(part, tilt, _plate, Vector3.Zero, size, 0, angles);
            model.Part(part + " rim", tilt, _backing, new Vector3(0f, 0f, -0.02f), size * RimScale, 1, angles);
        }
        return new Arrow(model);
    }

    // The arrow's outline extruded to a plate of that thickness, flat-shaded.
    private static Mesh Plate(float thickness)
    {
        Vector2[] outline =
        [
            new(-ShaftHalfWidth, Tail), new(-ShaftHalfWidth, HeadBase), new(-HeadHalfWidth, HeadBase), new(0f, Tip),
            new(HeadHalfWidth, HeadBase), new(ShaftHalfWidth, HeadBase), new(ShaftHalfWidth, Tail),
        ];
        var top = thickness * 0.5f;
        var corners = new List<Vector3>();
        foreach (var y in new[] { top, -top })
        {
            var up = new Vector3(0f, MathF.Sign(y), 0f);
            Face(corners, At(outline[0], y), At(outline[1], y), At(outline[5], y), up);
            Face(corners, At(outline[0], y), At(outline[5], y), At(outline[6], y), up);
            Face(corners, At(outline[2], y), At(outline[3], y), At(outline[4], y), up);
        }
        // The outline runs clockwise seen from above, so each edge's outside is to its left.
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var normal = new Vector3(a.Y - b.Y, 0f, b.X - a.X);
            Face(corners, At(a, top), At(b, top), At(b, -top), normal);
            Face(corners, At(a, top), At(b, -top), At(a, -top), normal);
        }
        return Mesh.FromTriangles("GuideArrow", corners);
    }

    private static Vector3 At(Vector2 point, float y) => new(point.X, y, point.Y);

    // Adds the triangle wound so that it faces along the given normal.
    private static void Face(List<Vector3> corners, Vector3 a, Vector3 b, Vector3 c, Vector3 facing)
    {
        var flip = Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0f;
        corners.Add(a);
        corners.Add(flip ? c : b);
        corners.Add(flip ? b : c);
    }

    private sealed class Arrow(ModelBuilder model) : BuiltModel(model);
}
