/*
 * Tests the on-screen Joystick by sending pointer and key events through UiFixture and stepping
 * frames. Build makes a stick whose pointer-up binding records Pause, so the Receiver's list
 * counts how often a hold ended. Data runs both ways: a drag sets the deflection and feeds the
 * Horizontal and Vertical axes, while an untouched stick shows what the keys put on those axes.
 */
using System.Numerics;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class JoystickTests
{
    private static readonly Vector2 _centre = new(200f, 500f);

    /// <summary>A 300×300 stick area centred on (200, 500) with a radius of 100 canvas units.</summary>
    private static Joystick Build(UiFixture ui)
    {
        var area = ui.Root.CreateChild("Stick").Place(Vector2.Zero, _centre, new Vector2(300f, 300f), new Vector2(0.5f, 0.5f));
        area.GameObject.AddComponent<Image>();
        var knob = area.CreateChild("Knob").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        var stick = area.GameObject.AddComponent<Joystick>();
        stick.Radius = 100f;
        stick.Knob = knob;
        stick.AddBinding(ControlTrigger.PointerUp, ui.Receiver.GameObject, nameof(Journal.Pause));
        return stick;
    }

    /// <summary>
    /// Screen y grows downwards but Vertical grows upwards, so a drag of (0, -100) gives 1. An
    /// offset of (-60, 80) over the radius of 100 gives (-0.6, -0.8), and (-300, -300) is cut to
    /// length one, giving (-0.7071, 0.7071).
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]
    [InlineData(-60f, 80f, -0.6f, -0.8f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(-300f, -300f, -0.7071f, 0.7071f)]
    public void A_drag_deflects_by_its_offset_over_the_radius_clamped_to_length_one_and_feeds_the_axes(
        float dx, float dy, float horizontal, float vertical)
    {
        using var ui = new UiFixture(1920, 1080);
        var stick = Build(ui);
        // Pointer positions are window pixels: 1920/1280 and 1080/720 both give 1.5, so canvas
        // units are multiplied by it before they are sent.
        var scale = 1.5f;

        ui.Input.PointerDown(1, _centre * scale);
        ui.Host.Step();
        ui.Input.PointerMove(1, (_centre + new Vector2(dx, dy)) * scale);
        ui.Host.Step();

        Assert.False(stick.Released);
        Assert.Equal(horizontal, stick.Horizontal, 3);
        Assert.Equal(vertical, stick.Vertical, 3);
        Assert.Equal(horizontal, ui.Input.Axes.GetAxisRaw("Horizontal"), 3);
        Assert.Equal(vertical, ui.Input.Axes.GetAxisRaw("Vertical"), 3);
        ui.Host.Step();
        // The knob sits in canvas units with y pointing down, hence the flipped sign: a deflection
        // of (-0.6, -0.8) puts it at (-60, 80).
        Assert.True(Vector2.Distance(new Vector2(horizontal, -vertical) * 100f, stick.Knob!.AnchoredPosition) < 0.05f);
    }

    [Fact]
    public void Letting_go_or_a_pointer_up_from_code_centres_it_clears_the_feeds_and_marks_it_released()
    {
        using var ui = new UiFixture();
        var stick = Build(ui);
        Assert.True(stick.Released);

        ui.Input.PointerDown(1, _centre + new Vector2(100f, 0f));
        ui.Host.Step();
        Assert.Equal(1f, stick.Horizontal, 3);
        // Release takes effect at once: the flag and the axis are checked before another frame
        // runs.
        stick.Release();
        Assert.True(stick.Released);
        Assert.Equal(0f, ui.Input.Axes.GetAxisRaw("Horizontal"));
        // The pointer that was released from code no longer drives the stick.
        ui.Input.PointerMove(1, _centre + new Vector2(0f, 100f));
        ui.Host.Step();
        Assert.True(stick.Released);
        // Lifting the pointer that was already released must not fire the binding again. The two
        // Pause entries come from Release and from letting go of pointer 2.
        ui.Input.PointerUp(1, _centre);
        ui.Host.Step();

        ui.Input.PointerDown(2, _centre + new Vector2(-100f, 0f));
        ui.Host.Step();
        ui.Input.PointerUp(2, _centre + new Vector2(-100f, 0f));
        ui.Host.Step();
        Assert.True(stick.Released);
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.Equal(["Pause", "Pause"], ui.Receiver.Calls);
    }

    [Fact]
    public void A_floating_stick_moves_its_base_to_the_press_and_the_base_can_be_sent_home()
    {
        using var ui = new UiFixture();
        var stick = Build(ui);
        // The former knob becomes the moving base and gets a smaller knob of its own. It is
        // anchored to the middle of the area, so its AnchoredPosition is the offset from _centre.
        var stickBase = stick.Knob!;
        var knob = stickBase.CreateChild("InnerKnob").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        stick.Base = stickBase;
        stick.Knob = knob;
        stick.FollowPointer = true;

        ui.Input.PointerDown(1, _centre + new Vector2(60f, 40f));
        ui.Host.Step();
        Assert.Equal(new Vector2(60f, 40f), stickBase.AnchoredPosition);
        Assert.Equal(Vector2.Zero, stick.Deflection);
        // The deflection is measured from where the base moved to: from y = 40 to y = -10 is 50
        // units up, half the radius.
        ui.Input.PointerMove(1, _centre + new Vector2(60f, -10f));
        ui.Host.Step();
        Assert.Equal(0.5f, stick.Vertical, 3);

        stick.Release();
        stick.MoveBase(Vector2.Zero);
        Assert.Equal(Vector2.Zero, stickBase.AnchoredPosition);
    }

    [Fact]
    public void Untouched_it_shows_what_the_keys_put_on_its_axes()
    {
        using var ui = new UiFixture();
        var stick = Build(ui);

        ui.Input.PressKey(Key.D);
        ui.Host.Step();

        // Released is false although no pointer touched the stick, so a deflection that comes from
        // the keys counts too.
        Assert.False(stick.Released);
        Assert.Equal(new Vector2(1f, 0f), stick.Deflection);
        Assert.Equal(new Vector2(100f, 0f), stick.Knob!.AnchoredPosition);
    }
}
