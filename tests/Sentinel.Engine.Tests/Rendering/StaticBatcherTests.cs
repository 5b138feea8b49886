/*
 * Checks how StaticBatcher merges placed parts into few meshes that can be drawn together. Merge
 * bakes each part's placement and colour into the vertices, then starts a new batch for a
 * different pattern, for transparency, for a full vertex range or, when a tile size is given, for
 * another square of ground. The tests compare counts, colours, bounds and triangle directions of
 * the batches with the parts that went in.
 */
using System.Numerics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class StaticBatcherTests
{
    private static readonly Material _brick = new("Brick", Color.Red);
    private static readonly Material _stone = new("Stone", Color.Gray);
    private static readonly Material _office = new("Office", Color.White) { Pattern = SurfacePattern.WindowBands };

    [Fact]
    public void A_city_larger_than_16_bit_indices_reach_is_split_into_batches_that_each_fit()
    {
        var parts = Enumerable.Range(0, 3000)
            .Select(i => new StaticPart(Primitives.Box, 0, Matrix4x4.CreateTranslation(i * 2f, 0f, 0f), i % 2 == 0 ? _brick : _stone))
            .ToList();

        var batches = StaticBatcher.Merge(parts);

        Assert.Equal(2, batches.Count);
        Assert.All(batches, batch => Assert.InRange(batch.Mesh.VertexCount, 1, Mesh.MaxVertices));
        // The totals show that no box is lost, doubled or cut where one batch ends and the next
        // begins.
        Assert.Equal(3000 * Primitives.Box.VertexCount, batches.Sum(batch => batch.Mesh.VertexCount));
        Assert.Equal(3000 * Primitives.Box.TriangleCount, batches.Sum(batch => batch.Mesh.TriangleCount));
    }

    [Fact]
    public void Colours_go_into_the_vertices_and_only_a_different_pattern_needs_its_own_batch()
    {
        StaticPart[] parts =
        [
            new(Primitives.Box, 0, Matrix4x4.Identity, _brick),
            new(Primitives.Box, 0, Matrix4x4.CreateTranslation(3f, 0f, 0f), _office),
            new(Primitives.Box, 0, Matrix4x4.CreateTranslation(6f, 0f, 0f), _stone),
        ];

        var batches = StaticBatcher.Merge(parts);

        Assert.Equal(2, batches.Count);
        var plain = batches.Single(batch => batch.Material.Pattern == SurfacePattern.None);
        // The shared material turns white because each part's own colour now sits in its vertices;
        // that lets brick and stone share one batch while the window pattern stays apart.
        Assert.Equal(Color.White, plain.Material.Color);
        Assert.Contains(Color.Red, plain.Mesh.Colors!);
        Assert.Contains(Color.Gray, plain.Mesh.Colors!);
        Assert.Equal(Primitives.Box.VertexCount, batches.Single(batch => batch.Material.Pattern == SurfacePattern.WindowBands).Mesh.VertexCount);
    }

    [Fact]
    public void Transparent_surfaces_get_a_batch_of_their_own_that_keeps_their_alpha()
    {
        var glass = new Material("Glass", Color.Blue.WithAlpha(0.4f));

        var batches = StaticBatcher.Merge([new StaticPart(Primitives.Box, 0, Matrix4x4.Identity, _brick), new StaticPart(Primitives.Box, 0, Matrix4x4.Identity, glass)]);

        Assert.Equal(2, batches.Count);
        var clear = batches.Single(batch => batch.IsTransparent);
        // The alpha of 0.4 travels in the vertex colours like the rest of the colour.
        Assert.All(clear.Mesh.Colors!, color => Assert.Equal(0.4f, color.A, 4));
        Assert.False(batches.Single(batch => batch != clear).IsTransparent);
    }

    /// <summary>
    /// A scale of -2 on one axis mirrors the shape and reverses the corner order of each triangle,
    /// so Merge has to turn the order back or the sphere would show its inside.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Merged_triangles_face_out_of_the_placed_shape_even_under_a_mirroring_scale(float mirror)
    {
        var place = Matrix4x4.CreateScale(mirror * 2f, 3f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 5f);

        var mesh = StaticBatcher.Merge([new StaticPart(Primitives.Sphere, 0, place, _brick)]).Single().Mesh;

        // The sphere is scaled about its own centre and then moved, so its centre ends up at the
        // translation.
        var centre = new Vector3(10f, 0f, 5f);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Triangles collapsed at the poles have no direction to test.
            if (face.LengthSquared() > 1e-8f)
            {
                Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f);
                Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], a - centre) > 0f);
            }
        }
    }

    [Fact]
    public void Only_the_vertices_a_sub_mesh_uses_are_copied()
    {
        var quad = Primitives.CreatePlane(1f, 1f);
        Vector3[] vertices = [.. quad.Vertices, .. quad.Vertices.Select(v => v + Vector3.UnitY)];
        Vector3[] normals = [.. quad.Normals, .. quad.Normals];
        // The second floor's indices are shifted by 4 to reach its own vertices, the same quad
        // raised by 1; its sub-mesh starts at index 6.
        int[] indices = [.. quad.Indices, .. quad.Indices.Select(i => i + 4)];
        var twoFloors = new Mesh("floors", vertices, normals, indices, subMeshes: [new SubMesh(0, 6), new SubMesh(6, 6)]);

        var batches = StaticBatcher.Merge([new StaticPart(twoFloors, 1, Matrix4x4.Identity, _brick)]);

        // Four of the eight vertices are kept, all at height 1, so the lower floor was left out
        // and the indices were renumbered from 0.
        Assert.Equal(4, batches.Single().Mesh.VertexCount);
        Assert.All(batches.Single().Mesh.Vertices, v => Assert.Equal(1f, v.Y));
    }

    [Fact]
    public void Given_a_tile_size_each_square_of_ground_gets_its_own_batches_and_parts_wider_than_a_tile_share_theirs()
    {
        StaticPart Box(float x, float z, float width = 1f) => new(Primitives.Box, 0, Matrix4x4.CreateScale(width, 1f, 1f) * Matrix4x4.CreateTranslation(x, 0f, z), _brick);
        // With tiles of 80, x = 5 and x = 70 share tile 0, 95 falls in tile 1 and -5 in tile -1.
        // Rounding towards zero would wrongly put -5 in tile 0. The part 300 wide exceeds a tile
        // and goes apart.
        StaticPart[] parts = [Box(5f, 5f), Box(70f, 10f), Box(95f, 5f), Box(-5f, 5f), Box(0f, 0f, width: 300f)];

        var batches = StaticBatcher.Merge(parts, tileSize: 80f);

        // Tiles x 0..80, 80..160 and -80..0 on the first row, and the wide part alone.
        Assert.Equal(4, batches.Count);
        // The pair in tile 0 spans x from 4.5 to 70.5, which singles out its batch by bounds.
        Assert.Equal(2 * Primitives.Box.VertexCount, batches.Single(batch => batch.Mesh.Bounds.Min.X > 0f && batch.Mesh.Bounds.Max.X < 80f).Mesh.VertexCount);
        Assert.Single(batches, batch => batch.Mesh.Bounds.Size.X >= 300f);
        Assert.All(batches, batch => Assert.True(batch.Mesh.Bounds.Size.X <= 80f || batch.Mesh.VertexCount == Primitives.Box.VertexCount));
    }
}
