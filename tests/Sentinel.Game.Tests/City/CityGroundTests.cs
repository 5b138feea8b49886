/*
 * Checks the ground of the built city by dropping rays through CityFixture and comparing what they
 * meet with the numbers in CityLayout. Layout positions are turned into world positions first,
 * since the city stands at an offset from the origin. xUnit makes a new instance of the class for
 * each test case, so each case gets its own city and disposes it.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Game.Tests.City;

public sealed class CityGroundTests : IDisposable
{
    private readonly CityFixture _city = new();

    public void Dispose() => _city.Dispose();

    public static TheoryData<int, int> Crossings() => new()
    {
        { 0, 0 }, { -4, -4 }, { 4, 4 }, { 2, -3 }, { -1, 3 },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void The_street_surface_holds_at_crossings_and_between_them(int column, int row)
    {
        var crossing = CityFixture.World(CityLayout.Intersection(column, row));
        // The three samples are the crossing itself, a curb-lane point halfway to the next
        // crossing along Z, and an inner-lane point halfway along X.
        Vector3[] points = [crossing, crossing + new Vector3(CityRoutes.CurbLane, 0f, CityLayout.Pitch * 0.5f), crossing + new Vector3(CityLayout.Pitch * 0.5f, 0f, -CityRoutes.InnerLane)];

        foreach (var point in points)
        {
            Assert.Equal(0f, CityFixture.Down(point, 3f).Point.Y, 2);
        }
    }

    [Fact]
    public void The_ground_reaches_past_the_edge_of_town()
    {
        var beyond = CityFixture.World(new Vector3(CityLayout.HalfExtent + 80f, 0f, -CityLayout.HalfExtent - 60f));

        Assert.Equal(0f, CityFixture.Down(beyond, 3f).Point.Y, 2);
    }

    [Fact]
    public void A_ray_onto_any_rooftop_lands_on_that_building()
    {
        var rooftops = _city.Environment.Find(Landmarks.Rooftops.Name)!;
        for (var i = 0; i < rooftops.ChildCount; i++)
        {
            var building = rooftops.GetChild(i);
            var body = building.Find("Body");
            // Children without a "Body" node offer no box to measure a roof from, so they are
            // passed over.
            if (body is null)
            {
                continue;
            }
            // Half the world scale is added to the body's centre, so a body centred at 10 with a
            // height scale of 20 has its roof at 20.
            var roof = body.Position.Y + body.LossyScale.Y * 0.5f;
            var hit = CityFixture.Down(building.Position + new Vector3(-2f, 0f, -2f), 120f);

            Assert.True(hit.Transform.IsChildOf(building), $"A ray onto {building.Name} hit {hit.GameObject.Name} instead.");
            Assert.Equal(roof, hit.Point.Y, 1);
        }
    }

    [Fact]
    public void Every_sidewalk_loop_is_closed_and_walks_on_clear_raised_sidewalk()
    {
        Assert.NotEmpty(_city.Map.Sidewalks);
        foreach (var loop in _city.Map.Sidewalks)
        {
            Assert.True(loop.loop);
            Assert.True(loop.Transform.IsChildOf(_city.Environment.Find("Sidewalks")!));
            for (var along = 0f; along < loop.Length; along += 1.5f)
            {
                var hit = CityFixture.Down(loop.PointAt(along), 2.5f);
                // The 1 cm tolerance makes a prop, a kerb gap or bare road under the path fail,
                // and the message names what was met.
                Assert.True(MathF.Abs(hit.Point.Y - (CityFixture.Offset.Y + CityLayout.SidewalkHeight)) < 0.01f,
                    $"{loop.Name} at {along:0.0} m meets {hit.GameObject.Name} at {hit.Point}.");
            }
        }
    }
}
