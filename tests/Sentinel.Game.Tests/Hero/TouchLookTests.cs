/*
 * Covers the ways a touch turns the view: the screenRotation component, the robot's turn axis on
 * foot and in flight, and TouchScriptNavy's drag from the look pad. The axis tests define
 * Horizontal_Touch first and then feed it a value under this test object as owner, which is also
 * the key for clearing the feed. Turns are read back as a yaw in degrees and compared with speed
 * times time. The drag tests check the divisor that turns pixels into rotation, and the events
 * passed on.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Math;
using Sentinel.Game.Hero;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hero;

public sealed class TouchLookTests
{
    [Theory]
    [InlineData(1f, -40f)]
    [InlineData(-0.5f, 20f)]
    [InlineData(3f, -40f)]
    public void ScreenRotation_turns_at_40_degrees_a_second_at_full_deflection_and_a_positive_axis_lowers_the_yaw(float axis, float yawAfterOneSecond)
    {
        using var game = new GameTestHost();
        screenRotation turner = null!;
        game.Load(() => turner = new GameObject("View").AddComponent<screenRotation>());
        game.Host.Input.Axes.Define(new AxisDefinition("Horizontal_Touch"));
        game.Host.Input.Axes.SetFeed("Horizontal_Touch", this, axis);

        game.Step(60);

        var yaw = Mathf.DeltaAngle(0f, turner.Transform.EulerAngles.Y);
        // The axis is limited to full deflection, so 3 turns no further than 1, both to -40; -0.5
        // gives half the angle the other way, +20.
        Assert.InRange(yaw, yawAfterOneSecond - 1f, yawAfterOneSecond + 1f);
        Assert.InRange(turner.Transform.EulerAngles.X, -0.01f, 0.01f);
    }

    [Fact]
    public void The_turn_axis_turns_the_robot_on_foot_at_half_its_turn_speed()
    {
        using var hero = new HeroFixture();
        hero.Game.Host.Input.Axes.Define(new AxisDefinition("Horizontal_Touch"));
        hero.Game.Host.Input.Axes.SetFeed("Horizontal_Touch", this, 1f);

        hero.Seconds(1);
        // The feed stops after one second, and the extra 0.2 s shows that the turn ends with it
        // and does not run on.
        hero.Game.Host.Input.Axes.ClearFeed("Horizontal_Touch", this);
        hero.Seconds(0.2);

        Assert.InRange(Yaw(hero), hero.Ctrl.rotSpeed * 0.5f - 1f, hero.Ctrl.rotSpeed * 0.5f + 1f);
        // The robot must turn on the spot; height is left out so that settling on the floor does
        // not count as movement.
        Assert.InRange(Vector3.Distance(hero.Robot.Position with { Y = 0f }, Vector3.Zero), 0f, 0.05f);
    }

    // 60 frames a second against 50 physics steps: some frames run no step, some two.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turns_fed_one_frame_at_a_time_add_up_to_their_frames_whatever_the_physics_steps(bool flying)
    {
        using var hero = new HeroFixture();
        hero.Game.Host.Input.Axes.Define(new AxisDefinition("Horizontal_Touch"));
        if (flying)
        {
            hero.Ctrl.StartFlying();
        }
        hero.Seconds(0.5);
        // Flight and walking scale rotSpeed differently, so the expected turn is worked out from
        // the factor of the mode under test.
        var speed = flying ? hero.Ctrl.rotSpeed * hero.Ctrl.diveRotSpeed : hero.Ctrl.rotSpeed * 0.5f;
        var start = Yaw(hero);

        for (var frame = 0; frame < 60; frame++)
        {
            // Every third frame carries input, 20 of the 60. If a turn were read only in physics
            // steps, a fed frame without a step would be lost and one with two steps would count
            // double.
            if (frame % 3 == 0)
            {
                hero.Game.Host.Input.Axes.SetFeed("Horizontal_Touch", this, 1f);
            }
            hero.Game.Step();
            hero.Game.Host.Input.Axes.ClearFeed("Horizontal_Touch", this);
        }
        hero.Seconds(0.2);

        // Each fed frame is worth a sixtieth of a second of turning: at a speed of 90 the 20
        // frames would add up to 30 degrees.
        var expected = 20 * speed / 60f;
        Assert.InRange(Mathf.DeltaAngle(start, Yaw(hero)), expected - 0.5f, expected + 0.5f);
    }

    /// <summary>
    /// Zero faces +Z and 90 faces +X; taking it from the forward vector avoids reading Euler
    /// angles. The result lies between -180 and 180, so callers compare through DeltaAngle where it
    /// may wrap.
    /// </summary>
    private static float Yaw(HeroFixture hero) => MathF.Atan2(hero.Robot.Forward.X, hero.Robot.Forward.Z) * Mathf.Rad2Deg;

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(1f, 50f)]
    [InlineData(0.5f, 27.5f)]
    public void The_sensitivity_slider_runs_the_zoomed_drag_from_the_unzoomed_one_to_its_first_value(float slider, float zoomed)
    {
        using var game = new GameTestHost();
        TouchScriptNavy navy = null!;
        game.Load(() => navy = new GameObject("Look").AddComponent<TouchScriptNavy>());
        game.Step();

        navy.updateTouchDragWithSlider(slider);

        // The slider runs linearly from 5 to 50, so the middle is 5 + 0.5 * 45 = 27.5.
        Assert.Equal(zoomed, navy.ZoomedTouchDrag, 3);
    }

    [Theory]
    [InlineData(false, 2f, -1f)]
    [InlineData(true, 0.2f, -0.1f)]
    public void A_drag_from_the_look_pad_turns_the_look_by_pixels_over_the_drag_and_is_passed_on(bool zoomed, float yaw, float pitch)
    {
        using var game = new GameTestHost();
        var look = new Look { IsZoomed = zoomed };
        game.Load(() =>
        {
            var pad = new GameObject("Pad");
            pad.AddComponent<Sentinel.Engine.UI.DragArea>();
            pad.AddComponent<GSFPSTouchesHandler>();
            new GameObject("Look").AddComponent<TouchScriptNavy>().look = look;
        });
        game.Step();
        var passed = new List<string>();
        void Began(float x, float y) => passed.Add($"begin {x} {y}");
        void Moved(float x, float y) => passed.Add($"move {x} {y}");
        void Ended(float x, float y) => passed.Add($"end {x} {y}");
        TouchScriptNavy.onTouchBeginEvent += Began;
        TouchScriptNavy.onTouchMovEvent += Moved;
        TouchScriptNavy.onTouchEndEvent += Ended;
        try
        {
            var pad = GameObject.FindObjectOfType<Sentinel.Engine.UI.DragArea>()!;
            var at = new Sentinel.Engine.UI.PointerEvent();
            // Down, drag and up share pointer id 3, so they form one touch.
            pad.OnPointerDown(at with { PointerId = 3, Position = new Vector2(100f, 620f) });
            pad.OnPointerDrag(at with { PointerId = 3, Position = new Vector2(110f, 615f) });
            pad.OnPointerUp(at with { PointerId = 3, Position = new Vector2(110f, 615f) }, inside: true);
        }
        finally
        {
            TouchScriptNavy.onTouchBeginEvent -= Began;
            TouchScriptNavy.onTouchMovEvent -= Moved;
            TouchScriptNavy.onTouchEndEvent -= Ended;
        }

        // Window y grows downwards; the events count up from the bottom (720 high), so moving up 5 pixels is +5.
        Assert.Equal(["begin 100 100", "move 110 105", "end 110 105"], passed);
        // The drag is 10 pixels right and 5 up. Divided by 5 unzoomed, that is 2 and -1; divided
        // by 50 zoomed, 0.2 and -0.1.
        Assert.Equal(yaw, look.rotationX, 4);
        Assert.Equal(pitch, look.rotationY, 4);
    }

    /// <summary>
    /// Both rotations start at zero, so what the test reads afterwards is the turn of that one
    /// drag. IsZoomed can be set only at creation, which fixes the divisor for the whole case.
    /// </summary>
    private sealed class Look : ITouchLook
    {
        public float rotationX { get; set; }

        public float rotationY { get; set; }

        public bool IsZoomed { get; init; }
    }
}
