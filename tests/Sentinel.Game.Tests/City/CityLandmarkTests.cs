/*
 * Checks that the landmarks listed in Landmarks.All are built where the layout puts them, fit
 * their blocks, can be entered from the sidewalk and look right from above. The theories take
 * their cases from the names in that list, so a landmark added there is tested without a change
 * here. Each case looks its definition up again by name and compares it with the node of the same
 * name in the built city.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Tests.City;

public sealed class CityLandmarkTests : IDisposable
{
    private readonly CityFixture _city = new();

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// Only the names are passed as test data; Single then also fails a case whose name is used by
    /// two landmarks.
    /// </summary>
    public static TheoryData<string> LandmarkNames() => [.. Landmarks.All.Select(landmark => landmark.Name)];

    [Theory]
    [MemberData(nameof(LandmarkNames))]
    public void Every_landmark_stands_by_name_on_its_block_and_keeps_within_it(string name)
    {
        var landmark = Landmarks.All.Single(place => place.Name == name);
        var site = _city.Environment.Find(name);

        Assert.NotNull(site);
        Assert.Equal("Environment", site.GameObject.Tag);
        Assert.True(Vector3.Distance(CityFixture.World(landmark.Centre), site.Position) < 0.01f);
        Assert.NotEmpty(site.GameObject.GetComponentsInChildren<Collider>());
        // Half a block, with 1 cm of slack so that a wall standing exactly on the block's edge is
        // not failed by rounding.
        var half = CityLayout.BlockSize * 0.5f + 0.01f;
        foreach (var renderer in site.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            // Mesh bounds are local, so they go through the renderer's matrix before they are
            // compared with world positions.
            var bounds = renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix);
            var centre = site.Position;
            Assert.True(bounds.Min.X >= centre.X - half && bounds.Max.X <= centre.X + half && bounds.Min.Z >= centre.Z - half && bounds.Max.Z <= centre.Z + half,
                $"{renderer.Name} of {name} reaches out of its block into the street: {bounds}.");
        }
    }

    [Theory]
    [MemberData(nameof(LandmarkNames))]
    public void A_landmark_door_is_on_the_sidewalk_with_ground_under_it_and_the_way_in_clear(string name)
    {
        var door = CityFixture.World(Landmarks.All.Single(place => place.Name == name).Door);

        var hit = CityFixture.Down(door, 2.5f);

        // Meeting anything but the sidewalk's height means the door hangs over the road or
        // something stands on the spot.
        Assert.Equal(CityLayout.SidewalkHeight, hit.Point.Y, 2);
        Assert.Equal("Environment", hit.GameObject.Tag);
        Assert.Equal(0, hit.GameObject.Layer);
    }

    [Fact]
    public void The_hospital_roof_shows_its_red_cross_to_a_robot_flying_over_it()
    {
        var hospital = _city.Environment.Find(Landmarks.Hospital.Name)!;
        // The ray aims at the middle of the main wing, so the cross must cover that point and be
        // the topmost thing there.
        var roof = hospital.Find("Main wing")!.Position;

        var hit = CityFixture.Down(roof, 200f);

        Assert.Equal("Red cross", hit.GameObject.Name);
        Assert.True(hit.Point.Y > 15f, $"The cross lies at {hit.Point.Y} m, not on the roof.");
        var colour = hit.GameObject.GetComponent<MeshRenderer>()!.Material!.Color;
        Assert.True(colour.R > 0.8f && colour.G < 0.3f && colour.B < 0.3f, $"The cross is {colour}, not red.");
    }

    [Fact]
    public void The_office_tower_is_the_tallest_building_in_town()
    {
        var tower = _city.Environment.Find(Landmarks.OfficeTower.Name)!;
        // The top is the box's world centre plus half its scaled height: a centre at 10 with size
        // 1 and scale 20 tops out at 20. This holds for upright boxes; other collider types are
        // left out.
        static float Top(IEnumerable<Collider> colliders) => colliders.OfType<BoxCollider>().Max(box =>
            box.Transform.TransformPoint(box.Center).Y + box.Size.Y * box.Transform.LossyScale.Y * 0.5f);

        var towerTop = Top(tower.GameObject.GetComponentsInChildren<Collider>());
        // The tower's own colliders are taken out first, or it would be compared with itself and
        // could not win by 10 m.
        var othersTop = Top(_city.Environment.GameObject.GetComponentsInChildren<Collider>().Where(collider => !collider.Transform.IsChildOf(tower)));

        Assert.True(towerTop > othersTop + 10f, $"The tower's top at {towerTop} m against {othersTop} m elsewhere.");
    }
}
