/*
 * Checks how a Rigidbody moves, driven through a real scene. TestHost.With builds the objects in
 * its callback, then host.Step runs a number of fixed steps of Scenery.Step, which the expected
 * values take as 0.02 s. Tests set velocities, forces, moves or flags between steps, or through
 * the nested Pusher component during FixedUpdate, and then read the Transform that the simulation
 * has written back. Ranges are used where contacts settle, and exact values where a formula
 * predicts the result.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_capsule_with_frozen_rotation_rests_on_the_floor_and_a_wall_stops_it()
    {
        Rigidbody capsule = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            Scenery.Box("Wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 10f));
            capsule = Scenery.Capsule("Hero", new Vector3(0f, 1.5f, 0f));
        });

        // Lets the capsule drop half a metre and settle with its centre 1 above the floor before
        // it is driven.
        host.Step(100, Scenery.Step);
        Assert.InRange(capsule.Transform.Position.Y, 0.95f, 1.05f);

        for (var i = 0; i < 150; i++)
        {
            // Only x is driven; y is passed through so that gravity and the floor keep control of
            // the height. Unstopped, 150 steps at 4 m/s would carry it 12 m, far past the wall.
            capsule.Velocity = new Vector3(4f, capsule.Velocity.Y, 0f);
            host.Step(1, Scenery.Step);
        }

        // The wall's face is at x = 2.5 and the capsule's radius 0.5.
        Assert.InRange(capsule.Transform.Position.X, 1.9f, 2.05f);
        Assert.InRange(capsule.Transform.Position.Y, 0.95f, 1.05f);
        // Without frozen rotation, the push against the wall could tip the capsule over.
        Assert.True(Vector3.Dot(capsule.Transform.Up, Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void A_kinematic_box_moved_by_MovePosition_pushes_a_dynamic_sphere()
    {
        Rigidbody pusher = null!;
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            var box = Scenery.Box("Pusher", new Vector3(-2f, 0.6f, 0f), new Vector3(1f, 1f, 2f));
            pusher = box.GameObject.AddComponent<Rigidbody>();
            pusher.IsKinematic = true;
            ball = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(10, Scenery.Step);

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 add up to 3 m, from x = -2 to x = 1.
            pusher.MovePosition(pusher.Position + new Vector3(0.05f, 0f, 0f));
            host.Step(1, Scenery.Step);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 2);
        // The pusher's front face ends at x = 1.5, so a ball that started at 0 must have been
        // driven ahead of it.
        Assert.True(ball.Transform.Position.X > 1.45f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void A_dynamic_body_given_MovePosition_and_MoveRotation_is_placed_there_and_falls_on_from_there()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            ball = Scenery.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });
        host.Step(10, Scenery.Step);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        // For a dynamic body, both calls are a one-time placement taken up by the next step, not a
        // hold: gravity goes on acting.
        ball.MovePosition(new Vector3(4f, 3f, 0f));
        ball.MoveRotation(turned);
        host.Step(1, Scenery.Step);

        Assert.Equal(4f, ball.Transform.Position.X, 3);
        // The slack below 3 leaves room for the fall during that one step.
        Assert.InRange(ball.Transform.Position.Y, 2.9f, 3f);
        Assert.True(Quaternion.Dot(turned, ball.Transform.Rotation) > 0.999f);
        host.Step(100, Scenery.Step);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(4f)]
    public void Drag_scales_the_velocity_by_one_over_one_plus_drag_times_dt_each_step(float drag)
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() => ball = Scenery.Ball("Ball", Vector3.Zero));
        ball.UseGravity = false;
        ball.Drag = drag;
        ball.Velocity = new Vector3(10f, 0f, 0f);

        host.Step(5, Scenery.Step);

        // With drag 4, each step multiplies by 1 / 1.08, so five steps take 10 down to about
        // 6.806. With drag 0 the factor is 1 and the speed must not change.
        var expected = 10f * MathF.Pow(1f / (1f + drag * 0.02f), 5);
        Assert.Equal(expected, ball.Velocity.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.4f)]
    [InlineData(ForceMode.Acceleration, 0.8f)]
    [InlineData(ForceMode.Impulse, 20f)]
    [InlineData(ForceMode.VelocityChange, 40f)]
    public void A_force_given_in_FixedUpdate_changes_the_velocity_and_moves_the_body_in_that_same_step(ForceMode mode, float expectedSpeed)
    {
        Pusher pusher = null!;
        using var host = TestHost.With(() =>
        {
            var ball = Scenery.Ball("Ball", Vector3.Zero);
            // A mass other than 1 tells the modes apart. For 40 over 0.02 s, Force gives 40 * 0.02
            // / 2 = 0.4, Acceleration 0.8, Impulse 40 / 2 = 20 and VelocityChange the full 40.
            ball.Mass = 2f;
            ball.UseGravity = false;
            pusher = ball.GameObject.AddComponent<Pusher>();
            pusher.Mode = mode;
        });

        host.Step(1, Scenery.Step);

        var body = pusher.GetComponent<Rigidbody>()!;
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        // The position has to advance with the new velocity, so the force must be applied before
        // the step moves the body: an impulse gives 20 * 0.02 = 0.4 m.
        Assert.Equal(expectedSpeed * 0.02f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Gravity_switched_off_in_FixedUpdate_holds_the_body_in_that_same_step()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() => ball = Scenery.Ball("Ball", new Vector3(0f, 5f, 0f)));
        host.Step(10, Scenery.Step);
        var falling = ball.Velocity.Y;

        // Switching gravity off stops the gain in speed, not the motion, so the body keeps the
        // falling speed it had.
        ball.UseGravity = false;
        host.Step(1, Scenery.Step);

        Assert.True(falling < -1f);
        Assert.Equal(falling, ball.Velocity.Y, 4);
    }

    [Fact]
    public void A_body_asleep_in_the_air_without_gravity_falls_once_gravity_is_switched_back_on()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            ball = Scenery.Ball("Ball", new Vector3(0f, 5f, 0f));
            ball.UseGravity = false;
        });
        host.Step(300, Scenery.Step);
        // Sleep is the point of the setup: a sleeping body is not moved, so switching gravity back
        // on has to wake it or it would hang in the air.
        Assert.True(ball.IsSleeping);

        ball.UseGravity = true;
        host.Step(100, Scenery.Step);

        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_positive_torque_about_y_turns_forward_towards_right()
    {
        Rigidbody ball = null!;
        using var host = TestHost.With(() => ball = Scenery.Ball("Ball", Vector3.Zero));
        ball.UseGravity = false;
        ball.AngularDrag = 0f;

        // VelocityChange ignores inertia, so the body spins at exactly 1 rad/s, and zero angular
        // drag keeps it there. Twenty steps turn it 0.4 rad, which gives forward an x of about
        // 0.39.
        ball.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.VelocityChange);
        host.Step(20, Scenery.Step);

        Assert.True(ball.Transform.Forward.X > 0.3f, $"forward {ball.Transform.Forward}");
        Assert.Equal(1f, ball.AngularVelocity.Y, 3);
    }

    [Fact]
    public void A_fast_body_with_continuous_detection_stops_at_a_thin_wall_and_reports_the_hit()
    {
        Rigidbody bullet = null!;
        ContactLog log = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Box("Wall", new Vector3(10f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
            bullet = Scenery.Ball("Bullet", Vector3.Zero, radius: 0.05f);
            bullet.UseGravity = false;
            bullet.ContinuousDetection = true;
            log = bullet.Log();
        });
        // 8 m a step: without continuous detection it would jump the wall.
        bullet.Velocity = new Vector3(400f, 0f, 0f);

        host.Step(10, Scenery.Step);

        // The near face is at x = 9.9 and the radius is 0.05, so the centre can get no further
        // than 9.85.
        Assert.InRange(bullet.Transform.Position.X, 9f, 9.85f);
        Assert.Equal(1, log.Count("CollisionEnter Wall"));
    }

    [Theory]
    [InlineData("velocity")]
    [InlineData("force")]
    [InlineData("position")]
    [InlineData("move")]
    [InlineData("mass")]
    public void A_non_finite_input_is_refused_and_the_rest_of_the_world_goes_on(string input)
    {
        Rigidbody bad = null!;
        Rigidbody good = null!;
        using var host = TestHost.With(() =>
        {
            Scenery.Floor();
            bad = Scenery.Ball("Bad", new Vector3(0f, 0.5f, 0f));
            good = Scenery.Ball("Good", new Vector3(3f, 3f, 0f));
        });
        host.Step(200, Scenery.Step);
        // The good ball is lifted again after settling. It can only be back at 0.5 in the end if
        // the world kept stepping after the bad input.
        good.Position = new Vector3(3f, 3f, 0f);

        var nan = new Vector3(float.NaN, 0f, 0f);
        switch (input)
        {
            case "velocity": bad.Velocity = nan; break;
            case "force": bad.AddForce(nan); break;
            // This goes through the Transform and not the body, so the stored position itself has
            // to return to a finite value for the check on x below.
            case "position": bad.Transform.Position = new Vector3(float.PositiveInfinity, 0f, 0f); break;
            case "mass": bad.Mass = float.NaN; break;
            default:
                // The "move" row makes the body kinematic first, so that the bad target goes
                // through the kinematic kind of move.
                bad.IsKinematic = true;
                bad.MovePosition(nan);
                break;
        }
        host.Step(60, Scenery.Step);

        Assert.True(TestHost.Logged(LogLevel.Error, "Bad: physics ignored a non-finite"));
        Assert.Equal(0f, bad.Transform.Position.X, 3);
        Assert.InRange(good.Transform.Position.Y, 0.45f, 0.55f);
        // A ray down through the origin must still find the bad body, which shows that it stayed
        // in the world where it was and that queries still work.
        Assert.True(Sentinel.Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Bad", hit.GameObject.Name);
    }

    private sealed class Pusher : Component
    {
        public ForceMode Mode { get; set; }

        protected internal override void FixedUpdate()
        {
            // The limit confines the push to the start of the run, so it does not act as a lasting
            // force.
            if (Time.FixedTime < 0.03f)
            {
                GetComponent<Rigidbody>()!.AddForce(new Vector3(40f, 0f, 0f), Mode);
            }
        }
    }
}
