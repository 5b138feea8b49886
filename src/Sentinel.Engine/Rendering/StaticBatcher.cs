using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sentinel.Engine.Rendering;

/// <summary>One sub-mesh of a static renderer placed in the world, as the batcher takes it.</summary>
public readonly record struct StaticPart(Mesh Mesh, int SubMesh, Matrix4x4 LocalToWorld, Material Material);

/// <summary>
/// A merged world-space mesh and the material state it is drawn with. Colours of the merged
/// materials are baked into the vertices, so only materials that differ in pattern, emissive or
/// lighting, or in being transparent, need separate batches. <see cref="Occlusion"/> holds the
/// baked ambient occlusion per vertex when it was asked for (opaque batches only).
/// </summary>
public sealed record StaticBatch(Mesh Mesh, Material Material, bool IsTransparent, float[]? Occlusion = null);

/// <summary>
/// Merges static geometry into as few meshes as possible: one per kind of material, split into
/// several wherever one would pass <see cref="Mesh.MaxVertices"/> vertices. Given a tile size, it
/// also keeps each square tile of the ground plan apart, so that a renderer can skip the tiles
/// out of view; parts wider than a tile (the ground) share batches of their own.
/// </summary>
public static class StaticBatcher
{
    /// <summary>The visible sub-meshes of enabled static renderers, at their transforms.</summary>
    public static List<StaticPart> PartsOf(SlotList<MeshRenderer> renderers)
    {
        var parts = new List<StaticPart>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsVisible)
            {
                continue;
            }
            var mesh = renderer.Mesh!;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            for (var sub = 0; sub < mesh.SubMeshes.Count; sub++)
            {
                parts.Add(new StaticPart(mesh, sub, matrix, renderer.MaterialFor(sub)));
            }
        }
        return parts;
    }

    /// <summary>
    /// Merges <paramref name="parts"/>; with <paramref name="bakeOcclusion"/> each opaque batch also
    /// gets its vertices' ambient occlusion, the parts occluding one another.
    /// </summary>
    public static List<StaticBatch> Merge(IReadOnlyList<StaticPart> parts, int maxVertices = Mesh.MaxVertices, float tileSize = float.PositiveInfinity, bool bakeOcclusion = false)
    {
        var batches = new List<StaticBatch>();
        var groups = new Dictionary<(MaterialState State, int X, int Z), List<int>>();
        var order = new List<(MaterialState State, int X, int Z)>();
        var occlusion = bakeOcclusion ? new VertexOcclusion(parts) : null;
        for (var index = 0; index < parts.Count; index++)
        {
            var part = parts[index];
            var (x, z) = TileOf(part, tileSize);
            var key = (MaterialState.Of(part.Material), x, z);
            if (!groups.TryGetValue(key, out var group))
            {
                groups[key] = group = [];
                order.Add(key);
            }
            group.Add(index);
        }
        foreach (var key in order)
        {
            MergeGroup(parts, groups[key], key.State, maxVertices, key.State.Transparent ? null : occlusion, batches);
        }
        return batches;
    }

    // The tile holding the part's centre on the ground plan; parts wider than a tile get a tile of their own.
    private static (int X, int Z) TileOf(StaticPart part, float tileSize)
    {
        if (float.IsPositiveInfinity(tileSize))
        {
            return (0, 0);
        }
        var bounds = part.Mesh.Bounds.Transformed(part.LocalToWorld);
        if (MathF.Max(bounds.Size.X, bounds.Size.Z) > tileSize)
        {
            return (int.MinValue, int.MinValue);
        }
        var centre = bounds.Center;
        return ((int)MathF.Floor(centre.X / tileSize), (int)MathF.Floor(centre.Z / tileSize));
    }

    private static void MergeGroup(IReadOnlyList<StaticPart> parts, List<int> group, MaterialState key, int maxVertices, VertexOcclusion? occlusion, List<StaticBatch> batches)
    {
        // Tall things first: drawn before the ground they stand on, they spare it shading under the depth test.
        var tallestFirst = new (float Top, int Index)[group.Count];
        for (var i = 0; i < group.Count; i++)
        {
            var part = parts[group[i]];
            tallestFirst[i] = (part.Mesh.Bounds.Transformed(part.LocalToWorld).Max.Y, group[i]);
        }
        Array.Sort(tallestFirst, static (a, b) => b.Top.CompareTo(a.Top));
        var writer = new BatchWriter(occlusion);
        foreach (var (_, index) in tallestFirst)
        {
            var part = parts[index];
            var sub = part.Mesh.SubMeshes[part.SubMesh];
            var needed = CountUsedVertices(part.Mesh, sub);
            if (needed > maxVertices)
            {
                throw new ArgumentException($"{part.Mesh.Name} needs {needed} vertices, more than a batch holds ({maxVertices}).", nameof(group));
            }
            if (writer.VertexCount + needed > maxVertices)
            {
                batches.Add(writer.Finish(key, batches.Count));
                writer = new BatchWriter(occlusion);
            }
            writer.Append(part, sub, index);
        }
        if (writer.VertexCount > 0)
        {
            batches.Add(writer.Finish(key, batches.Count));
        }
    }

    private static int CountUsedVertices(Mesh mesh, SubMesh sub)
    {
        if (sub.IndexStart == 0 && sub.IndexCount == mesh.Indices.Length)
        {
            return mesh.VertexCount;
        }
        var seen = new HashSet<int>();
        for (var i = sub.IndexStart; i < sub.IndexStart + sub.IndexCount; i++)
        {
            seen.Add(mesh.Indices[i]);
        }
        return seen.Count;
    }

    private sealed class BatchWriter(VertexOcclusion? occlusion)
    {
        private readonly List<float>? _occlusion = occlusion is null ? null : [];
        private readonly List<Vector3> _vertices = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color> _colors = [];
        private readonly List<int> _indices = [];
        private readonly Dictionary<int, int> _remap = [];
        private int _part;

        public int VertexCount => _vertices.Count;

        // Merging runs once per scene build: full optimisation from the start spares it the JIT's first, slow code.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Append(StaticPart part, SubMesh sub, int index)
        {
            _part = index;
            var mesh = part.Mesh;
            var matrix = part.LocalToWorld;
            // Normals follow the inverse transpose, which keeps them square to surfaces under uneven scale.
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            var mirrored = matrix.GetDeterminant() < 0f;
            var tint = part.Material.Color;
            _remap.Clear();
            for (var i = sub.IndexStart; i < sub.IndexStart + sub.IndexCount; i += 3)
            {
                var a = Map(mesh, mesh.Indices[i], matrix, normalMatrix, tint);
                var b = Map(mesh, mesh.Indices[i + 1], matrix, normalMatrix, tint);
                var c = Map(mesh, mesh.Indices[i + 2], matrix, normalMatrix, tint);
                _indices.Add(a);
                // A mirroring transform turns the triangle over; swapping two corners turns it back.
                _indices.Add(mirrored ? c : b);
                _indices.Add(mirrored ? b : c);
            }
        }

        public StaticBatch Finish(MaterialState key, int number)
        {
            var name = $"Static batch {number}";
            var mesh = new Mesh(name, [.. _vertices], [.. _normals], [.. _indices], [.. _colors]);
            return new StaticBatch(mesh, key.ToMaterial(name), key.Transparent, _occlusion?.ToArray());
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private int Map(Mesh mesh, int index, Matrix4x4 matrix, Matrix4x4 normalMatrix, Color tint)
        {
            if (_remap.TryGetValue(index, out var mapped))
            {
                return mapped;
            }
            mapped = _vertices.Count;
            _remap[index] = mapped;
            var position = Vector3.Transform(mesh.Vertices[index], matrix);
            var normal = Vector3.TransformNormal(mesh.Normals[index], normalMatrix);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            _vertices.Add(position);
            _normals.Add(normal);
            _occlusion?.Add(occlusion!.At(position, normal, _part));
            _colors.Add(mesh.Colors is null ? tint : tint * mesh.Colors[index]);
            return mapped;
        }
    }
}
