/*
 * Tests which control receives a pointer, key or gamepad press, and how that hold ends when
 * controls overlap, are hidden or are destroyed. Buttons are bound to Journal methods on the
 * fixture's Receiver, whose Calls list is the main evidence: it shows both what ran and in which
 * order. Presses go into ui.Input and are acted on by the next Host.Step. Key tables name methods,
 * not buttons, so a key finds its button through the bindings that button carries.
 */
using System.Numerics;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void The_topmost_control_under_the_pointer_takes_it_and_a_graphic_without_one_blocks_it()
    {
        using var ui = new UiFixture(1920, 1080);
        var under = ui.AddButton("Under", new Vector2(200f, 200f), new Vector2(200f, 200f));
        under.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);
        var over = ui.AddButton("Over", new Vector2(250f, 250f), new Vector2(100f, 100f));
        over.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 2);
        var cover = ui.Root.CreateChild("Cover").Place(Vector2.Zero, new Vector2(150f, 150f), new Vector2(40f, 40f), Vector2.Zero);
        cover.GameObject.AddComponent<Image>();
        // Glow fills the screen and is added last, so the taps below reach the buttons only
        // because RaycastTarget is false.
        var glow = ui.Root.CreateChild("Glow").Fill();
        glow.GameObject.AddComponent<Image>().RaycastTarget = false;

        ui.Tap(new Vector2(375f, 375f));   // (250, 250) in the reference layout: both buttons, Over on top
        ui.Tap(new Vector2(180f, 180f));   // (120, 120): only Under
        ui.Tap(new Vector2(240f, 240f));   // (160, 160): Cover, drawn last, swallows it

        Assert.Equal(["Choose(2)", "Choose(1)"], ui.Receiver.Calls);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_on_top_and_equal_orders_stack_in_the_order_they_were_enabled()
    {
        using var ui = new UiFixture();
        ui.Canvas.SortOrder = 5;
        ui.AddButton("Hud", new Vector2(100f, 100f), new Vector2(100f, 100f)).AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);
        foreach (var (name, value) in new[] { ("First", 2), ("Second", 3) })
        {
            var overlay = Canvas.Create(name, sortOrder: 0).GetComponent<RectTransform>()!;
            ui.AddButton(name + "Button", new Vector2(100f, 100f), new Vector2(100f, 100f), overlay)
                .AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), value);
        }

        // At order 5 the Hud canvas beats both overlays. At -1 it drops below them, and of the two
        // at order 0 the later one, Second, wins with Choose(3).
        ui.Tap(new Vector2(100f, 100f));
        ui.Canvas.SortOrder = -1;
        ui.Tap(new Vector2(100f, 100f));

        Assert.Equal(["Choose(1)", "Choose(3)"], ui.Receiver.Calls);
    }

    [Fact]
    public void An_open_modal_dialogue_blocks_everything_under_it_but_not_what_it_holds()
    {
        using var ui = new UiFixture();
        var behind = ui.AddButton("Behind", new Vector2(100f, 100f), new Vector2(100f, 100f));
        behind.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);
        var dialogue = ui.Root.CreateChild("Dialogue").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f));
        dialogue.GameObject.AddComponent<ModalDialog>();
        var ok = ui.AddButton("Ok", new Vector2(150f, 100f), new Vector2(80f, 40f), dialogue);
        ok.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 2);

        // This tap lands on Behind and must leave no entry, since the dialogue blocks it even
        // outside its own 300×200 rectangle.
        ui.Tap(new Vector2(100f, 100f));
        // The scale is 1 here, so canvas units can be added to the screen position: (490, 260) +
        // (150, 100) is the centre of Ok at (640, 360).
        ui.Tap(dialogue.GetScreenRect().Location.ToVector2() + new Vector2(150f, 100f));
        dialogue.GetComponent<ModalDialog>()!.Close();
        ui.Tap(new Vector2(100f, 100f));

        Assert.Equal(["Choose(2)", "Choose(1)"], ui.Receiver.Calls);
    }

    [Fact]
    public void A_held_button_gets_down_then_up_and_a_release_outside_does_not_click()
    {
        using var ui = new UiFixture();
        var fire = ui.AddButton("Fire", new Vector2(100f, 100f), new Vector2(100f, 100f));
        fire.AddPointerDown(ui.Receiver.GameObject, nameof(Journal.Fire), true);
        fire.AddPointerUp(ui.Receiver.GameObject, nameof(Journal.Fire), false);
        fire.AddClick(ui.Receiver.GameObject, nameof(Journal.Pause));

        ui.Input.PointerDown(1, new Vector2(100f, 100f));
        // Ten frames of holding must still give a single Fire(True), as the down binding runs on
        // the press and not per frame.
        ui.Host.Step(10);
        Assert.True(fire.IsPressed);
        Assert.Equal(["Fire(True)"], ui.Receiver.Calls);
        // Moving off the button does not end the hold. The release still runs the pointer-up
        // binding, so a firing action is switched off, but the click is lost.
        ui.Input.PointerMove(1, new Vector2(600f, 600f));
        ui.Host.Step();
        ui.Input.PointerUp(1, new Vector2(600f, 600f));
        ui.Host.Step();

        Assert.False(fire.IsPressed);
        Assert.Equal(["Fire(True)", "Fire(False)"], ui.Receiver.Calls);
    }

    [Fact]
    public void The_mouse_and_a_bound_key_hold_two_buttons_at_once_and_the_key_runs_the_same_bindings_as_a_click()
    {
        using var ui = new UiFixture();
        // Space finds the Fire button through its pointer-down and pointer-up bindings, Escape
        // finds Pause through its click binding.
        ui.Canvas.KeyBindings = new KeyBindingTable().Bind(Key.Space, nameof(Journal.Fire)).Bind(Key.Escape, nameof(Journal.Pause));
        var fire = ui.AddButton("Fire", new Vector2(100f, 100f), new Vector2(100f, 100f));
        fire.AddPointerDown(ui.Receiver.GameObject, nameof(Journal.Fire), true);
        fire.AddPointerUp(ui.Receiver.GameObject, nameof(Journal.Fire), false);
        var other = ui.AddButton("Other", new Vector2(400f, 100f), new Vector2(100f, 100f));
        other.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 7);
        var pause = ui.AddButton("Pause", new Vector2(700f, 100f), new Vector2(100f, 100f));
        pause.AddClick(ui.Receiver.GameObject, nameof(Journal.Pause));

        ui.Input.PressKey(Key.Space);
        ui.Input.PointerDown(1, new Vector2(400f, 100f));
        ui.Host.Step();
        Assert.True(fire.IsPressed && other.IsPressed);
        // Key and pointer holds are tracked apart: lifting the pointer clicks Other while Space
        // keeps Fire down.
        ui.Input.PointerUp(1, new Vector2(400f, 100f));
        ui.Host.Step();
        Assert.True(fire.IsPressed);
        // One key goes up and another goes down in the same frame. Fire(False) is recorded here,
        // while Pause waits for Escape to be released.
        ui.Input.ReleaseKey(Key.Space);
        ui.Input.PressKey(Key.Escape);
        ui.Host.Step();
        ui.Input.ReleaseKey(Key.Escape);
        ui.Host.Step();

        Assert.Equal(["Fire(True)", "Choose(7)", "Fire(False)", "Pause"], ui.Receiver.Calls);
        Assert.Equal("Esc", pause.ShownKeyHint());
    }

    [Fact]
    public void A_bound_key_skips_greyed_out_buttons_and_buttons_under_a_modal_dialogue()
    {
        using var ui = new UiFixture();
        // Escape may run either method, so which button it reaches depends on what is available at
        // that moment.
        ui.Canvas.KeyBindings = new KeyBindingTable().Bind(Key.Escape, nameof(Journal.Pause), nameof(Journal.Choose));
        var pause = ui.AddButton("Pause", new Vector2(100f, 100f), new Vector2(100f, 100f));
        pause.AddClick(ui.Receiver.GameObject, nameof(Journal.Pause));
        var dialogue = ui.Root.CreateChild("Dialogue").Fill();
        dialogue.GameObject.AddComponent<ModalDialog>();
        var resume = ui.AddButton("Resume", new Vector2(640f, 360f), new Vector2(100f, 50f), dialogue);
        resume.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 3);

        // Three taps give two calls. The first reaches Resume, as Pause lies under the dialogue.
        // The second does nothing, because Resume is greyed out and Pause is still blocked. The
        // third reaches Pause once the dialogue is hidden.
        TapKey(ui, Key.Escape);
        resume.Interactable = false;
        TapKey(ui, Key.Escape);
        dialogue.GameObject.SetActive(false);
        TapKey(ui, Key.Escape);

        Assert.Equal(["Choose(3)", "Pause"], ui.Receiver.Calls);
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_clicks_once_and_leaves_the_button_up()
    {
        using var ui = new UiFixture();
        ui.Canvas.KeyBindings = new KeyBindingTable().Bind(Key.Escape, nameof(Journal.Pause));
        var pause = ui.AddButton("Pause", new Vector2(100f, 100f), new Vector2(100f, 100f));
        pause.AddClick(ui.Receiver.GameObject, nameof(Journal.Pause));

        // Both events arrive before a frame runs, so the key is already up when the frame looks at
        // it and the click must come from the recorded press. The two extra frames would show a
        // repeated click or a button left down.
        ui.Input.PressKey(Key.Escape);
        ui.Input.ReleaseKey(Key.Escape);
        ui.Host.Step(3);

        Assert.Equal(["Pause"], ui.Receiver.Calls);
        Assert.False(pause.IsPressed);
    }

    [Fact]
    public void A_gamepad_button_in_the_table_holds_its_button_like_a_key()
    {
        using var ui = new UiFixture();
        ui.Canvas.KeyBindings = new KeyBindingTable().Bind(GamepadButton.South, nameof(Journal.Fire));
        var fire = ui.AddButton("Fire", new Vector2(100f, 100f), new Vector2(100f, 100f));
        fire.AddPointerDown(ui.Receiver.GameObject, nameof(Journal.Fire), true);
        fire.AddPointerUp(ui.Receiver.GameObject, nameof(Journal.Fire), false);
        // Pad index 1 is used instead of 0, so the binding has to work for a pad other than the
        // one at index 0.
        ui.Input.SetGamepadConnected(1, true);

        ui.Input.SetGamepadButton(1, GamepadButton.South, true);
        ui.Host.Step(5);
        Assert.True(fire.IsPressed);
        ui.Input.SetGamepadButton(1, GamepadButton.South, false);
        ui.Host.Step();

        Assert.Equal(["Fire(True)", "Fire(False)"], ui.Receiver.Calls);
        Assert.False(fire.IsPressed);
    }

    [Fact]
    public void A_key_held_on_a_button_that_is_destroyed_lets_go_and_then_presses_the_next_button_bound_to_it()
    {
        using var ui = new UiFixture();
        ui.Canvas.KeyBindings = new KeyBindingTable().Bind(Key.Space, nameof(Journal.Choose));
        var first = ui.AddButton("First", new Vector2(100f, 100f), new Vector2(100f, 100f));
        first.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);

        ui.Input.PressKey(Key.Space);
        ui.Host.Step();
        // The button is destroyed while Space holds it, so no Choose(1) may follow. The frame
        // before the key is released lets the system drop that hold. If the hold stayed behind,
        // the later tap might not reach Second.
        EngineObject.Destroy(first.GameObject);
        ui.Host.Step();
        ui.Input.ReleaseKey(Key.Space);
        ui.Host.Step();
        var second = ui.AddButton("Second", new Vector2(400f, 100f), new Vector2(100f, 100f));
        second.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 2);
        TapKey(ui, Key.Space);

        Assert.Equal(["Choose(2)"], ui.Receiver.Calls);
        Assert.False(second.IsPressed);
    }

    [Fact]
    public void A_dialogue_a_click_opens_over_the_same_place_does_not_take_that_click()
    {
        using var ui = new UiFixture();
        var buy = ui.AddButton("Buy", new Vector2(300f, 200f), new Vector2(200f, 80f));
        buy.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);
        var dialogue = ui.Root.CreateChild("Dialogue").Fill();
        dialogue.GameObject.AddComponent<ModalDialog>();
        var yes = ui.AddButton("Yes", new Vector2(300f, 200f), new Vector2(200f, 80f), dialogue);
        yes.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 2);
        // The dialogue has to be hidden before the tap, or it would block Buy. Yes covers exactly
        // the same rectangle, so it would take the click if the release were matched against the
        // controls again after the dialogue opened.
        dialogue.GameObject.SetActive(false);
        buy.Clicked += () => dialogue.GameObject.SetActive(true);

        ui.Tap(new Vector2(300f, 200f));
        ui.Host.Step(2);

        Assert.Equal(["Choose(1)"], ui.Receiver.Calls);
        Assert.False(yes.IsPressed);
    }

    /// <summary>
    /// Runs the same case by key and by pointer, as both kinds of hold must end alike: the
    /// pointer-up binding runs, the click does not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_whose_press_opens_a_modal_dialogue_over_it_ends_its_hold_on_release_without_a_click(bool byKey)
    {
        using var ui = new UiFixture();
        ui.Canvas.KeyBindings = new KeyBindingTable().Bind(Key.Space, nameof(Journal.Choose));
        var buy = ui.AddButton("Buy", new Vector2(300f, 200f), new Vector2(200f, 80f));
        var dialogue = ui.Root.CreateChild("Dialogue").Fill();
        dialogue.GameObject.AddComponent<ModalDialog>();
        dialogue.GameObject.SetActive(false);
        // The binding's target is inactive when the press arrives, and opening the dialogue from
        // there is what puts a modal over Buy in the middle of its own hold.
        buy.AddPointerDown(dialogue.GameObject, nameof(ModalDialog.Open));
        buy.AddPointerUp(ui.Receiver.GameObject, nameof(Journal.Fire), false);
        buy.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);

        if (byKey)
        {
            TapKey(ui, Key.Space);
        }
        else
        {
            ui.Tap(new Vector2(300f, 200f));
        }

        Assert.True(dialogue.GameObject.ActiveSelf);
        Assert.Equal(["Fire(False)"], ui.Receiver.Calls);
        Assert.False(buy.IsPressed);
    }

    /// <summary>
    /// Three pointers hold a button, a stick and a drag area at the same time. Hiding the controls
    /// has to end each hold once, and neither showing them again nor lifting the pointers later may
    /// add a second ending.
    /// </summary>
    [Fact]
    public void Controls_hidden_while_held_end_their_hold_once_without_a_click()
    {
        using var ui = new UiFixture();
        var fire = ui.AddButton("Fire", new Vector2(100f, 100f), new Vector2(100f, 100f));
        fire.AddPointerDown(ui.Receiver.GameObject, nameof(Journal.Fire), true);
        fire.AddPointerUp(ui.Receiver.GameObject, nameof(Journal.Fire), false);
        fire.AddClick(ui.Receiver.GameObject, nameof(Journal.Pause));
        var stickRect = ui.Root.CreateChild("Stick").Place(Vector2.Zero, new Vector2(400f, 400f), new Vector2(200f, 200f), new Vector2(0.5f, 0.5f));
        stickRect.GameObject.AddComponent<Image>();
        var stick = stickRect.GameObject.AddComponent<Joystick>();
        stick.AddBinding(ControlTrigger.PointerUp, ui.Receiver.GameObject, nameof(Journal.Choose), 5);
        var padRect = ui.Root.CreateChild("LookPad").Place(Vector2.Zero, new Vector2(900f, 400f), new Vector2(300f, 300f), new Vector2(0.5f, 0.5f));
        padRect.GameObject.AddComponent<Image>();
        var pad = padRect.GameObject.AddComponent<DragArea>();
        var ends = new List<Vector2>();
        pad.DragEnded += ends.Add;

        ui.Input.PointerDown(1, new Vector2(100f, 100f));
        ui.Input.PointerDown(2, new Vector2(400f, 400f));
        ui.Input.PointerDown(3, new Vector2(900f, 400f));
        ui.Host.Step();
        // The stick is pushed sideways first, so the check for 0 on the Horizontal axis shows that
        // hiding it cleared a real deflection.
        ui.Input.PointerMove(2, new Vector2(450f, 400f));
        ui.Input.PointerMove(3, new Vector2(950f, 420f));
        ui.Host.Step();
        foreach (var control in new[] { fire.GameObject, stickRect.GameObject, padRect.GameObject })
        {
            control.SetActive(false);
        }
        ui.Host.Step();
        Assert.Equal(0f, ui.Input.Axes.GetAxisRaw("Horizontal"));
        // The pointers are still down when the controls come back. A control that took up its old
        // hold again would leave extra entries when they are lifted.
        foreach (var control in new[] { fire.GameObject, stickRect.GameObject, padRect.GameObject })
        {
            control.SetActive(true);
        }
        ui.Host.Step();
        ui.Input.PointerUp(1, new Vector2(100f, 100f));
        ui.Input.PointerUp(2, new Vector2(450f, 400f));
        ui.Input.PointerUp(3, new Vector2(950f, 420f));
        ui.Host.Step();

        Assert.Equal(["Fire(True)", "Fire(False)", "Choose(5)"], ui.Receiver.Calls);
        // The drag ends once, at the last position the pointer reached before the area was hidden.
        Assert.Equal([new Vector2(950f, 420f)], ends);
        Assert.False(fire.IsPressed || stick.IsPressed || pad.IsDragging);
    }

    /// <summary>
    /// Gives the press and the release a frame each, so the button is held for one frame and the
    /// click comes on the second.
    /// </summary>
    private static void TapKey(UiFixture ui, Key key)
    {
        ui.Input.PressKey(key);
        ui.Host.Step();
        ui.Input.ReleaseKey(key);
        ui.Host.Step();
    }
}
