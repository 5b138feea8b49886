using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>The one way all triangles of a <see cref="FacingPiece"/> face, or <see cref="Any"/>.</summary>
public enum Facing
{
    Any,
    PositiveX,
    NegativeX,
    PositiveY,
    NegativeY,
    PositiveZ,
    NegativeZ,
}

/// <summary>
/// Part of a merged mesh whose triangles all face one axis direction (or any way), with its share
/// of the baked occlusion.
/// </summary>
public sealed record FacingPiece(Mesh Mesh, Facing Facing, float[]? Occlusion)
{
    // Eye positions within this of a piece's planes still count as in front: merged vertices carry rounding.
    private const float PlaneSlack = 0.01f;

    /// <summary>
    /// True when every triangle of the piece shows its back to an eye at <paramref name="eye"/>, so
    /// drawing it would only shade vertices for triangles the rasteriser then culls.
    /// </summary>
    public bool FacesAwayFrom(Vector3 eye)
    {
        var bounds = Mesh.Bounds;
        return Facing switch
        {
            Facing.PositiveX => eye.X <= bounds.Min.X - PlaneSlack,
            Facing.NegativeX => eye.X >= bounds.Max.X + PlaneSlack,
            Facing.PositiveY => eye.Y <= bounds.Min.Y - PlaneSlack,
            Facing.NegativeY => eye.Y >= bounds.Max.Y + PlaneSlack,
            Facing.PositiveZ => eye.Z <= bounds.Min.Z - PlaneSlack,
            Facing.NegativeZ => eye.Z >= bounds.Max.Z + PlaneSlack,
            _ => false,
        };
    }
}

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
    /// The pieces of <paramref name="mesh"/> (its first sub-mesh) and of its per-vertex
    /// <paramref name="occlusion"/>; a mesh that does not split comes back whole.
    /// </summary>
    public static List<FacingPiece> Split(Mesh mesh, float[]? occlusion = null)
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
        if (triangles.Count(static list => list.Count > 0) <= 1)
        {
            var only = System.Array.FindIndex(triangles, static list => list.Count > 0);
            return [new FacingPiece(mesh, only < 0 ? Facing.Any : (Facing)only, occlusion)];
        }
        var pieces = new List<FacingPiece>();
        for (var facing = 0; facing < triangles.Length; facing++)
        {
            foreach (var slab in Slabs(mesh, (Facing)facing, triangles[facing]))
            {
                pieces.Add(Piece(mesh, occlusion, (Facing)facing, slab));
            }
        }
        return pieces;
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

    // A compact mesh of the listed triangles: only the vertices they use, in the order they first use them.
    private static FacingPiece Piece(Mesh mesh, float[]? occlusion, Facing facing, List<int> triangles)
    {
        var remap = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = mesh.Colors is null ? null : new List<Color>();
        var shares = occlusion is null ? null : new List<float>();
        var indices = new int[triangles.Count * 3];
        var at = 0;
        foreach (var first in triangles)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var index = mesh.Indices[first + corner];
                if (!remap.TryGetValue(index, out var mapped))
                {
                    mapped = remap[index] = vertices.Count;
                    vertices.Add(mesh.Vertices[index]);
                    normals.Add(mesh.Normals[index]);
                    colors?.Add(mesh.Colors![index]);
                    shares?.Add(occlusion![index]);
                }
                indices[at++] = mapped;
            }
        }
        var piece = new Mesh($"{mesh.Name} ({facing})", [.. vertices], [.. normals], indices, colors?.ToArray());
        return new FacingPiece(piece, facing, shares?.ToArray());
    }
}
