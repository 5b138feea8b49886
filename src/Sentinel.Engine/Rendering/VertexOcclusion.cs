using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Ambient occlusion baked per vertex of static geometry: from each vertex eight rays go out over
/// the hemisphere of its normal and are tested against the world bounds of the other opaque static parts,
/// nearer hits darkening more. Wall feet next to the ground, corners between buildings and the
/// trunks under crowns come out darker. Upward faces keep their light: streets and plazas have
/// vertices only at their far corners, so occlusion would smear across them, and roofs and
/// markings lie open to the sky (half the town's vertices, spared the rays). Parts are found
/// through a grid of the ground plan, so a town of 45,000 vertices bakes in tens of milliseconds.
/// </summary>
public sealed class VertexOcclusion
{
    /// <summary>Metres within which a part occludes.</summary>
    public const float Reach = 4f;

    /// <summary>The darkest a vertex gets, for a vertex closed in on every side.</summary>
    public const float Floor = 0.3f;

    private const float CellSize = 8f;
    private const float Strength = 1.1f;
    private const float Lift = 0.04f;
    private static readonly Vector3[] _hemisphere = Hemisphere(8);

    private readonly BoundingBox[] _boxes;
    private readonly List<int> _large = [];
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly int[] _seen;
    private readonly List<int> _candidates = [];
    private int _stamp;

    /// <summary>Indexes the world bounds of <paramref name="parts"/>, the occluders.</summary>
    public VertexOcclusion(IReadOnlyList<StaticPart> parts)
    {
        _boxes = new BoundingBox[parts.Count];
        _seen = new int[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            // Glass and soft shades on the ground let the sky through.
            if (parts[i].Material.IsTransparent)
            {
                continue;
            }
            var box = parts[i].Mesh.Bounds.Transformed(parts[i].LocalToWorld);
            _boxes[i] = box;
            if (MathF.Max(box.Size.X, box.Size.Z) > CellSize * 4f)
            {
                _large.Add(i);
                continue;
            }
            for (var x = Cell(box.Min.X); x <= Cell(box.Max.X); x++)
            {
                for (var z = Cell(box.Min.Z); z <= Cell(box.Max.Z); z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list))
                    {
                        _cells[(x, z)] = list = [];
                    }
                    list.Add(i);
                }
            }
        }
    }

    /// <summary>How much ambient light reaches <paramref name="position"/> facing <paramref name="normal"/>, <see cref="Floor"/>…1, ignoring part <paramref name="self"/>.</summary>
    // The bake runs once per scene: without full optimisation from the start it would run the JIT's first, slow code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector3 position, Vector3 normal, int self)
    {
        if (normal.Y > 0.7f)
        {
            return 1f;
        }
        Gather(position, self);
        if (_candidates.Count == 0)
        {
            return 1f;
        }
        var (tangent, bitangent) = Basis(normal);
        var origin = position + normal * Lift;
        var blocked = 0f;
        foreach (var local in _hemisphere)
        {
            var direction = tangent * local.X + bitangent * local.Y + normal * local.Z;
            var nearest = Nearest(origin + direction * Lift, direction);
            if (nearest < Reach)
            {
                blocked += 1f - nearest / Reach;
            }
        }
        return MathF.Max(Floor, 1f - Strength * blocked / _hemisphere.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(Vector3 position, int self)
    {
        _candidates.Clear();
        _stamp++;
        _seen[self] = _stamp;
        foreach (var large in _large)
        {
            Consider(large, position);
        }
        for (var x = Cell(position.X - Reach); x <= Cell(position.X + Reach); x++)
        {
            for (var z = Cell(position.Z - Reach); z <= Cell(position.Z + Reach); z++)
            {
                if (_cells.TryGetValue((x, z), out var list))
                {
                    foreach (var part in list)
                    {
                        Consider(part, position);
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Consider(int part, Vector3 position)
    {
        if (_seen[part] == _stamp)
        {
            return;
        }
        _seen[part] = _stamp;
        var box = _boxes[part];
        var outside = Vector3.Max(Vector3.Max(box.Min - position, position - box.Max), Vector3.Zero);
        if (outside.LengthSquared() < Reach * Reach)
        {
            _candidates.Add(part);
        }
    }

    // Distance along the ray to the nearest candidate box it enters, or infinity.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Nearest(Vector3 origin, Vector3 direction)
    {
        var inverse = new Vector3(1f / Nudged(direction.X), 1f / Nudged(direction.Y), 1f / Nudged(direction.Z));
        var nearest = float.PositiveInfinity;
        foreach (var part in _candidates)
        {
            var box = _boxes[part];
            var a = (box.Min - origin) * inverse;
            var b = (box.Max - origin) * inverse;
            var near = Vector3.Min(a, b);
            var far = Vector3.Max(a, b);
            var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
            var leave = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
            if (enter <= leave && enter < nearest)
            {
                nearest = enter;
            }
        }
        return nearest;
    }

    // A ray parallel to a face would divide zero by zero.
    private static float Nudged(float component) => MathF.Abs(component) < 1e-6f ? 1e-6f : component;

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static (Vector3 Tangent, Vector3 Bitangent) Basis(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var tangent = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (tangent, Vector3.Cross(normal, tangent));
    }

    // Directions over the hemisphere round +z, denser towards the pole (cosine-weighted), on a spiral.
    private static Vector3[] Hemisphere(int count)
    {
        var directions = new Vector3[count];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            var radius = MathF.Sqrt((i + 0.5f) / count);
            var angle = i * golden;
            directions[i] = new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), MathF.Sqrt(1f - radius * radius));
        }
        return directions;
    }
}
