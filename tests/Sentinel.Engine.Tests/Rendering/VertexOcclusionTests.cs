/*
 * Checks the light value computed for a point among static boxes, first directly and then as baked
 * into merged batches. Both tests share one small street of a slab and two towers, whose positions
 * in the array serve as part indices. The expected values are ranges, where 1 means unshaded and
 * lower means darker.
 */
using System.Numerics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class VertexOcclusionTests
{
    private static readonly Material _stone = new("Stone", Color.Gray);

    // A wide ground slab with its top at y = 0, a 10 m tower on it and a second tower 1 m east of it.
    private static readonly StaticPart[] _street =
    [
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f)),
        Box(new Vector3(0f, 5f, 0f), new Vector3(4f, 10f, 4f)),
        Box(new Vector3(5f, 5f, 0f), new Vector3(4f, 10f, 4f)),
    ];

    /// <summary>
    /// Scales before it translates, since the left matrix applies first to row vectors. The other
    /// order would scale the centre too, turning a height of 5 into 50 for a 10 m tower.
    /// </summary>
    private static StaticPart Box(Vector3 centre, Vector3 size) =>
        new(Primitives.Box, 0, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), _stone);

    [Theory]
    [InlineData("a wall's foot, next to the ground", -2f, 0f, -2f, -1f, 0f, 0f, 0.3f, 0.8f)]
    [InlineData("the same wall at its top, open sky", -2f, 10f, -2f, -1f, 0f, 0f, 0.95f, 1f)]
    [InlineData("a wall's foot facing the neighbour a metre away", 2f, 0f, 0f, 1f, 0f, 0f, 0.3f, 0.6f)]
    [InlineData("the street right beside the tower keeps its light", -2.5f, 0f, 0f, 0f, 1f, 0f, 1f, 1f)]
    public void Occlusion_darkens_where_parts_close_in_and_spares_open_faces(string where, float x, float y, float z, float nx, float ny, float nz, float least, float most)
    {
        var occlusion = new VertexOcclusion(_street);
        // The index names the part that the point lies on: 0 is the slab, 1 the first tower. It is
        // picked from the label, so a new case on the ground needs the word street in its text.
        var self = where.Contains("street") ? 0 : 1;

        var light = occlusion.At(new Vector3(x, y, z), new Vector3(nx, ny, nz), self);

        Assert.InRange(light, least, most);
    }

    [Fact]
    public void Merged_opaque_batches_carry_one_occlusion_value_per_vertex_and_transparent_ones_none()
    {
        var glass = new Material("Glass", Color.Blue.WithAlpha(0.4f));
        StaticPart[] parts = [.. _street, new(Primitives.Box, 0, Matrix4x4.CreateTranslation(20f, 0.5f, 0f), glass)];

        var batches = StaticBatcher.Merge(parts, bakeOcclusion: true);

        var opaque = batches.Single(batch => !batch.IsTransparent);
        Assert.Equal(opaque.Mesh.VertexCount, opaque.Occlusion!.Length);
        // Without one clearly darkened vertex, an array filled with 1 would satisfy the range
        // check below.
        Assert.Contains(opaque.Occlusion, value => value < 0.8f);
        Assert.All(opaque.Occlusion, value => Assert.InRange(value, VertexOcclusion.Floor, 1f));
        Assert.Null(batches.Single(batch => batch.IsTransparent).Occlusion);
    }
}
