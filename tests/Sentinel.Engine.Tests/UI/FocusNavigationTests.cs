/*
 * Drives keyboard and gamepad focus through UiFixture's input state and frame stepping, then
 * checks UiSystem.Focused and the calls the Receiver recorded. BuildGrid lays out three buttons
 * and a slider on a canvas with Navigation switched on, and the Tap helpers press and release one
 * control over two frames. Input set between steps has no effect on the focus until Host.Step runs
 * a frame, so each assertion follows a step.
 */
using System.Numerics;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public sealed class FocusNavigationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    /// <summary>Buttons Choose(1) top left, Choose(2) top right, Choose(3) bottom left, and a volume slider bottom right.</summary>
    private (Button TopLeft, Button TopRight, Button BottomLeft, Slider Volume) BuildGrid()
    {
        _ui.Canvas.Navigation = true;
        // The top row and the left column are each 20 units out of line, so a move to the nearest
        // control has to work without matching coordinates.
        var topLeft = Choice(1, new Vector2(300f, 200f));
        var topRight = Choice(2, new Vector2(900f, 220f));
        var bottomLeft = Choice(3, new Vector2(320f, 500f));
        var rect = _ui.Root.CreateChild("Volume").Place(Vector2.Zero, new Vector2(900f, 500f), new Vector2(300f, 30f), new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent<Image>();
        var volume = rect.GameObject.AddComponent<Slider>();
        // Setting the start value silently keeps a Volume entry from setup out of the Receiver's
        // list.
        volume.SetValueWithoutNotify(0.5f);
        volume.AddValueChanged(_ui.Receiver.GameObject, nameof(Journal.Volume));
        return (topLeft, topRight, bottomLeft, volume);
    }

    private Button Choice(int value, Vector2 centre)
    {
        var button = _ui.AddButton("Choice" + value, centre, new Vector2(200f, 80f));
        button.AddClick(_ui.Receiver.GameObject, nameof(Journal.Choose), value);
        return button;
    }

    /// <summary>
    /// Press and release get a frame each, because a focused button clicks on the release and a
    /// held key must first be seen as down.
    /// </summary>
    private void Tap(Key key)
    {
        _ui.Input.PressKey(key);
        _ui.Host.Step();
        _ui.Input.ReleaseKey(key);
        _ui.Host.Step();
    }

    private void Tap(GamepadButton button)
    {
        _ui.Input.SetGamepadButton(0, button, true);
        _ui.Host.Step();
        _ui.Input.SetGamepadButton(0, button, false);
        _ui.Host.Step();
    }

    private UiSystem Ui => _ui.Host.Host.GetSystem<UiSystem>()!;

    [Fact]
    public void Arrows_pad_and_stick_move_the_focus_to_the_nearest_control_and_enter_or_a_click_it()
    {
        var (topLeft, topRight, bottomLeft, volume) = BuildGrid();
        var highlight = topRight.RectTransform.CreateChild("Focus").GameObject;
        highlight.SetActive(false);
        topRight.FocusHighlight = highlight;
        _ui.Input.SetGamepadConnected(0, true);
        _ui.Host.Step();
        Assert.Null(Ui.Focused);

        // With nothing focused, the first direction only picks the starting control, the top left
        // one, and does not move down from it.
        Tap(Key.Down);
        Assert.Same(topLeft, Ui.Focused);
        Tap(GamepadButton.DPadRight);
        Assert.Same(topRight, Ui.Focused);
        Assert.True(topRight.IsFocused && highlight.ActiveSelf);
        Tap(Key.Right);
        Assert.Same(topRight, Ui.Focused);

        // A positive LeftY points down. The axis goes back to 0 before the next taps so that the
        // stick stops pushing the focus.
        _ui.Input.SetGamepadAxis(0, GamepadAxis.LeftY, 0.9f);
        _ui.Host.Step(3);
        _ui.Input.SetGamepadAxis(0, GamepadAxis.LeftY, 0f);
        _ui.Host.Step();
        Assert.Same(volume, Ui.Focused);
        Assert.False(highlight.ActiveSelf);
        // On a slider, left changes the value and keeps the focus: 0.5 goes to 0.4 by key, then to
        // 0.3 by pad. Up is what leaves it.
        Tap(Key.Left);
        Tap(GamepadButton.DPadLeft);
        Tap(Key.Up);
        Assert.Same(topRight, Ui.Focused);
        Tap(Key.Left);
        Tap(Key.Down);
        Assert.Same(bottomLeft, Ui.Focused);

        Tap(Key.Enter);
        Tap(GamepadButton.South);
        Assert.Equal(["Volume(0.4)", "Volume(0.3)", "Choose(3)", "Choose(3)"], _ui.Receiver.Calls);
    }

    [Fact]
    public void Focus_stays_inside_an_open_modal_and_enter_no_longer_presses_its_bound_button_once_focused()
    {
        var (topLeft, _, _, _) = BuildGrid();
        _ui.Canvas.KeyBindings = new KeyBindingTable().Bind(Key.Enter, nameof(Journal.Choose));
        var dialogue = _ui.Root.CreateChild("Dialogue").Fill();
        dialogue.GameObject.AddComponent<ModalDialog>();
        var ok = _ui.AddButton("Ok", new Vector2(640f, 360f), new Vector2(200f, 80f), dialogue);
        ok.AddClick(_ui.Receiver.GameObject, nameof(Journal.Choose), 9);

        Tap(Key.Up);
        Assert.Same(ok, Ui.Focused);
        Tap(Key.Left);
        Assert.Same(ok, Ui.Focused);

        dialogue.GameObject.SetActive(false);
        _ui.Host.Step();
        Assert.Null(Ui.Focused);
        // Nothing is focused now, so Enter falls back to the key table. All three grid buttons
        // carry Choose, and the last one built, Choose(3), gets it. Once topLeft has the focus,
        // the same key gives Choose(1) alone.
        Tap(Key.Enter);
        Tap(Key.Up);
        Assert.Same(topLeft, Ui.Focused);
        Tap(Key.Enter);
        Assert.Equal(["Choose(3)", "Choose(1)"], _ui.Receiver.Calls);
    }

    [Fact]
    public void Enter_let_go_after_the_focused_button_went_away_leaves_the_next_enter_to_the_new_focus()
    {
        _ui.Canvas.Navigation = true;
        var first = Choice(1, new Vector2(300f, 200f));
        Tap(Key.Down);
        _ui.Input.PressKey(Key.Enter);
        _ui.Host.Step();
        // The button disappears while Enter holds it, so the later release has no target. That
        // hold must end without a click and must not swallow the next Enter, which belongs to the
        // second button.
        first.GameObject.SetActive(false);
        _ui.Host.Step();
        _ui.Input.ReleaseKey(Key.Enter);
        _ui.Host.Step();

        var second = Choice(2, new Vector2(300f, 400f));
        Tap(Key.Down);
        Assert.Same(second, Ui.Focused);
        Tap(Key.Enter);

        Assert.Equal(["Choose(2)"], _ui.Receiver.Calls);
    }

    /// <summary>
    /// Navigation is not switched on here as it is in BuildGrid, so neither the arrow nor the pad
    /// button may give the button the focus.
    /// </summary>
    [Fact]
    public void A_canvas_without_navigation_never_takes_the_focus()
    {
        _ui.AddButton("Fire", new Vector2(300f, 200f), new Vector2(200f, 80f));

        Tap(Key.Down);
        Tap(GamepadButton.South);

        Assert.Null(Ui.Focused);
    }

    public void Dispose() => _ui.Dispose();
}
