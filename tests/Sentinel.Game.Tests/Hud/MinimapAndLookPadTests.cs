/*
 * Checks where the minimap draws a marker around the robot and how a drag on the look pad becomes
 * input axes. The first test places a tagged robot and a marker in the world and reads the dot
 * after one frame; the second sends pointer events straight to the pad and reads the axes before
 * and after a step.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Tests.Hud;

public sealed class MinimapAndLookPadTests
{
    /// <summary>
    /// Expected values are in units of 75 metres on the map, with negative Y pointing up. At yaw 90
    /// the robot faces +X, so a marker 75 along X lies straight ahead and is drawn at (0, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 75f, 0f, -1f)]
    [InlineData(0f, 75f, 0f, 1f, 0f)]
    [InlineData(90f, 75f, 0f, 0f, -1f)]
    [InlineData(0f, 3000f, 0f, 2f, 0f)]
    public void The_minimap_places_a_marker_round_the_robot_facing_up_and_holds_far_ones_on_the_rim(
        float robotYaw, float markerX, float markerZ, float expectedX, float expectedY)
    {
        using var hud = new HudFixture(level: 6);
        var robot = new GameObject("character") { Tag = Minimap.PlayerTag };
        robot.Transform.Position = new Vector3(10f, 0f, 20f);
        robot.Transform.EulerAngles = new Vector3(0f, robotYaw, 0f);
        var spot = new GameObject("mapPoint");
        // The marker's height of 4 must not affect its place on the map.
        spot.Transform.Position = robot.Transform.Position + new Vector3(markerX, 4f, markerZ);
        spot.AddComponent<MinimapMarker>();
        var map = hud.Parts.Map.GetComponent<Minimap>()!;
        hud.Parts.Map.SetActive(true);

        hud.Game.Step();

        // Half the map's reach is half its radius; a marker beyond the reach sits on the rim.
        var unit = map.mapRadius * 75f / map.worldRadius;
        // An expected X of 2 is a sign for the rim, not a distance: the dot then sits at the full
        // map radius.
        var expected = expectedX == 2f ? new Vector2(map.mapRadius, 0f) : new Vector2(expectedX, expectedY) * unit;
        var dot = map.markerLayer!.GetComponentsInChildren<Image>().Single(image => image.Enabled);
        Assert.Equal(expected.X, dot.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(expected.Y, dot.RectTransform.AnchoredPosition.Y, 3);

        spot.SetActive(false);
        hud.Game.Step();
        Assert.DoesNotContain(map.markerLayer.GetComponentsInChildren<Image>(), image => image.Enabled);
    }

    [Fact]
    public void Dragging_the_look_pad_feeds_the_turn_and_pitch_axes_for_that_frame_only()
    {
        using var hud = new HudFixture(level: 6);
        hud.Play(type: 2);
        var pad = hud.Manager.commonControls[2].GetComponent<DragArea>()!;
        var look = pad.GetComponent<LookPad>()!;
        var start = new Vector2(900f, 400f) * Canvas.CurrentScale;

        pad.OnPointerDown(new PointerEvent(0, start, Vector2.Zero));
        // Scaling by the canvas must cancel out, leaving 5 and 2 times the sensitivity. The drag
        // goes up, which is negative Y on screen but a positive pitch.
        pad.OnPointerDrag(new PointerEvent(0, start + new Vector2(5f, -2f) * Canvas.CurrentScale, Vector2.Zero));

        Assert.Equal(5f * look.sensitivity, Input.GetAxisRaw(LookPad.TurnAxis), 4);
        Assert.Equal(2f * look.sensitivity, Input.GetAxisRaw(LookPad.PitchAxis), 4);
        hud.Game.Step();
        Assert.Equal(0f, Input.GetAxisRaw(LookPad.TurnAxis));
        Assert.Equal(0f, Input.GetAxisRaw(LookPad.PitchAxis));
    }
}
