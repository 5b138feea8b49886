/*
 * Checks what makes a single car stop and drive on, on a straight lane with hand-placed obstacles
 * instead of the town. Load builds the lane, lets the test add its cars and obstacles while the
 * scene loads, and hands back the car under test. The test then steps the game long enough for the
 * car to reach the obstacle, and reads the pause flag, the wheel animation and the position of the
 * nose. TrafficFixture supplies the shapes and sizes from which the expected ranges are worked
 * out.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Population;

public sealed class TrafficControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private WaypointPath _lane = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The callback runs inside the scene load, so locals it assigns, such as an obstacle, are set
    /// by the time this returns. The lane runs 200 m along +X from the origin, and one step is
    /// taken before the car is handed back.
    /// </summary>
    private CarWreck Load(Func<WaypointPath, CarWreck> build)
    {
        CarWreck car = null!;
        _game.Load(() =>
        {
            _lane = TrafficFixture.Path(new(0f, 0f, 0f), new(200f, 0f, 0f));
            car = build(_lane);
        });
        _game.Step();
        return car;
    }

    /// <summary>
    /// Holds only for a car heading along +X, as on the lane that Load builds.
    /// </summary>
    private static float Nose(CarWreck car) => car.Transform.Position.X + TrafficFixture.HalfLength;

    [Theory]
    [InlineData(Tags.Player)]
    [InlineData(Tags.Enemy)]
    [InlineData(Tags.Robot)]
    [InlineData(PopulationTags.Pedestrian)]
    public void A_car_waits_in_front_of_the_robot_an_enemy_or_a_person_with_its_wheels_still_and_drives_on_when_they_leave(string tag)
    {
        GameObject obstacle = null!;
        var car = Load(lane =>
        {
            obstacle = TrafficFixture.Obstacle(tag, new(20f, 0f, 0f));
            return TrafficFixture.Car(lane, 0f);
        });

        _game.StepSeconds(4.0);
        Assert.True(car.car!.IsPaused, $"the car drove on to {car.Transform.Position}");
        // The capsule's near side is at 20 - 0.35 = 19.65, so the 3 m sensor first touches it with
        // the nose at 16.65. The range runs from 16, which leaves some slack, to 19.65, where the
        // car would touch the body. At 8 m/s the nose gets there from 2 in under two seconds, well
        // within the four stepped.
        Assert.InRange(Nose(car), 20f - TrafficFixture.SensorLength - 1f, 20f - 0.35f);
        Assert.False(car.wheelAnims[0].IsAnyPlaying);

        // The obstacle is switched off where it stands and never moves out of the sensor, so the
        // car must notice that it is gone without seeing it leave.
        obstacle.SetActive(false);
        _game.StepSeconds(1.0);
        Assert.False(car.car.IsPaused);
        Assert.True(car.wheelAnims[0].IsAnyPlaying);
        Assert.True(Nose(car) > 22f, $"the car stayed at {car.Transform.Position}");
    }

    /// <summary>
    /// The last case uses a tag that does hold a car when the body is solid. Only the trigger flag
    /// differs, so the tag alone must not decide.
    /// </summary>
    [Theory]
    [InlineData(GameObject.Untagged, false)]
    [InlineData(Tags.Environment, false)]
    [InlineData(Tags.Attack, false)]
    [InlineData(Tags.Enemy, true)]
    public void Anything_else_in_the_road_and_an_enemy_zone_reaching_over_it_do_not_hold_a_car(string tag, bool zone)
    {
        var car = Load(lane =>
        {
            TrafficFixture.Obstacle(tag, new(20f, 0f, 0f), zone);
            return TrafficFixture.Car(lane, 0f);
        });

        _game.StepSeconds(4.0);

        Assert.False(car.car!.IsPaused);
        // Unhindered, the nose covers 2 + 4 * 8 = 34 m; a car held by the obstacle would still be
        // short of 20.
        Assert.True(Nose(car) > 30f);
    }

    [Fact]
    public void A_car_held_with_two_people_in_front_waits_until_the_last_has_gone()
    {
        GameObject first = null!, second = null!;
        var car = Load(lane =>
        {
            // At 0.4 m either side of the centre line, with a radius of 0.35, both bodies lie
            // inside the 1.6 m wide sensor without touching each other. The car therefore has two
            // reasons to wait at once.
            first = TrafficFixture.Obstacle(PopulationTags.Pedestrian, new(20f, 0f, 0.4f));
            second = TrafficFixture.Obstacle(PopulationTags.Pedestrian, new(20f, 0f, -0.4f));
            return TrafficFixture.Car(lane, 0f);
        });
        _game.StepSeconds(4.0);
        var held = car.Transform.Position;

        first.SetActive(false);
        _game.StepSeconds(0.5);
        Assert.True(car.car!.IsPaused);
        // Compared exactly: a held car may not creep forward when one of the two leaves.
        Assert.Equal(held, car.Transform.Position);

        second.SetActive(false);
        _game.StepSeconds(0.5);
        Assert.False(car.car.IsPaused);
    }

    [Fact]
    public void Cars_queue_behind_a_held_car_on_their_lane_and_all_drive_on_once_the_road_clears()
    {
        GameObject robot = null!;
        CarWreck rear = null!;
        var front = Load(lane =>
        {
            robot = TrafficFixture.Obstacle(Tags.Player, new(40f, 0f, 0f));
            rear = TrafficFixture.Car(lane, 0f);
            // The returned car is the front one. It starts 12 m ahead of the rear car at the same
            // speed, so the gap closes only after the front car stops.
            return TrafficFixture.Car(lane, 12f);
        });

        _game.StepSeconds(6.0);
        Assert.True(front.car!.IsPaused && rear.car!.IsPaused);
        var gap = front.Transform.Position.X - rear.Transform.Position.X;
        // Centre to centre, 4 m is bumper to bumper, and 4 + 3 + 1 = 8 m is a stop at the sensor's
        // full reach with a metre of slack.
        Assert.InRange(gap, 2f * TrafficFixture.HalfLength, 2f * TrafficFixture.HalfLength + TrafficFixture.SensorLength + 1f);

        robot.SetActive(false);
        _game.StepSeconds(2.0);
        Assert.False(front.car.IsPaused || rear.car.IsPaused);
        // The rear car waits at about 28 m and covers 16 m in two seconds, so it passes the place
        // where the robot stood only if it sets off almost together with the front car.
        Assert.True(rear.Transform.Position.X > 40f, $"the rear car stayed at {rear.Transform.Position}");
    }

    [Fact]
    public void A_car_crossing_ahead_does_not_hold_a_car()
    {
        CarWreck crossing = null!;
        var car = Load(lane =>
        {
            // A northbound car parked across the lane ahead: crossing traffic, not a queue.
            var northbound = TrafficFixture.Path(new(22f, 0f, -100f), new(22f, 0f, 100f));
            // 100 m along a path that begins at z = -100 is z = 0, right on the tested lane. Zero
            // speed keeps it there.
            crossing = TrafficFixture.Car(northbound, 100f, speed: 0f);
            return TrafficFixture.Car(lane, 0f);
        });

        _game.StepSeconds(4.0);

        Assert.False(car.car!.IsPaused);
        // The parked car covers x from 21.1 to 22.9, so a nose beyond 30 has driven through it.
        // Both bodies are kinematic and neither pushes the other, as the next check confirms.
        Assert.True(Nose(car) > 30f);
        Assert.True(Vector3.Distance(crossing.Transform.Position, new(22f, 0f, 0f)) < 0.1f);
    }
}
