/*
 * Drives the robot through take-off, flight and landing with StartFlying, StopFlying and the keys.
 * A request sets GameConstants.isFlying at once, the change of state follows in a later frame, and
 * the static RobotFlyingStopped event then reports that the change has settled, for take-offs and
 * landings alike. The constructor hooks a counter to that event and Dispose unhooks it before the
 * rig goes. The two wall tests build a second HeroFixture of their own, because walls can only be
 * passed in at construction.
 */
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Engine.Input;
using Sentinel.Game.Hero;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroFlightTests : IDisposable
{
    private readonly HeroFixture _hero = new();
    /// <summary>
    /// Counts settle reports. It starts at zero for each test, and tests that take off only as
    /// preparation set it back to zero.
    /// </summary>
    private int _settled;

    public HeroFlightTests()
    {
        HeroCtrl.RobotFlyingStopped += Settled;
        _hero.Seconds(0.5);
    }

    public void Dispose()
    {
        // The event is static, so without this the finished test instance would stay referenced
        // and go on counting.
        HeroCtrl.RobotFlyingStopped -= Settled;
        _hero.Dispose();
    }

    [Fact]
    public void Take_off_reaches_Fly_and_settles_and_landing_returns_to_Base_on_the_floor()
    {
        var landings = 0;
        void Landed() => landings++;
        HeroControllerExtension.OnLandingEffect += Landed;
        try
        {
            _hero.Ctrl.StartFlying();
            Assert.True(GameConstants.isFlying);
            // PlayerState is true in flight and false on the ground. The request needs a frame or
            // more to take effect, hence the short wait.
            Assert.True(_hero.StepUntil(() => _hero.Ctrl.PlayerState(), 0.1));
            Assert.Same(RobotControllers.Fly, _hero.Ctrl.Anim!.Controller);
            var body = _hero.Ctrl.GetComponent<Sentinel.Engine.Physics.Rigidbody>()!;
            Assert.False(body.UseGravity);
            Assert.All(_hero.Extension.flyParticles, particles => Assert.True(particles.ActiveSelf));
            // The state has changed but the settle report is still to come; it must arrive within
            // the next 0.15 seconds, once, with the flight drag in place.
            Assert.Equal(0, _settled);
            _hero.Seconds(0.15);
            Assert.Equal(1, _settled);
            Assert.Equal(_hero.Ctrl.flyDrag, body.Drag);
            _hero.Seconds(1);
            Assert.True(_hero.Robot.Position.Y > 2f, $"hovering at {_hero.Robot.Position}");

            _hero.Ctrl.StopFlying();
            Assert.False(GameConstants.isFlying);
            Assert.True(_hero.StepUntil(() => !_hero.Ctrl.PlayerState(), 0.1));
            Assert.Same(RobotControllers.BaseC, _hero.Ctrl.Anim!.Controller);
            Assert.True(body.UseGravity);
            Assert.Equal(_hero.Ctrl.baseDrag, body.Drag);
            Assert.All(_hero.Extension.flyParticles, particles => Assert.False(particles.ActiveSelf));
            _hero.Seconds(0.15);
            // One report for the take-off and one for the landing.
            Assert.Equal(2, _settled);

            // The landing effect belongs to touching the floor, not to leaving the Fly state, so
            // the robot first has to fall from over 2 m.
            Assert.True(_hero.StepUntil(() => landings == 1, 3), "no landing effect");
            _hero.Seconds(1);
            Assert.InRange(_hero.Robot.Position.Y, -0.05f, 0.1f);
            Assert.True(_hero.Ctrl.Anim.GetCurrentStateInfo().IsName(RobotControllers.Locomotion));
            Assert.Equal(1, landings);
        }
        finally
        {
            HeroControllerExtension.OnLandingEffect -= Landed;
        }
    }

    [Fact]
    public void A_take_off_that_cannot_fly_keeps_retrying_until_flying_is_allowed()
    {
        _hero.Ctrl.canFly = false;
        _hero.Ctrl.StartFlying();
        // The controller's isFlying comes up here while baseState remains Base, so it marks a
        // request being worked on, not a robot in the air.
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.isFlying, 0.1));
        _hero.Seconds(1);

        Assert.Equal(BaseState.Base, _hero.Ctrl.baseState);
        Assert.True(GameConstants.isFlying);
        Assert.Equal(0, _settled);

        // No second StartFlying is made: the waiting request has to complete by itself.
        _hero.Ctrl.canFly = true;
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.PlayerState(), 0.2));
        _hero.Seconds(0.15);
        Assert.Equal(1, _settled);
    }

    [Fact]
    public void Asking_for_the_state_the_robot_is_already_in_only_resets_the_handshake_and_reports_it()
    {
        _hero.Ctrl.StopFlying();
        Assert.False(GameConstants.isFlying);
        Assert.True(_hero.Ctrl.isNotFlying);
        // Counted before any frame has run, so the report is made inside StopFlying itself when
        // there is nothing to change.
        Assert.Equal(1, _settled);
        _hero.Seconds(0.5);
        Assert.Equal(BaseState.Base, _hero.Ctrl.baseState);
        Assert.Equal(1, _settled);

        _hero.Ctrl.StartFlying();
        _hero.Seconds(0.5);
        _settled = 0;
        var controller = _hero.Ctrl.Anim!.Controller;
        // Puts the handshake flags and the shared flag into a wrong state by hand, to show that a
        // repeated StartFlying sets all three right.
        _hero.Ctrl.isFlying = true;
        _hero.Ctrl.isNotFlying = true;
        GameConstants.isFlying = false;

        _hero.Ctrl.StartFlying();

        Assert.True(GameConstants.isFlying);
        Assert.False(_hero.Ctrl.isFlying);
        Assert.False(_hero.Ctrl.isNotFlying);
        Assert.Equal(1, _settled);
        _hero.Seconds(0.5);
        Assert.Equal(BaseState.Fly, _hero.Ctrl.baseState);
        // The same controller shows that the flight was not entered a second time.
        Assert.Same(controller, _hero.Ctrl.Anim.Controller);
        Assert.Equal(1, _settled);
    }

    [Fact]
    public void A_landing_asked_before_the_take_off_happened_cancels_it()
    {
        _hero.Ctrl.StartFlying();
        // No frame runs between the two calls, so the landing request meets a take-off that has
        // not yet happened.
        _hero.Ctrl.StopFlying();
        _hero.Seconds(1);

        Assert.Equal(BaseState.Base, _hero.Ctrl.baseState);
        Assert.False(GameConstants.isFlying);
        Assert.All(_hero.Extension.flyParticles, particles => Assert.False(particles.ActiveSelf));

        // The called-off request leaves nothing behind that would hold up the next take-off.
        _hero.Ctrl.StartFlying();
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.PlayerState(), 0.1));
        // The reverse case: a landing called off in the same frame must leave the robot flying.
        _hero.Ctrl.StopFlying();
        _hero.Ctrl.StartFlying();
        _hero.Seconds(1);
        Assert.Equal(BaseState.Fly, _hero.Ctrl.baseState);
        Assert.True(GameConstants.isFlying);
    }

    // The camera looks down on the robot (a little at rest, far more once the player pitches it):
    // flight follows the robot's heading on the level, so holding W never sinks into the street.
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.8)]
    public void Holding_forward_in_flight_flies_level_along_the_robot_heading_however_the_camera_looks_down(double pitchDownSeconds)
    {
        // Turned 30 degrees, the heading lies along no world axis, so flying along a fixed axis
        // would fail the direction check.
        _hero.Robot.Rotation = Sentinel.Engine.Math.Rotations.Euler(0f, 30f, 0f);
        _hero.TakeOffAndClimb(1);
        _hero.Hold(Key.Down);
        _hero.Seconds(pitchDownSeconds);
        _hero.Release(Key.Down);
        _hero.Hold(Key.W);
        // A second of forward flight brings the robot up to speed before the measuring starts.
        _hero.Seconds(1);
        Assert.True(_hero.Camera.Forward.Y < -0.05f, $"the camera does not look down: {_hero.Camera.Forward}");

        var heading = _hero.Robot.Forward;
        var start = _hero.Robot.Position;
        var lowest = start.Y;
        var highest = start.Y;
        for (var i = 0; i < 240; i++)
        {
            _hero.Game.Step();
            lowest = MathF.Min(lowest, _hero.Robot.Position.Y);
            highest = MathF.Max(highest, _hero.Robot.Position.Y);
        }
        var moved = _hero.Robot.Position - start;

        Assert.True(highest - lowest < 0.05f, $"height wandered from {lowest} to {highest}");
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), heading) > 0.999f, $"moved {moved}, heading {heading}");
        // 240 frames are four seconds, so the distance should be close to flySpeed * 4. With a
        // flySpeed of 7.5 that is 30 m, and 29.1 to 30.6 m is accepted.
        Assert.InRange(moved.Length(), _hero.Ctrl.flySpeed * 4f * 0.97f, _hero.Ctrl.flySpeed * 4f * 1.02f);

        // Let go, the drag glides the robot to a stop instead of halting it.
        _hero.Release(Key.W);
        _hero.Seconds(0.5);
        var gliding = _hero.Ctrl.GetComponent<Sentinel.Engine.Physics.Rigidbody>()!.Velocity.Length();
        // Half a second after the key is released the robot must have slowed, yet still be moving
        // at 2 m/s or more.
        Assert.InRange(gliding, 2f, _hero.Ctrl.flySpeed * 0.8f);
        _hero.Seconds(4);
        Assert.True(_hero.Ctrl.GetComponent<Sentinel.Engine.Physics.Rigidbody>()!.Velocity.Length() < 0.1f * gliding);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fly_request_just_before_the_robot_is_switched_off_and_on_still_settles(bool takeOff)
    {
        // The landing row needs a robot already in flight, and the take-off's own report must not
        // count.
        if (!takeOff)
        {
            _hero.Ctrl.StartFlying();
            _hero.Seconds(1);
            _settled = 0;
        }
        if (takeOff)
        {
            _hero.Ctrl.StartFlying();
        }
        else
        {
            _hero.Ctrl.StopFlying();
        }

        // Switched off and on before a frame has run, so the request is still open when the object
        // goes inactive.
        _hero.Ctrl.GameObject.SetActive(false);
        _hero.Ctrl.GameObject.SetActive(true);
        _hero.Seconds(0.5);

        Assert.Equal(takeOff, _hero.Ctrl.PlayerState());
        Assert.Equal(1, _settled);
        // A doFly left set would mean that the request was still waiting.
        Assert.False(_hero.Ctrl.doFly);
    }

    [Theory]
    [InlineData(Key.R, 1f)]
    [InlineData(Key.C, -1f)]
    public void Holding_up_or_down_in_flight_climbs_or_sinks(Key key, float sign)
    {
        _hero.Ctrl.StartFlying();
        _hero.Seconds(1.5);
        var start = _hero.Robot.Position.Y;
        _hero.Hold(key);
        _hero.Seconds(0.5);

        // The sign turns sinking into a positive number: going from 5 to 3.5 gives -1.5 * -1 =
        // 1.5, which passes.
        Assert.True((_hero.Robot.Position.Y - start) * sign > 1f, $"from {start} to {_hero.Robot.Position.Y}");
    }

    [Fact]
    public void The_model_banks_into_a_sideways_flight_and_stands_upright_again_after_landing()
    {
        var model = _hero.Ctrl.modelRoot!;
        _hero.Ctrl.StartFlying();
        _hero.Seconds(1.5);
        _hero.Hold(Key.D);
        _hero.Seconds(1);

        // The right side must point at least 17 degrees below level.
        Assert.True(model.Right.Y < -0.3f, $"right side at {model.Right}");
        // Only the model leans; the transform that carries the body and the heading stays upright.
        Assert.True(MathF.Abs(_hero.Robot.Up.Y - 1f) < 1e-3f, "the body itself tilted");

        _hero.Release(Key.D);
        _hero.Ctrl.StopFlying();
        _hero.Seconds(3);
        Assert.True(model.Up.Y > 0.999f, $"still leaning: up {model.Up}");
        Assert.InRange(model.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void A_flying_robot_pushed_against_the_ground_pops_back_up_after_a_moment()
    {
        _hero.Ctrl.StartFlying();
        _hero.Seconds(0.3);
        _hero.Hold(Key.C);
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.grounded, 3));
        _hero.Release(Key.C);
        _hero.Hold(Key.W);
        // Forward flight is now held, and the robot must still count as grounded before its
        // position is taken as the reference.
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.grounded, 1));
        var onGround = _hero.Robot.Position;

        _hero.Seconds(0.5);
        // For the first half second the robot stays down; the lift has to come within the 30
        // frames that follow.
        Assert.InRange(Vector3.Distance(_hero.Robot.Position, onGround), 0f, 0.3f);
        // Keeps the highest point, since the robot may have sunk again by the last frame.
        var top = onGround.Y;
        for (var i = 0; i < 30; i++)
        {
            _hero.Game.Step();
            top = MathF.Max(top, _hero.Robot.Position.Y);
        }

        Assert.True(top > onGround.Y + 0.3f, $"never left the ground: top {top}");
        Assert.Equal(BaseState.Fly, _hero.Ctrl.baseState);
    }

    [Fact]
    public void The_up_key_lifts_a_grounded_flying_robot_off_at_once()
    {
        _hero.Ctrl.StartFlying();
        _hero.Seconds(0.3);
        _hero.Hold(Key.C);
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.grounded, 3));
        _hero.Release(Key.C);
        // With the 0.3 seconds of climbing below this makes half a second on the clock, a span in
        // which the test above still expects the robot near the ground, so the lift must come from
        // the key.
        _hero.Seconds(0.2);
        var onGround = _hero.Robot.Position.Y;

        _hero.Hold(Key.R);
        _hero.Seconds(0.3);

        Assert.True(_hero.Robot.Position.Y > onGround + 1f, $"from {onGround} to {_hero.Robot.Position.Y}");
    }

    [Fact]
    public void A_robot_flying_into_a_wall_stops_there_and_keeps_its_heading()
    {
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(0f, 10f, 12f), new Vector3(30f, 20f, 1f)));
        var worst = FlyIntoTheWall(hero, 0f, 300);

        // The wall's near face is at z 11.5, so the robot has to stop 0.3 to 1 m in front of it.
        Assert.InRange(hero.Robot.Position.Z, 10.5f, 11.2f);
        Assert.True(worst < 0.5f, $"the robot swung {worst} degrees off its heading");
    }

    [Fact]
    public void A_robot_sliding_along_a_wall_keeps_its_heading_and_a_placed_robot_keeps_the_heading_it_was_given()
    {
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(0f, 10f, 12f), new Vector3(60f, 20f, 1f)));
        hero.Robot.Rotation = Sentinel.Engine.Math.Rotations.Euler(0f, 40f, 0f);
        var worst = FlyIntoTheWall(hero, 40f, 180);
        // Makes sure the robot got to the wall, as the heading check would prove nothing in open
        // air.
        Assert.True(hero.Robot.Position.Z > 10.5f, $"never reached the wall: {hero.Robot.Position}");
        Assert.True(hero.Robot.Position.X > 8f, $"did not slide along the wall: {hero.Robot.Position}");
        Assert.True(worst < 1f, $"the robot swung {worst} degrees off its heading");

        hero.Release(Key.W);
        // Places the robot away from the wall with a new heading, which must hold for a second and
        // not turn back to the 40 degrees flown before.
        hero.Robot.SetPositionAndRotation(new Vector3(-20f, 6f, 0f), Sentinel.Engine.Math.Rotations.Euler(0f, -90f, 0f));
        hero.Seconds(1);
        // DeltaAngle takes the shortest way round, so a heading read as 270 matches -90.
        Assert.InRange(Sentinel.Engine.Math.Mathf.DeltaAngle(-90f, hero.Robot.EulerAngles.Y), -1f, 1f);
    }

    private void Settled() => _settled++;

    /// <summary>Takes off, climbs a second, then flies forward for that many frames; the largest heading error seen.</summary>
    private static float FlyIntoTheWall(HeroFixture hero, float heading, int frames)
    {
        hero.Seconds(0.5);
        hero.TakeOffAndClimb(1);
        hero.Hold(Key.W);
        var worst = 0f;
        for (var i = 0; i < frames; i++)
        {
            hero.Game.Step();
            // Measured in each frame, so a swing that corrects itself still counts. The shortest
            // difference keeps 359.5 against 0 at half a degree.
            worst = MathF.Max(worst, MathF.Abs(Sentinel.Engine.Math.Mathf.DeltaAngle(heading, hero.Robot.EulerAngles.Y)));
        }
        return worst;
    }
}
