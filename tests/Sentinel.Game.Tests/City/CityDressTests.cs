/*
 * Inspects the dressing of the built town: lamps, lit windows and signs, roof pieces and mesh
 * winding. xUnit creates the class anew for each test, so every test builds its own town in _city
 * and disposes it afterwards. Pieces are found by object name through Named, so those names are a
 * contract with the builder: renaming a piece there leaves the tests with empty lists.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Tests.City;

public sealed class CityDressTests : IDisposable
{
    private readonly CityFixture _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void Every_street_lamp_has_a_glowing_head_out_on_its_arm()
    {
        var lamps = Named("Lamp").ToList();

        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(128, lamps.Count);
        Assert.All(lamps, lamp =>
        {
            var head = lamp.Find("Lamp head");
            Assert.NotNull(head);
            Assert.NotEqual(Color.Black, head.GameObject.GetComponent<MeshRenderer>()!.Material!.Emissive);
            // Measured in the space of the head's parent: more than 5 up and more than 1 out along
            // Z.
            Assert.True(head.LocalPosition.Y > 5f && head.LocalPosition.Z > 1f, $"head at {head.LocalPosition}");
        });
    }

    [Fact]
    public void Building_windows_and_signs_carry_the_light_they_give_after_dark()
    {
        // Walls with another pattern are left out, as only window bands have to glow.
        var walls = Named("Walls").Select(Material).Where(material => material.Pattern == SurfacePattern.WindowBands).ToList();
        var signs = Named("Sign").Select(Material).ToList();

        Assert.True(walls.Count > 150, $"{walls.Count} window walls");
        Assert.All(walls, material => Assert.NotEqual(Color.Black, material.Emissive));
        Assert.True(signs.Count > 100, $"{signs.Count} signs");
        Assert.All(signs, material => Assert.NotEqual(Color.Black, material.Emissive));
    }

    [Fact]
    public void Shop_fronts_and_roofs_are_dressed_without_every_building_looking_the_same()
    {
        var buildings = Named("Building").ToList();
        var awnings = Named("Awning").Select(Material).ToList();

        Assert.True(awnings.Select(material => material.Color).Distinct().Count() >= 4);
        // Some buildings have a sign, a tank or an aerial and some do not.
        foreach (var piece in new[] { "Sign", "Water tank", "Aerial", "Air unit" })
        {
            var dressed = buildings.Count(building => building.Find(piece) is not null);
            // Both bounds are inclusive and use whole-number division: of 95 buildings, 9 to 86
            // may have the piece.
            Assert.InRange(dressed, buildings.Count / 10, buildings.Count - buildings.Count / 10);
        }
    }

    [Fact]
    public void Every_mesh_of_the_town_winds_its_faces_towards_its_normals_so_none_is_culled_from_outside()
    {
        // Renderers can share a mesh, so Distinct has each one checked once.
        var meshes = _city.Environment.GameObject.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.Mesh!).Distinct().ToList();

        Assert.Contains(meshes, mesh => mesh.Name == "Awning");
        Assert.Contains(meshes, mesh => mesh.Name == "Panel");
        Assert.All(meshes, mesh =>
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                // The cross product of two edges points to the side the winding faces: corners
                // (0,0,0), (1,0,0), (0,1,0) give (0,0,1). Its dot product with the first corner's
                // normal must be positive, so a triangle without area, which gives 0, fails too.
                var facing = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
                Assert.True(Vector3.Dot(facing, mesh.Normals[a]) > 0f, $"{mesh.Name}: triangle {i / 3} faces away from its normal");
            }
        });
    }

    private static Material Material(Transform piece) => piece.GameObject.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>
    /// Evaluated lazily, walking the whole town on each enumeration, so callers that use the result
    /// more than once store it with ToList.
    /// </summary>
    private IEnumerable<Transform> Named(string name) => CityFixture.Descendants(_city.Environment).Where(node => node.Name == name);
}
