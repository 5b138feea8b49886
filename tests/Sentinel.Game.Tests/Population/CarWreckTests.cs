/*
 * Checks that damage turns a traffic car into a burning, thrown wreck exactly once, and that
 * ThrowCharacterScript gives a body a single push. The constructor loads a street with a car on a
 * path and a robot beside it, and steps once so that the car is running before a test hits it.
 * Damage goes in through CombatEvents.Deal, and the blasts that come back through the static
 * OnExplosion event are gathered in _explosions.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Population;

public sealed class CarWreckTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<(Vector3 Centre, float Radius)> _explosions = [];
    private CarWreck _car = null!;
    private Transform _robot = null!;

    public CarWreckTests()
    {
        CombatEvents.OnExplosion += Exploded;
        _game.Load(() =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            _robot = new GameObject("Robot").Transform;
            // Ten units to the -x side of the lane, so being pushed away from the robot means
            // moving toward +x.
            _robot.Position = new Vector3(-10f, 0f, 0f);
            _car = TrafficFixture.Car(TrafficFixture.Path(new(0f, 0f, -100f), new(0f, 0f, 100f)), 100f);
        });
        _game.Step();
    }

    public void Dispose()
    {
        CombatEvents.OnExplosion -= Exploded;
        _game.Dispose();
    }

    private void Exploded(Vector3 centre, float radius) => _explosions.Add((centre, radius));

    [Fact]
    public void A_rocket_wrecks_a_car_it_leaves_its_lane_is_thrown_up_and_away_from_the_robot_burns_and_the_blast_is_reported()
    {
        // Taken before the hit, as the car moves afterwards and the blast must be reported where
        // it stood.
        var at = _car.Transform.Position;

        // Uses the rocket's lowest damage, so any roll of its range is enough to wreck the car.
        Assert.True(CombatEvents.Deal(_car.GameObject, RobotWeapons.Rocket.Damage.Min, _robot, fromPlayer: true));
        _game.StepSeconds(0.4);

        Assert.True(_car.IsWrecked);
        Assert.False(_car.car!.IsMoving);
        Assert.False(_car.traffic!.GameObject.ActiveSelf);
        Assert.False(_car.wheelAnims[0].IsAnyPlaying);
        Assert.True(_car.fire!.ActiveSelf);
        Assert.False(_car.body!.IsKinematic);
        Assert.True(_car.Transform.Position.Y > at.Y + 0.5f, $"not thrown: {_car.Transform.Position}");
        Assert.True(_car.Transform.Position.X > at.X + 0.5f, $"not pushed away from the robot: {_car.Transform.Position}");
        Assert.Single(_explosions);
        Assert.Equal(at, _explosions[0].Centre);

        _game.StepSeconds(4.0);
        // The ground's top is at y = 0 (centre -0.5, height 1), so this range means the wreck has
        // come back down without falling through.
        Assert.InRange(_car.Transform.Position.Y, -0.5f, 2f);
        _game.StepGameSeconds(_car.burnSeconds);
        Assert.False(_car.fire.ActiveSelf);
    }

    [Fact]
    public void Minigun_rounds_wreck_a_car_only_once_they_add_up_to_its_health_and_a_wreck_takes_no_more()
    {
        var rounds = 0;
        // No step is taken between rounds, so Deal itself has to add up the damage and set
        // IsWrecked, or the loop would not end.
        while (!_car.IsWrecked)
        {
            CombatEvents.Deal(_car.GameObject, 7f, _robot, fromPlayer: true);
            rounds++;
        }
        _game.Step();
        CombatEvents.Deal(_car.GameObject, 500f, _robot, fromPlayer: true);
        _game.Step();

        // 150 / 7 is about 21.4: after 21 rounds the damage is 147 and the car still drives, and
        // the 22nd wrecks it.
        Assert.Equal((int)MathF.Ceiling(150f / 7f), rounds);
        Assert.Single(_explosions);
        // Being wrecked a second time would show up here as a second throw script.
        Assert.Single(_car.GameObject.GetComponents<ThrowCharacterScript>());
    }

    [Fact]
    public void A_thrown_body_gets_its_thrust_once_on_its_first_physics_step()
    {
        Rigidbody body = null!;
        _game.Load(() =>
        {
            var thrown = new GameObject("Thrown");
            body = thrown.AddComponent<Rigidbody>();
            body.Mass = 2f;
            // Without gravity the thrust is left as the one thing that changes the velocity, so
            // the two readings can be compared exactly.
            body.UseGravity = false;
            thrown.AddComponent<SphereCollider>().Radius = 0.5f;
            thrown.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            thrown.AddComponent<ThrowCharacterScript>().thrust = 100f;
        });

        _game.StepSeconds(0.5);
        var velocity = body.Velocity;
        _game.StepSeconds(0.5);

        // 100 N for one 0.02 s step on 2 kg, along its own up, which the roll has turned to -x.
        Assert.Equal(-1f, velocity.X, 2);
        Assert.Equal(0f, velocity.Y, 2);
        Assert.Equal(velocity, body.Velocity);
    }
}
