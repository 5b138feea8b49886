/*
 * Runs whole levels in the play scene and judges the traffic and the people by what they do there,
 * not by how they were placed. A test starts a level on the play host, steps it until the scene is
 * running, looks cars and people up by tag, then steps further and compares distances, gaps or
 * pause flags. xUnit creates a new instance for each test case, so no two cases share a play host,
 * and Dispose closes it afterwards.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Population;
using Sentinel.Engine.Core;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Population;

/// <summary>The town's traffic and people in the real play scene, as every level gets them.</summary>
public sealed class TownPopulationTests : IDisposable
{
    private readonly GameplayHost _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// The tag finds the objects and the mover is assumed to be on them: a tagged object without
    /// one puts a null in the list, which fails at its first use.
    /// </summary>
    private static List<WaypointMover> Cars() =>
        [.. GameObject.FindGameObjectsWithTag(PopulationTags.Car).Select(car => car.GetComponent<WaypointMover>()!)];

    private static List<GameObject> People() => [.. GameObject.FindGameObjectsWithTag(PopulationTags.Pedestrian)];

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Every_level_has_its_cars_on_every_lane_loop_and_its_people_on_the_sidewalks_from_the_first_frame(int level)
    {
        _play.Start(level);
        _play.Game.Step();

        var cars = Cars();
        Assert.Equal(PopulationPlan.Town.Cars, cars.Count);
        // The total alone would pass with every car on one loop. Counting distinct paths shows
        // that the cars are spread over as many loops as there are lanes.
        Assert.Equal(CityRoutes.Lanes.Count, cars.Select(car => car.path).Distinct().Count());
        Assert.Equal(PopulationPlan.Town.Pedestrians, People().Count);

        var starts = cars.ToDictionary(car => car, car => car.Transform.Position);
        _play.Game.StepGameSeconds(10);

        // The distance is a straight line from the start, so a car that has come back round near
        // its start counts as still. The share is integer arithmetic: of 10 cars, 10 * 3 / 4 is 7,
        // so at least 8 must have moved. The rest may be waiting in traffic.
        Assert.True(cars.Count(car => Vector3.Distance(car.Transform.Position, starts[car]) > 20f) > cars.Count * 3 / 4);
        Assert.Equal(PopulationPlan.Town.Pedestrians, People().Count);
        Assert.All(People(), person => Assert.Equal(CityLayout.SidewalkHeight, person.Transform.Position.Y, 2));
    }

    [Fact]
    public void With_the_robot_standing_in_a_lane_its_cars_queue_behind_it_and_no_car_drives_into_the_car_ahead()
    {
        _play.Start(9);
        _play.StepUntil(() => _play.LevelObject(9).ActiveSelf, seconds: 12);
        _play.Game.StepGameSeconds(0.2);
        var lanes = Cars().GroupBy(car => car.path!).ToList();
        // Half way between two cars of the loop with the least road per car.
        var blocked = lanes.MinBy(lane => lane.Key.Length / lane.Count())!;
        // The two lowest distances belong to neighbours, so their mean lies between them without
        // crossing the start of the loop: cars at 10 m and 34 m put the robot at 22 m. The lane
        // needs at least two cars, or the second index throws.
        var first = blocked.OrderBy(car => car.Distance).Take(2).ToList();
        _play.Robot.Transform.Position = blocked.Key.PointAt((first[0].Distance + first[1].Distance) / 2f);

        // 120 checks half a second apart cover 60 seconds of game time.
        for (var check = 0; check < 120; check++)
        {
            _play.Game.StepGameSeconds(0.5);
            foreach (var lane in lanes)
            {
                var queue = lane.OrderBy(car => car.Distance).ToList();
                // A lone car would be its own car ahead, with a gap of zero, and would fail the
                // check, so loops with one car are left out.
                for (var i = 0; i < queue.Count && queue.Count > 1; i++)
                {
                    var (car, ahead) = (queue[i], queue[(i + 1) % queue.Count]);
                    // The last car in the sorted queue has the first as its car ahead, so this
                    // difference is negative there and must be brought back onto the loop: on a
                    // 100 m loop, 5 - 95 = -90 has to read as 10.
                    var gap = lane.Key.Normalize(ahead.Distance - car.Distance);
                    // Distances are measured between car centres, so two cars touch when they are
                    // half of each length apart: a 4 m and a 6 m car at 5 m. The check below
                    // allows half a metre of overlap.
                    var bumpers = (Length(car) + Length(ahead)) / 2f;
                    Assert.True(gap >= bumpers - 0.5f, $"{lane.Key.Name}: a car {gap:0.0} m behind the next, bumpers {bumpers:0.0} m apart, at {check / 2f} s");
                }
            }
        }
        Assert.True(blocked.Count(car => car.IsPaused) >= 3, $"{blocked.Count(car => car.IsPaused)} cars of {blocked.Count()} wait behind the robot");
    }

    [Fact]
    public void In_level_six_traffic_flows_past_the_robot_lifting_the_woman_and_never_reaches_her()
    {
        _play.Start(6);
        _play.PlayToControls();
        _play.MoveRobotTo<PickUpHandler>();
        var woman = _play.Scene.Find<PickUpHandler>().Transform.Position;
        var cars = Cars();
        var starts = cars.ToDictionary(car => car, car => car.Distance);

        var nearest = float.PositiveInfinity;
        // Every one of the 1200 frames is checked, because a brief close pass could fall between
        // coarser samples.
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            _play.Game.Step();
            foreach (var car in cars)
            {
                // Height is dropped and half the car's width is taken off, so a centre 3 m from
                // her in a car 1.8 m wide counts as 2.1 m.
                nearest = MathF.Min(nearest, Flat(car.Transform.Position - woman).Length() - Width(car) / 2f);
            }
        }

        Assert.True(nearest > 1.5f, $"a car's side came {nearest:0.00} m from her");
        // Path distance is compared instead of position, and any change at all counts as having
        // moved.
        Assert.True(cars.Count(car => car.Distance != starts[car]) > cars.Count * 3 / 4);
    }

    [Fact]
    public void A_rocket_the_hub_reports_on_a_car_wrecks_it_and_the_people_near_it_run()
    {
        _play.Start(9);
        _play.StepUntil(() => _play.LevelObject(9).ActiveSelf, seconds: 12);
        _play.Game.StepGameSeconds(0.5);
        var people = People();
        // The car nearest to anyone on the sidewalks.
        var car = Cars().MinBy(car => people.Min(person => Vector3.Distance(person.Transform.Position, car.Transform.Position)))!;
        // Chosen before the rocket is reported, since people who run may be beyond 20 m by the
        // time they are checked.
        var near = people.Where(person => Vector3.Distance(person.Transform.Position, car.Transform.Position) < 20f).ToList();

        // The hit is reported straight to the hub, so the test needs no projectile and no aim.
        _play.Hub.RocketFired(car.GameObject, _play.Hub);
        _play.Game.StepGameSeconds(1);

        var wreck = car.GetComponent<CarWreck>()!;
        Assert.True(wreck.IsWrecked && wreck.fire!.ActiveSelf);
        // Assert.All passes on an empty list, so without this line the test could succeed with
        // nobody near the car.
        Assert.NotEmpty(near);
        Assert.All(near, person => Assert.True(person.GetComponent<Pedestrian>()!.IsFleeing));
        // One car may stand still, which leaves room for the wreck; a second one standing would
        // fail.
        Assert.True(Cars().Count(other => other.IsMoving) >= Cars().Count - 1);
    }

    /// <summary>
    /// The collider's Z side runs along the direction of travel and its X side across it.
    /// </summary>
    private static float Length(WaypointMover car) => car.GetComponent<Engine.Physics.BoxCollider>()!.Size.Z;

    private static float Width(WaypointMover car) => car.GetComponent<Engine.Physics.BoxCollider>()!.Size.X;

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
