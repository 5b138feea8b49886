/*
 * Checks that the stored mouse sensitivity and invert setting act on the look pad's turn and pitch
 * axes. Each test opens a level 6 HUD, presses the pad through the Pad helper, drags it, and reads
 * the raw axes from Input. Settings are written through Prefs, and drag lengths are given in
 * canvas units and multiplied by the canvas scale to get pointer positions.
 */
using System.Numerics;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Hud;

namespace Sentinel.Game.Tests.Hero;

public sealed class MouseLookSettingsTests
{
    // A drag of 5 right and 2 up (canvas units); a bad stored sensitivity falls back to 1.
    [Theory]
    [InlineData(null, 0, 1f, 1f)]
    [InlineData(2.5f, 0, 2.5f, 2.5f)]
    [InlineData(0.5f, 1, 0.5f, -0.5f)]
    [InlineData(float.NaN, 1, 1f, -1f)]
    [InlineData(-3f, 0, 1f, 1f)]
    public void The_stored_mouse_sensitivity_and_invert_scale_and_flip_a_look_drag(float? stored, int invert, float turnScale, float pitchScale)
    {
        using var hud = new HudFixture(level: 6);
        hud.Play(type: 2);
        // Null leaves the preference unwritten, which tests the default of 1.
        if (stored is { } value)
        {
            Prefs.SetFloat(MyPlayerPrefs.MouseSensitivity, value);
        }
        Prefs.SetInt(MyPlayerPrefs.InvertMouse, invert);
        var (pad, look, start) = Pad(hud);

        // Window Y grows downwards, so -2 is a move up and gives a positive pitch. With 2.5
        // stored, the turn is 5 * 2.5 = 12.5 times the pad's own sensitivity.
        pad.OnPointerDrag(new PointerEvent(0, start + new Vector2(5f, -2f) * Canvas.CurrentScale, Vector2.Zero));

        Assert.Equal(5f * look.sensitivity * turnScale, Input.GetAxisRaw(LookPad.TurnAxis), 4);
        Assert.Equal(2f * look.sensitivity * pitchScale, Input.GetAxisRaw(LookPad.PitchAxis), 4);
    }

    [Fact]
    public void A_changed_setting_applies_to_the_very_next_drag()
    {
        using var hud = new HudFixture(level: 6);
        hud.Play(type: 2);
        var (pad, look, start) = Pad(hud);
        var at = start + new Vector2(4f, 0f) * Canvas.CurrentScale;
        pad.OnPointerDrag(new PointerEvent(0, at, Vector2.Zero));
        Assert.Equal(4f * look.sensitivity, Input.GetAxisRaw(LookPad.TurnAxis), 4);
        hud.Game.Step();

        Prefs.SetFloat(MyPlayerPrefs.MouseSensitivity, 3f);
        Prefs.SetInt(MyPlayerPrefs.InvertMouse, 1);
        pad.OnPointerDrag(new PointerEvent(0, at + new Vector2(4f, 1f) * Canvas.CurrentScale, Vector2.Zero));

        // 4 units times 3 is 12, without the 4 from the drag before the step. The pitch is 1 unit
        // down, so -1 * 3, and inverting makes it +3.
        Assert.Equal(12f * look.sensitivity, Input.GetAxisRaw(LookPad.TurnAxis), 4);
        Assert.Equal(3f * look.sensitivity, Input.GetAxisRaw(LookPad.PitchAxis), 4);
    }

    /// <summary>
    /// Presses the pad with pointer 0 and returns the point pressed. Drags must use the same
    /// pointer id and count from that point, since the first one is measured against it.
    /// </summary>
    private static (DragArea Pad, LookPad Look, Vector2 Start) Pad(HudFixture hud)
    {
        var pad = hud.Manager.commonControls[2].GetComponent<DragArea>()!;
        var start = new Vector2(900f, 400f) * Canvas.CurrentScale;
        pad.OnPointerDown(new PointerEvent(0, start, Vector2.Zero));
        return (pad, pad.GetComponent<LookPad>()!, start);
    }
}
