using System.Numerics;
using System.Runtime.InteropServices;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Cuts a merged mesh into pieces by the way its flat triangles face. A town is mostly boxes
/// square to the axes, and from any eye outside a piece's span along its axis the whole piece
/// faces away: the renderer then skips it before its vertices are transformed, where the
/// rasteriser would transform them all and cull the triangles one by one.
/// </summary>
public static class FacingSplit
{
    // How far a triangle's normal may lean off an axis and still face it: a millimetre in a hundred metres.
    private const float Lean = 1e-5f;

    /// <summary>Pieces of fewer triangles go in with the rest: a draw of their own would cost more than it spares.</summary>
    public const int SmallestPiece = 24;

    private const int SlabsPerFacing = 3;

    /// <summary>
    /// <paramref name="mesh"/> (its first sub-mesh) and its per-vertex <paramref name="occlusion"/>
    /// laid out in pieces; a mesh that does not split comes back as it is, one piece.
    /// </summary>
    public static FacedMesh Split(Mesh mesh, float[]? occlusion = null)
    {
        var sub = mesh.SubMeshes[0];
        var triangles = new List<int>[7];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = [];
        }
        for (var i = sub.IndexStart; i < sub.IndexStart + sub.IndexCount; i += 3)
        {
            triangles[(int)FacingOf(mesh, i)].Add(i);
        }
        for (var facing = 1; facing < triangles.Length; facing++)
        {
            if (triangles[facing].Count < SmallestPiece)
            {
                triangles[0].AddRange(triangles[facing]);
                triangles[facing].Clear();
            }
        }
        var whole = FacedMesh.Whole(mesh, occlusion);
        if (triangles.Count(static list => list.Count > 0) <= 1)
        {
            return whole;
        }
        var slabs = new List<(Facing Facing, List<int> Triangles, float Top)>();
        for (var facing = 0; facing < triangles.Length; facing++)
        {
            foreach (var slab in Slabs(mesh, (Facing)facing, triangles[facing]))
            {
                slabs.Add(((Facing)facing, slab, Top(mesh, slab)));
            }
        }
        // Tall pieces first, as the merge ordered its parts: drawn before the ground they stand on,
        // they spare its pixels under the depth test.
        var writer = new PieceWriter(mesh, occlusion);
        foreach (var (facing, slab, _) in slabs.OrderByDescending(static slab => slab.Top))
        {
            writer.Add(facing, slab);
        }
        return writer.Finish() ?? whole;
    }

    // The triangles of one facing cut into up to SlabsPerFacing runs along its axis, nearest planes
    // together: an eye between the ground and the roofs then skips the roofs above it, or the walls
    // of one side of a street without those of the other.
    private static IEnumerable<List<int>> Slabs(Mesh mesh, Facing facing, List<int> triangles)
    {
        if (triangles.Count == 0)
        {
            yield break;
        }
        var slabs = facing == Facing.Any ? 1 : System.Math.Clamp(triangles.Count / SmallestPiece, 1, SlabsPerFacing);
        if (slabs == 1)
        {
            yield return triangles;
            yield break;
        }
        var axis = facing is Facing.PositiveX or Facing.NegativeX ? 0 : facing is Facing.PositiveY or Facing.NegativeY ? 1 : 2;
        var sorted = triangles.OrderBy(first => mesh.Vertices[mesh.Indices[first]][axis]).ToList();
        for (var slab = 0; slab < slabs; slab++)
        {
            var from = sorted.Count * slab / slabs;
            var to = sorted.Count * (slab + 1) / slabs;
            yield return sorted.GetRange(from, to - from);
        }
    }

    private static float Top(Mesh mesh, List<int> triangles)
    {
        var top = float.NegativeInfinity;
        foreach (var first in triangles)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                top = MathF.Max(top, mesh.Vertices[mesh.Indices[first + corner]].Y);
            }
        }
        return top;
    }

    private static Facing FacingOf(Mesh mesh, int first)
    {
        var a = mesh.Vertices[mesh.Indices[first]];
        var normal = Vector3.Cross(mesh.Vertices[mesh.Indices[first + 1]] - a, mesh.Vertices[mesh.Indices[first + 2]] - a);
        var length = normal.Length();
        if (length <= 0f)
        {
            return Facing.Any;
        }
        normal /= length;
        return normal switch
        {
            { X: > 1f - Lean } => Facing.PositiveX,
            { X: < -1f + Lean } => Facing.NegativeX,
            { Y: > 1f - Lean } => Facing.PositiveY,
            { Y: < -1f + Lean } => Facing.NegativeY,
            { Z: > 1f - Lean } => Facing.PositiveZ,
            { Z: < -1f + Lean } => Facing.NegativeZ,
            _ => Facing.Any,
        };
    }

    // Writes pieces one after the other, each with its own copy of the vertices it uses.
    private sealed class PieceWriter(Mesh mesh, float[]? occlusion)
    {
        private readonly List<Vector3> _vertices = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color>? _colors = mesh.Colors is null ? null : [];
        private readonly List<float>? _occlusion = occlusion is null ? null : [];
        private readonly List<int> _indices = [];
        private readonly List<FacingPiece> _pieces = [];
        private readonly Dictionary<int, int> _remap = [];

        public void Add(Facing facing, List<int> triangles)
        {
            _remap.Clear();
            var firstVertex = _vertices.Count;
            var firstIndex = _indices.Count;
            foreach (var first in triangles)
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    var index = mesh.Indices[first + corner];
                    if (!_remap.TryGetValue(index, out var mapped))
                    {
                        mapped = _remap[index] = _vertices.Count;
                        _vertices.Add(mesh.Vertices[index]);
                        _normals.Add(mesh.Normals[index]);
                        _colors?.Add(mesh.Colors![index]);
                        _occlusion?.Add(occlusion![index]);
                    }
                    _indices.Add(mapped);
                }
            }
            var bounds = BoundingBox.Around(CollectionsMarshal.AsSpan(_vertices)[firstVertex..]);
            _pieces.Add(new FacingPiece(new SubMesh(firstIndex, _indices.Count - firstIndex), facing, bounds));
        }

        /// <summary>The pieces as one mesh; null when the vertices the pieces share no longer fit one.</summary>
        public FacedMesh? Finish() => _vertices.Count > Mesh.MaxVertices ? null
            : new(new Mesh(mesh.Name, [.. _vertices], [.. _normals], [.. _indices], _colors?.ToArray()), _pieces, _occlusion?.ToArray());
    }
}
