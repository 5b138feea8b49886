/*
 * Checks how a mesh's size on screen chooses between its full form, its coarse form and not being
 * drawn. PixelRadius turns size and distance into pixels, and DetailLevel.For turns pixels into a
 * mesh.
 */
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class DetailLevelTests
{
    /// <summary>
    /// The lower bounds are inclusive: exactly 1 px is drawn coarse and exactly 16 px is drawn in
    /// full.
    /// </summary>
    [Theory]
    [InlineData(0.5f, null)]
    [InlineData(0.99f, null)]
    [InlineData(1f, true)]
    [InlineData(15.9f, true)]
    [InlineData(16f, false)]
    [InlineData(300f, false)]
    public void A_round_primitive_is_drawn_coarse_only_while_it_covers_few_pixels_and_not_at_all_below_one(float pixelRadius, bool? coarse)
    {
        var drawn = DetailLevel.For(Primitives.Sphere, pixelRadius);

        Assert.Same(coarse switch { null => null, true => Primitives.Sphere.LowDetail, false => Primitives.Sphere }, drawn);
    }

    [Fact]
    public void The_shared_round_primitives_have_coarser_stand_ins_and_a_mesh_without_one_is_always_itself()
    {
        foreach (var mesh in new[] { Primitives.Sphere, Primitives.Capsule, Primitives.Cylinder, Primitives.Cone })
        {
            Assert.NotNull(mesh.LowDetail);
            // Requires fewer than two thirds of the full vertex count, cross-multiplied to stay in
            // whole numbers.
            Assert.True(mesh.LowDetail.VertexCount * 3 < mesh.VertexCount * 2, $"{mesh.Name} keeps too many vertices when coarse");
            Assert.Equal(mesh.Bounds.Size.Y, mesh.LowDetail.Bounds.Size.Y, 3);
        }
        // A round mesh would be coarse at 1 px; the box has no coarse form and comes back itself,
        // yet is still dropped below 1 px.
        Assert.Same(Primitives.Box, DetailLevel.For(Primitives.Box, 1f));
        Assert.Null(DetailLevel.For(Primitives.Box, 0.5f));
    }

    [Fact]
    public void The_pixel_radius_halves_with_twice_the_distance_and_is_unbounded_with_the_eye_inside()
    {
        var near = DetailLevel.PixelRadius(1f, 10f, 60f, 720f);
        var far = DetailLevel.PixelRadius(1f, 20f, 60f, 720f);

        // At 10 m a 1 m radius spans 1 / (10 · tan 30°) of the half height of 360 px.
        Assert.Equal(360f / (10f * MathF.Tan(MathF.PI / 6f)), near, 2);
        Assert.Equal(near / 2f, far, 2);
        // The eye is 0.5 m from the centre of a 1 m radius, hence inside it.
        Assert.Equal(float.PositiveInfinity, DetailLevel.PixelRadius(1f, 0.5f, 60f, 720f));
    }

    [Fact]
    public void A_low_detail_mesh_with_other_sub_meshes_is_refused()
    {
        // Splits the box's 36 indices into two ranges of 18, so it differs from a plain box in its
        // sub-meshes alone; the refusal must hold whichever of the two is the coarse one.
        var two = new Mesh("Two", Primitives.Box.Vertices, Primitives.Box.Normals, Primitives.Box.Indices,
            subMeshes: [new SubMesh(0, 18), new SubMesh(18, 18)]);

        Assert.Throws<ArgumentException>(() => two.LowDetail = Primitives.Box);
        Assert.Throws<ArgumentException>(() => Primitives.CreateBox(System.Numerics.Vector3.One).LowDetail = two);
    }
}
