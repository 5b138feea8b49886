/*
 * Walks the city's traffic lanes in 2 m steps and checks that they form closed loops over clear
 * road and keep to the right. World points have the fixture's offset taken off before they are
 * compared with the street grid, whose centre lines lie at multiples of CityLayout.Pitch. Nearest
 * and OnStreet do that grid arithmetic for both tests.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Game.Tests.City;

public sealed class CityTrafficTests : IDisposable
{
    private readonly CityFixture _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void Every_traffic_loop_is_closed_and_stays_on_clear_road_all_the_way_round()
    {
        Assert.NotEmpty(_city.Map.TrafficLanes);
        foreach (var lane in _city.Map.TrafficLanes)
        {
            Assert.True(lane.loop);
            Assert.True(lane.Transform.IsChildOf(_city.Environment.Find("TrafficLanes")!));
            for (var along = 0f; along < lane.Length; along += 2f)
            {
                var point = lane.PointAt(along);
                var hit = CityFixture.Down(point, 3f);
                // Road level is zero, so a hit more than 1 cm off it means that something stands
                // in the lane.
                Assert.True(MathF.Abs(hit.Point.Y) < 0.01f, $"{lane.Name} at {along:0} m runs into {hit.GameObject.Name} at {hit.Point}.");
                var plan = point - CityFixture.Offset;
                // One axis is enough: a point on a street running along Z is near a grid line in
                // X, whatever its Z.
                Assert.True(OnStreet(plan.X) || OnStreet(plan.Z), $"{lane.Name} at {along:0} m leaves the streets at {plan}.");
            }
        }
    }

    [Fact]
    public void Cars_keep_to_the_right_hand_side_of_every_street()
    {
        foreach (var lane in _city.Map.TrafficLanes)
        {
            for (var along = 1f; along < lane.Length; along += 2f)
            {
                var plan = lane.PointAt(along) - CityFixture.Offset;
                var heading = lane.DirectionAt(along);
                // Turns the heading a quarter to the right on the ground: heading +Z gives +X, and
                // heading +X gives -Z.
                var right = new Vector3(heading.Z, 0f, -heading.X);
                // Only on the straight stretches between crossings: a turn crosses the centre line.
                float offset;
                if (MathF.Abs(heading.Z) > 0.99f && !OnStreet(plan.Z))
                {
                    // The distance from the centre line is signed by the right vector, so a car
                    // heading -Z at 3 m on the negative X side scores +3.
                    offset = (plan.X - Nearest(plan.X)) * right.X;
                }
                else if (MathF.Abs(heading.X) > 0.99f && !OnStreet(plan.X))
                {
                    offset = (plan.Z - Nearest(plan.Z)) * right.Z;
                }
                else
                {
                    continue;
                }
                Assert.True(offset > 1f, $"{lane.Name} at {along:0} m drives {offset:0.0} m right of the centre line, heading {heading}.");
            }
        }
    }

    /// <summary>
    /// Rounds to the closest grid line: 1.2 pitches gives one pitch, and -0.6 gives minus one.
    /// </summary>
    private static float Nearest(float coordinate) => MathF.Round(coordinate / CityLayout.Pitch) * CityLayout.Pitch;

    private static bool OnStreet(float coordinate) => MathF.Abs(coordinate - Nearest(coordinate)) <= CityLayout.StreetWidth * 0.5f;
}
