/*
 * Checks the steps between raw input and the view: angle clamping, the crosshair's verdict on a
 * list of ray hits, the dead zones and the motion of a captured mouse. The first three tests call
 * static functions directly. The stick test loads a small scene so that InputControl runs in
 * stepped frames, and the mouse test drives a bare InputState, where BeginFrame turns collected
 * motion into that frame's delta.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Fps;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

public sealed class LookAndInputTests
{
    /// <summary>
    /// Whole turns are dropped with the sign kept: −400 leaves −40, not 320, and 725 leaves 5 after
    /// two turns. 100 holds no whole turn and is cut to the limit of 85.
    /// </summary>
    [Theory]
    [InlineData(100f, -85f, 85f, 85f)]
    [InlineData(-400f, -85f, 85f, -40f)]
    [InlineData(725f, -360f, 360f, 5f)]
    public void An_angle_is_reduced_to_its_remainder_of_a_turn_then_clamped(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, SmoothMouseLook.ClampAngle(angle, min, max), 3);

    /// <summary>
    /// Layers are listed nearest first. A character reached first gives true; a Walkable or
    /// Environment hit before it gives false, and so does an empty list. Layer 5 neither blocks nor
    /// reveals, so when it stands alone the previous answer is kept, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, Layers.Characters }, false, true)]
    [InlineData(new[] { Layers.Walkable, Layers.Characters }, true, false)]
    [InlineData(new[] { Layers.Environment, Layers.Characters }, true, false)]
    [InlineData(new int[0], true, false)]
    [InlineData(new[] { 5 }, true, true)]
    [InlineData(new[] { 5 }, false, false)]
    public void The_crosshair_sees_an_enemy_when_a_character_comes_before_any_blocking_layer(int[] layers, bool previous, bool expected)
    {
        // Point and distance grow with the index, so the hits run from near to far in the order of
        // the row.
        var hits = layers.Select((layer, i) =>
        {
            var thing = new GameObject("Hit" + i) { Layer = layer };
            return new RaycastHit(new Vector3(0f, 0f, i + 1), -Vector3.UnitZ, i + 1, thing.AddComponent<BoxCollider>());
        }).ToList();

        Assert.Equal(expected, ChangeCrossHair.Decide(hits, previous));
    }

    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.625f, 0.5f)]
    public void The_radial_dead_zone_drops_small_pushes_and_rescales_the_rest_to_reach_one(float length, float expected)
    {
        // The direction has length 1, so the push is exactly as long as the row says and lies off
        // both axes. With a zone of 0.25, a push of 0.625 gives (0.625 − 0.25) / 0.75 = 0.5.
        var direction = Vector2.Normalize(new Vector2(0.6f, 0.8f));

        Assert.Equal(expected, InputControl.ApplyDeadzone(direction * length, 0.25f).Length(), 4);
    }

    /// <summary>
    /// Expected values follow (push − 0.15) / 0.85, a single dead zone: 0.3 gives about 0.176. A
    /// second zone applied on top would give less.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.3f, 0.15f / 0.85f)]
    [InlineData(0.85f, 0.7f / 0.85f)]
    [InlineData(1f, 1f)]
    public void The_right_stick_turns_the_view_through_the_pads_own_dead_zone_alone(float push, float expected)
    {
        using var game = new GameTestHost();
        InputControl control = null!;
        game.Load(() =>
        {
            var player = new GameObject("FPSPlayer");
            // Deactivated first, so FPSPlayer is added to an inactive object and serves
            // InputControl as a reference.
            player.SetActive(false);
            control = new GameObject("Input").AddComponent<InputControl>();
            control.player = player.AddComponent<FPSPlayer>();
        });
        game.Host.Input.SetGamepadConnected(0, true);
        game.Host.Input.SetGamepadAxis(0, GamepadAxis.RightX, push);
        game.Step(3);

        Assert.Equal(expected, control.lookInput.X, 4);
        Assert.Equal(expected > 0f, control.lookX > 0f);
    }

    [Fact]
    public void Captured_mouse_motion_turns_the_look_without_moving_the_pointer()
    {
        var input = new InputState();
        input.MouseMove(new Vector2(300f, 200f));
        input.BeginFrame(1f / 60f);

        // Motions add up until the next BeginFrame: (12, −5) + (3, 1) = (15, −4). The one holding
        // NaN is dropped whole, as its Y of 1 is missing from the sum too.
        input.CapturePointer = true;
        input.MouseMotion(new Vector2(12f, -5f));
        input.MouseMotion(new Vector2(3f, 1f));
        input.MouseMotion(new Vector2(float.NaN, 1f));
        input.BeginFrame(1f / 60f);

        Assert.Equal(new Vector2(15f, -4f), input.MouseDelta);
        Assert.Equal(new Vector2(300f, 200f), input.MousePosition);
        // No motion has come since the last frame, so the delta falls to zero instead of being
        // carried over.
        input.BeginFrame(1f / 60f);
        Assert.Equal(Vector2.Zero, input.MouseDelta);
    }
}
