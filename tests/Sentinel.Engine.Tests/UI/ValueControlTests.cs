/*
 * Drives sliders, toggles, drag areas and scroll views with simulated pointers and checks the
 * values, callbacks and scroll offsets that result. Each test builds its own UiFixture, whose host
 * handles queued input only when it is stepped, so pointer calls are followed by a step before
 * anything is asserted. Bound operations are read back from the fixture's Journal, where a missing
 * or surplus call fails the comparison. The expected numbers follow from the rectangles laid out
 * at the top of each test.
 */
using System.Numerics;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class ValueControlTests
{
    [Fact]
    public void Dragging_a_slider_sets_its_value_moves_its_fill_and_runs_the_bindings_with_the_value()
    {
        using var ui = new UiFixture();
        // With a zero pivot the position is the corner, so the track covers x 100 to 300 and y 100
        // to 120.
        var track = ui.Root.CreateChild("Volume").Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 20f), Vector2.Zero);
        track.GameObject.AddComponent<Image>();
        var fill = track.CreateChild("Fill").Fill().GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.AddValueChanged(ui.Receiver.GameObject, nameof(Journal.Volume));

        // The press at x 150 already sets (150 - 100) / 200 = 0.25. The move to x 500 is past the
        // end and is held at 1, and the release at the same place adds no third call.
        ui.Drag(new Vector2(150f, 110f), new Vector2(500f, 110f));
        Assert.True(slider.TrySetValue(0.3f));
        // Moves the fill without running the bindings, so 0.8 shows up in FillAmount below but not
        // in the journal.
        slider.SetValueWithoutNotify(0.8f);

        Assert.Equal(["Volume(0.25)", "Volume(1)", "Volume(0.3)"], ui.Receiver.Calls);
        Assert.Equal(0.8f, fill.FillAmount, 3);
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_mark_and_reports_the_new_state()
    {
        using var ui = new UiFixture();
        var box = ui.Root.CreateChild("Mute").Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(40f, 40f), Vector2.Zero);
        box.GameObject.AddComponent<Image>();
        var check = box.CreateChild("Check").Fill(6f).GameObject.AddComponent<Image>();
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.AddValueChanged(ui.Receiver.GameObject, nameof(Journal.Mute));
        ui.Host.Step();
        Assert.False(check.Enabled);

        // The box covers 100 to 140 on both axes, so this is its centre. The toggle starts off,
        // hence Mute(True) comes first.
        ui.Tap(new Vector2(120f, 120f));
        Assert.True(toggle.IsOn && check.Enabled);
        ui.Tap(new Vector2(120f, 120f));

        Assert.Equal(["Mute(True)", "Mute(False)"], ui.Receiver.Calls);
    }

    [Fact]
    public void A_drag_area_reports_one_drag_from_begin_through_moves_to_end_in_window_pixels()
    {
        using var ui = new UiFixture(1920, 1080);
        // Anchored from half the width to the full width, the pad covers window x 960 to 1920.
        var pad = ui.Root.CreateChild("LookPad").Stretch(new Vector2(0.5f, 0f), Vector2.One).GameObject.AddComponent<DragArea>();
        var seen = new List<string>();
        pad.DragBegan += p => seen.Add($"begin {p.X} {p.Y}");
        pad.DragMoved += p => seen.Add($"move {p.X} {p.Y}");
        pad.DragEnded += p => seen.Add($"end {p.X} {p.Y}");

        ui.Input.PointerDown(1, new Vector2(300f, 500f));   // left half: not the pad
        ui.Input.PointerDown(2, new Vector2(1500f, 500f));
        ui.Host.Step();
        ui.Input.PointerDown(3, new Vector2(1600f, 600f));  // a second finger on the pad is ignored
        ui.Input.PointerMove(2, new Vector2(1550f, 480f));
        // Pointer 2 began the drag and keeps it: pointer 3 landing on the pad neither starts a
        // second drag nor adds a move.
        ui.Host.Step();
        // The end is reported at the release position, 1560 470, not at the last move, 1550 480.
        // The release of pointer 3 after it must not produce another end.
        ui.Input.PointerUp(2, new Vector2(1560f, 470f));
        ui.Input.PointerUp(3, new Vector2(1600f, 600f));
        ui.Host.Step();

        Assert.Equal(["begin 1500 500", "move 1550 480", "end 1560 470"], seen);
        Assert.False(pad.IsDragging);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_scroll_view_scrolls_it_without_clicking_and_stops_at_the_end()
    {
        using var ui = new UiFixture();
        var viewport = ui.Root.CreateChild("List").Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(300f, 200f), Vector2.Zero);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>();
        // Content 500 high in a viewport 200 high leaves 300 to scroll, which is the largest
        // offset.
        var content = viewport.CreateChild("Content").Place(Vector2.Zero, Vector2.Zero, new Vector2(300f, 500f), Vector2.Zero);
        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        // In the window the card covers x 110 to 390 and y 110 to 190, so the press at (250, 150)
        // lands on its centre.
        var card = ui.AddButton("Card", new Vector2(150f, 50f), new Vector2(280f, 80f), content);
        card.AddClick(ui.Receiver.GameObject, nameof(Journal.Choose), 1);

        ui.Input.PointerDown(1, new Vector2(250f, 150f));
        ui.Host.Step();
        ui.Input.PointerMove(1, new Vector2(250f, 50f));
        ui.Host.Step();
        // The pointer is now 550 above where it was pressed, well beyond the 300 that can be
        // scrolled, so the offset must stop at the limit.
        ui.Input.PointerMove(1, new Vector2(250f, -400f));
        ui.Host.Step();
        ui.Input.PointerUp(1, new Vector2(250f, -400f));
        ui.Host.Step();

        Assert.Empty(ui.Receiver.Calls);
        // This offset puts the card at window y -190 to -110.
        Assert.Equal(new Vector2(0f, 300f), view.Offset);
        // The card has scrolled out of the viewport: a tap where it was lands on the list, not on it.
        ui.Tap(new Vector2(250f, 150f));
        Assert.Empty(ui.Receiver.Calls);
    }

    [Fact]
    public void A_slider_inside_a_scroll_view_keeps_its_drag_and_the_view_stays_put()
    {
        using var ui = new UiFixture();
        var viewport = ui.Root.CreateChild("List").Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 200f), Vector2.Zero);
        viewport.GameObject.AddComponent<Image>();
        var content = viewport.CreateChild("Content").Place(Vector2.Zero, Vector2.Zero, new Vector2(400f, 500f), Vector2.Zero);
        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        // In the window the slider covers x 150 to 450 and y 130 to 170.
        var rect = content.CreateChild("Volume").Place(Vector2.Zero, new Vector2(200f, 50f), new Vector2(300f, 40f), new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent<Image>();
        var slider = rect.GameObject.AddComponent<Slider>();

        // The end at x 420 gives (420 - 150) / 300 = 0.9. The pointer also rises by 30 and leaves
        // the slider's rectangle, so the test shows that the slider goes on following it and that
        // the view does not take the vertical part as a scroll.
        ui.Drag(new Vector2(200f, 150f), new Vector2(420f, 120f));

        Assert.Equal(0.9f, slider.Value, 3);
        Assert.Equal(Vector2.Zero, view.Offset);
    }
}
