/*
 * Drives the HUD of level 4 with keys, a gamepad and the mouse and checks how its layout moves
 * between the pointer form, Compactness 0, and the compact row, Compactness 1. Input goes in
 * through the host, frames are stepped so the change can play out, and the tests then read the
 * row's rectangles and the stick's opacity. ShownRow supplies the buttons on screen in row order,
 * and Snapshot turns a button into text so that a layout can be compared exactly before and after.
 */
using System.Numerics;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Tests.Hud;

/// <summary>The real HUD of a running level switching between its pointer layout and the compact one of keys and pads.</summary>
public sealed class HudDeviceLayoutTests : IDisposable
{
    private readonly HudFixture _hud = new(level: 4);

    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with fresh controls on
    /// screen in the pointer layout.
    /// </summary>
    public HudDeviceLayoutTests() => _hud.Play(type: 1);

    private InputState Input => _hud.Game.Host.Input;

    private HudDeviceLayout Layout => _hud.Parts.Canvas.GetComponent<HudDeviceLayout>()!;

    private GameObjectView Stick => new(_hud.Manager.commonControls[0]);

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void Keys_or_a_pad_fade_the_stick_and_line_the_shown_buttons_up_small_in_one_row(string device)
    {
        // Just the count is used later, to show that no button was lost or gained; the names must
        // differ or ToDictionary throws.
        var homes = ShownRow().ToDictionary(rect => rect.Name, rect => rect.GetReferenceRect());
        Assert.True(Stick.Opacity > 0.3f);

        if (device == "keyboard")
        {
            Input.PressKey(Key.W);
        }
        else
        {
            Input.SetGamepadConnected(0, true);
            Input.SetGamepadAxis(0, GamepadAxis.LeftY, -1f);
        }
        _hud.Game.StepSeconds(0.1);
        // The change is gradual: after 0.1 seconds it must be part way, and after 0.4 in all it
        // must have ended at exactly 1.
        Assert.InRange(Layout.Compactness, 0.1f, 0.9f);
        _hud.Game.StepSeconds(0.3);

        Assert.Equal(1f, Layout.Compactness);
        Assert.Equal(0f, Stick.Opacity);
        var row = ShownRow().Select(rect => rect.GetReferenceRect()).ToArray();
        Assert.Equal(homes.Count, row.Length);
        Assert.All(row, rect => Assert.Equal(56f, rect.Width, 0.5f));
        Assert.All(row, rect => Assert.Equal(row[0].Y, rect.Y, 0.5f));
        // Right to left from the corner, evenly spaced: no gaps for the buttons this level hides.
        Assert.Equal(1280f - 48f, row[0].X + row[0].Width / 2f, 0.5f);
        // Buttons 56 wide at a step of 66 leave gaps of 10. The first has its centre at 1232 and
        // its left edge at 1204, the second its left edge at 1138.
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.Equal(66f, pair.First.X - pair.Second.X, 0.5f));
        Assert.Equal(720f - 48f, row[0].Y + row[0].Height / 2f, 0.5f);
    }

    [Fact]
    public void A_mouse_press_on_the_faded_stick_drives_it_and_brings_the_pointer_layout_back_exactly()
    {
        var homes = ShownRow().Select(Snapshot).ToArray();
        var stickAlphas = Stick.Alphas;
        Input.PressKey(Key.W);
        _hud.Game.StepSeconds(0.5);
        Assert.Equal(1f, Layout.Compactness);

        var stick = _hud.Manager.commonControls[0].GetComponent<Joystick>()!;
        // The stick is fully transparent here but must still take the press. W is still held down,
        // so a held key must not keep the compact layout against a new mouse press.
        PressMouseOn(stick.RectTransform);
        Assert.True(stick.IsPressed);
        _hud.Game.StepSeconds(0.5);

        Assert.Equal(0f, Layout.Compactness);
        Assert.Equal(stickAlphas, Stick.Alphas);
        Assert.Equal(homes, ShownRow().Select(Snapshot));
    }

    [Fact]
    public void A_key_pressed_while_the_mouse_holds_a_control_keeps_the_pointer_layout()
    {
        PressMouseOn(_hud.Manager.commonControls[2].GetComponent<RectTransform>()!);
        Input.PressKey(Key.W);
        _hud.Game.StepSeconds(0.5);
        Assert.Equal(0f, Layout.Compactness);

        // Letting go of the mouse does not switch the layout although W is still down; it takes
        // the fresh press of A.
        Input.MouseButtonUp(MouseButton.Left);
        _hud.Game.StepSeconds(0.5);
        Assert.Equal(0f, Layout.Compactness);
        Input.PressKey(Key.A);
        _hud.Game.StepSeconds(0.5);
        Assert.Equal(1f, Layout.Compactness);
    }

    [Fact]
    public void A_button_shown_while_compact_takes_the_next_place_and_a_hidden_one_gives_its_place_up()
    {
        Input.PressKey(Key.W);
        _hud.Game.StepSeconds(0.5);
        // Copied to an array because ShownRow is evaluated anew each time and would drop the fly
        // button once it is hidden.
        var row = ShownRow().ToArray();
        var last = row[^1].GetReferenceRect();

        // The fly button sits in the row; hiding it closes the gap.
        var fly = _hud.Manager.commonControls[1];
        // The button right after the fly button must move into its place. First throws if the fly
        // button is missing from the row or is the last in it.
        var afterFly = row.SkipWhile(rect => rect.GameObject != fly).Skip(1).First();
        var flyPlace = fly.GetComponent<RectTransform>()!.GetReferenceRect();
        fly.SetActive(false);
        _hud.Game.Step();
        Assert.Equal(flyPlace.X, afterFly.GetReferenceRect().X, 0.5f);

        fly.SetActive(true);
        _hud.Game.Step();
        Assert.Equal(last.X, row[^1].GetReferenceRect().X, 0.5f);
    }

    /// <summary>
    /// Presses at the control's centre in screen coordinates and steps one frame so the press is
    /// handled. The button stays down until the test releases it.
    /// </summary>
    private void PressMouseOn(RectTransform control)
    {
        var rect = control.GetScreenRect();
        Input.MouseMove(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Input.MouseButtonDown(MouseButton.Left);
        _hud.Game.Step();
    }

    private IEnumerable<RectTransform> ShownRow() => Layout.rowButtons.Where(rect => rect.GameObject.ActiveInHierarchy);

    private static string Snapshot(RectTransform rect)
    {
        // Inactive children are included, so a part that is hidden but not put back in place also
        // shows up as a difference.
        var inner = rect.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(r => $"{r.AnchoredPosition}{r.SizeDelta}");
        return $"{rect.Name} {rect.GetReferenceRect()} {string.Join(",", inner)}";
    }

    public void Dispose() => _hud.Dispose();

    /// <summary>The graphics of a part and how opaque they are drawn.</summary>
    private readonly struct GameObjectView(Engine.Core.GameObject part)
    {
        private Graphic[] Graphics => part.GetComponentsInChildren<Graphic>(includeInactive: true);

        public int[] Alphas => [.. Graphics.Select(graphic => (int)graphic.Color.A)];

        /// <summary>
        /// The most opaque graphic decides, so 0 means that the whole part is invisible, children
        /// included.
        /// </summary>
        public float Opacity => Graphics.Max(graphic => graphic.Color.A) / 255f;
    }
}
