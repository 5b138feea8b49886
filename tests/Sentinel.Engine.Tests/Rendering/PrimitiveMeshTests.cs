/*
 * Checks the geometry of the built-in shapes and the rules a Mesh enforces when it is built. The
 * shape tests run by name over Shapes, and Shape turns each name into its shared mesh. Rendering
 * depends on what they check: indices within range, unit normals, and corners ordered so that the
 * front faces outwards.
 */
using System.Numerics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    public static TheoryData<string> Shapes => ["Box", "Sphere", "Cylinder", "Capsule", "Cone", "Plane"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_primitive_has_unit_normals_and_indices_inside_its_vertices(string shape)
    {
        var mesh = Shape(shape);

        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Length(), 3));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_a_primitive_faces_outwards(string shape)
    {
        var mesh = Shape(shape);
        var centre = mesh.Bounds.Center;

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle without area has a zero cross product, whose dot product is 0 and would
            // fail the checks below.
            if (face.LengthSquared() < 1e-10f)
            {
                continue; // the collapsed triangles at a sphere's poles
            }
            // Only the sign of the dot product matters, so the three corner normals are summed
            // without averaging.
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {i / 3} of {shape} is wound against its normals");
            // For a convex solid the centre lies behind every face. A plane's centre lies in the
            // plane itself, which would make the product 0.
            if (shape != "Plane")
            {
                Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"triangle {i / 3} of {shape} faces inwards");
            }
        }
    }

    /// <summary>
    /// The capsule is 2 high and 1 wide; the others listed fit a unit cube.
    /// </summary>
    [Theory]
    [InlineData("Box", 1f, 1f)]
    [InlineData("Sphere", 1f, 1f)]
    [InlineData("Cylinder", 1f, 1f)]
    [InlineData("Capsule", 1f, 2f)]
    [InlineData("Cone", 1f, 1f)]
    public void The_shared_primitives_have_their_documented_size(string shape, float width, float height)
    {
        var size = Shape(shape).Bounds.Size;

        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
        Assert.Equal(width, size.Z, 3);
    }

    [Fact]
    public void A_mesh_refuses_indices_outside_its_vertices_and_more_vertices_than_16_bit_indices_reach()
    {
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];

        // Three vertices allow indices 0 to 2, so 3 is out of range; the next case has two
        // indices, which make no whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, [0, 1]));
        // One vertex over the limit with an empty index list, so the vertex count alone is the
        // cause of the refusal.
        var many = new Vector3[Mesh.MaxVertices + 1];
        Assert.Throws<ArgumentException>(() => new Mesh("huge", many, many, []));
    }

    [Fact]
    public void A_mesh_built_from_corners_gets_flat_normals_out_of_its_clockwise_front()
    {
        // Seen from below (−y) these corners run clockwise, so the face looks down.
        var mesh = Mesh.FromTriangles("tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]);

        // The edges are +x and +z, and x × z = -y, the normal every corner must carry.
        Assert.All(mesh.Normals, normal => Assert.Equal(-Vector3.UnitY, normal));
    }

    /// <summary>
    /// Any unlisted name falls through to the plane, so a new shape needs its own arm here as well
    /// as an entry in Shapes.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "Box" => Primitives.Box,
        "Sphere" => Primitives.Sphere,
        "Cylinder" => Primitives.Cylinder,
        "Capsule" => Primitives.Capsule,
        "Cone" => Primitives.Cone,
        _ => Primitives.Plane,
    };
}
