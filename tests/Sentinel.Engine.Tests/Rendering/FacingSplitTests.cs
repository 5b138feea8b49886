/*
 * Checks that FacingSplit regroups a mesh into pieces by the direction their triangles face, so
 * that a renderer can skip pieces turned away from the eye. Most tests split a merged street, then
 * recompute triangle normals from the result and compare them with what each piece claims. The
 * split must lose no triangle, skip nothing visible, and carry per-vertex occlusion along when it
 * reorders vertices.
 */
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
            // Every fifth box is turned 0.3 radians, about 17 degrees, which gives walls that
            // match no axis while their roofs still face straight up.
            var turn = i % 5 == 0 ? Matrix4x4.CreateRotationY(0.3f) : Matrix4x4.Identity;
            // Scale comes first, then turn, then move, so each box turns about its own centre. The
            // whole-number division i / 2 gives boxes 0 and 1 the same x, one in each row, and i %
            // 7 varies the heights from 3 to 9.
            var place = Matrix4x4.CreateScale(4f, 3f + i % 7, 4f) * turn * Matrix4x4.CreateTranslation(i / 2 * 6f, 0f, i % 2 == 0 ? -8f : 8f);
            return new StaticPart(Primitives.Box, 0, place, _wall);
        }).ToList();
        return StaticBatcher.Merge(parts).Single().Mesh;
    }

    /// <summary>
    /// Takes the normal from the corner order and not from the stored normals, so the checks rest
    /// on the geometry that is really drawn.
    /// </summary>
    private static IEnumerable<(Vector3 A, Vector3 Normal)> Triangles(Mesh mesh, SubMesh range)
    {
        for (var i = range.IndexStart; i < range.IndexStart + range.IndexCount; i += 3)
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

        var faced = FacingSplit.Split(street);

        Assert.Equal(street.TriangleCount, faced.Mesh.TriangleCount);
        // Together with the equal triangle count, this shows that the ranges add up to the whole
        // index list.
        Assert.Equal(faced.Mesh.Indices.Length, faced.Pieces.Sum(piece => piece.Range.IndexCount));
        var away = faced.Pieces.Where(piece => piece.FacesAwayFrom(eye)).ToList();
        Assert.NotEmpty(away);
        foreach (var piece in away)
        {
            Assert.NotEqual(Facing.Any, piece.Facing);
            // A triangle shows its front when the eye is on the normal's side of its plane. The
            // small tolerance allows for rounding when the eye lies on the plane itself.
            Assert.All(Triangles(faced.Mesh, piece.Range), triangle => Assert.True(Vector3.Dot(triangle.Normal, eye - triangle.A) <= 0.001f,
                $"a {piece.Facing} piece is skipped but shows a triangle to the eye"));
        }
    }

    [Fact]
    public void Every_triangle_of_an_axis_piece_faces_its_axis_and_the_turned_walls_stay_in_the_rest()
    {
        var faced = FacingSplit.Split(Street());
        var pieces = faced.Pieces;

        var axes = new Dictionary<Facing, Vector3>
        {
            [Facing.PositiveX] = Vector3.UnitX, [Facing.NegativeX] = -Vector3.UnitX,
            [Facing.PositiveY] = Vector3.UnitY, [Facing.NegativeY] = -Vector3.UnitY,
            [Facing.PositiveZ] = Vector3.UnitZ, [Facing.NegativeZ] = -Vector3.UnitZ,
        };
        Assert.Contains(pieces, piece => piece.Facing == Facing.Any);
        foreach (var piece in pieces.Where(piece => piece.Facing != Facing.Any))
        {
            // A cosine of 0.9999 allows under one degree of tilt; a wall turned 0.3 radians
            // reaches about 0.955 and would fail.
            Assert.All(Triangles(faced.Mesh, piece.Range), triangle => Assert.True(Vector3.Dot(triangle.Normal, axes[piece.Facing]) > 0.9999f));
        }
        // Each piece's vertices are a run of their own, so drawing it transforms no other vertex.
        var owners = new int[faced.Mesh.VertexCount];
        System.Array.Fill(owners, -1);
        for (var p = 0; p < pieces.Count; p++)
        {
            var used = faced.Mesh.Indices.Skip(pieces[p].Range.IndexStart).Take(pieces[p].Range.IndexCount).Distinct().ToList();
            // Distinct indices form an unbroken run when their span equals their count: 24 to 47
            // spans 24 and must hold 24 of them.
            Assert.Equal(used.Max() - used.Min() + 1, used.Count);
            foreach (var vertex in used)
            {
                Assert.True(owners[vertex] == -1, $"vertex {vertex} is shared by two pieces");
                owners[vertex] = p;
            }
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

        Assert.Same(sphere, FacingSplit.Split(sphere).Mesh);
        var whole = FacingSplit.Split(box, occlusion);
        Assert.Same(box, whole.Mesh);
        Assert.Same(occlusion, whole.Occlusion);
        // The single piece of an unsplit box has no usable facing, so it is kept even with the eye
        // straight above.
        Assert.False(Assert.Single(whole.Pieces).FacesAwayFrom(new Vector3(0f, 10f, 0f)));

        var street = Street();
        // Occlusion is derived from each vertex's own height, so after the reordering every value
        // can be checked against the vertex it now belongs to.
        var shares = street.Vertices.Select(vertex => vertex.Y / 10f).ToArray();
        var faced = FacingSplit.Split(street, shares);
        Assert.Equal(faced.Mesh.VertexCount, faced.Occlusion!.Length);
        for (var i = 0; i < faced.Mesh.VertexCount; i++)
        {
            Assert.Equal(faced.Mesh.Vertices[i].Y / 10f, faced.Occlusion[i], 5);
        }
    }
}
