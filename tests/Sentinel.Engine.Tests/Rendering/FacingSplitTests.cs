using System.Numerics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class FacingSplitTests
{
    private static readonly Material _wall = new("Wall", Color.White);

    // A street of 40 boxes of different heights, two rows facing each other, merged as the town is,
    // with some turned a little off the axes so that their walls face no axis.
    private static Mesh Street()
    {
        var parts = Enumerable.Range(0, 40).Select(i =>
        {
            var turn = i % 5 == 0 ? Matrix4x4.CreateRotationY(0.3f) : Matrix4x4.Identity;
            var place = Matrix4x4.CreateScale(4f, 3f + i % 7, 4f) * turn * Matrix4x4.CreateTranslation(i / 2 * 6f, 0f, i % 2 == 0 ? -8f : 8f);
            return new StaticPart(Primitives.Box, 0, place, _wall);
        }).ToList();
        return StaticBatcher.Merge(parts).Single().Mesh;
    }

    private static IEnumerable<(Vector3 A, Vector3 Normal)> Triangles(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var normal = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
            yield return (a, Vector3.Normalize(normal));
        }
    }

    [Theory]
    [InlineData(20f, 1.7f, 0f)]     // in the street, below every roof
    [InlineData(-30f, 40f, -50f)]   // above and off the end of the town
    [InlineData(60f, 5.5f, 20f)]    // between roof heights, beside the town
    [InlineData(0f, 3f, -8f)]       // on a wall's plane
    public void A_piece_said_to_face_away_holds_no_triangle_the_eye_sees_and_some_are(float x, float y, float z)
    {
        var street = Street();
        var eye = new Vector3(x, y, z);

        var pieces = FacingSplit.Split(street);

        Assert.Equal(street.TriangleCount, pieces.Sum(piece => piece.Mesh.TriangleCount));
        var away = pieces.Where(piece => piece.FacesAwayFrom(eye)).ToList();
        Assert.NotEmpty(away);
        foreach (var piece in away)
        {
            Assert.NotEqual(Facing.Any, piece.Facing);
            Assert.All(Triangles(piece.Mesh), triangle => Assert.True(Vector3.Dot(triangle.Normal, eye - triangle.A) <= 0.001f,
                $"{piece.Mesh.Name} is skipped but shows a triangle to the eye"));
        }
    }

    [Fact]
    public void Every_triangle_of_an_axis_piece_faces_its_axis_and_the_turned_walls_stay_in_the_rest()
    {
        var pieces = FacingSplit.Split(Street());

        var axes = new Dictionary<Facing, Vector3>
        {
            [Facing.PositiveX] = Vector3.UnitX, [Facing.NegativeX] = -Vector3.UnitX,
            [Facing.PositiveY] = Vector3.UnitY, [Facing.NegativeY] = -Vector3.UnitY,
            [Facing.PositiveZ] = Vector3.UnitZ, [Facing.NegativeZ] = -Vector3.UnitZ,
        };
        Assert.Contains(pieces, piece => piece.Facing == Facing.Any);
        foreach (var piece in pieces.Where(piece => piece.Facing != Facing.Any))
        {
            Assert.All(Triangles(piece.Mesh), triangle => Assert.True(Vector3.Dot(triangle.Normal, axes[piece.Facing]) > 0.9999f));
        }
        // Roofs come in more than one run of heights, so an eye between them skips the higher ones.
        Assert.True(pieces.Count(piece => piece.Facing == Facing.PositiveY) > 1);
    }

    [Fact]
    public void A_round_mesh_or_a_small_one_comes_back_whole_and_occlusion_follows_its_vertices()
    {
        var sphere = Primitives.Sphere;
        var box = Primitives.Box;
        var occlusion = box.Vertices.Select(vertex => vertex.Y + 0.5f).ToArray();

        Assert.Same(sphere, Assert.Single(FacingSplit.Split(sphere)).Mesh);
        var whole = Assert.Single(FacingSplit.Split(box, occlusion));
        Assert.Same(box, whole.Mesh);
        Assert.False(whole.FacesAwayFrom(new Vector3(0f, 10f, 0f)));

        var street = Street();
        var shares = street.Vertices.Select(vertex => vertex.Y / 10f).ToArray();
        foreach (var piece in FacingSplit.Split(street, shares))
        {
            Assert.Equal(piece.Mesh.VertexCount, piece.Occlusion!.Length);
            for (var i = 0; i < piece.Mesh.VertexCount; i++)
            {
                Assert.Equal(piece.Mesh.Vertices[i].Y / 10f, piece.Occlusion[i], 5);
            }
        }
    }
}
