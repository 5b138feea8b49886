using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The front end's look in one place: colours, panels, labels, buttons and sliders in the 1280×720 layout.</summary>
internal static class MenuKit
{
    public static readonly Color Backdrop = Color.FromArgb(150, 8, 12, 24);
    /// <summary>The light veil over a screen's 3D set: it keeps text readable and the set visible.</summary>
    public static readonly Color Veil = Color.FromArgb(70, 8, 12, 24);
    public static readonly Color Panel = Color.FromArgb(205, 22, 32, 54);
    public static readonly Color Glass = Color.FromArgb(60, 22, 32, 54);
    /// <summary>A dialogue's body is solid: it lies on its orange frame, which would tint a see-through one.</summary>
    public static readonly Color DialogueBody = Color.FromArgb(255, 22, 32, 54);
    public static readonly Color PanelEdge = Color.FromArgb(255, 255, 156, 44);
    public static readonly Color Primary = Color.FromArgb(255, 236, 128, 32);
    public static readonly Color Secondary = Color.FromArgb(255, 44, 112, 196);
    public static readonly Color Quiet = Color.FromArgb(255, 70, 82, 104);
    public static readonly Color Ink = Color.White;
    public static readonly Color Muted = Color.FromArgb(255, 176, 190, 212);
    public static readonly Color Locked = Color.FromArgb(210, 10, 14, 24);
    public static readonly Color Focus = Color.FromArgb(255, 255, 226, 110);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Canvas Canvas(string name, int sortOrder)
    {
        var canvas = Engine.UI.Canvas.Create(name, sortOrder);
        canvas.KeyBindings = new KeyBindingTable();
        canvas.Navigation = true;
        return canvas;
    }

    /// <summary>The back key: Escape and the pad's east button (B) press the first of these operations on screen.</summary>
    public static KeyBindingTable BindBack(this KeyBindingTable table, params string[] operations) =>
        table.Bind(Key.Escape, operations).Bind(GamepadButton.East, operations);

    public static RectTransform Root(Canvas canvas) => canvas.GetComponent<RectTransform>()!;

    /// <summary>A coloured rectangle placed by its centre relative to the parent's centre.</summary>
    public static RectTransform Box(RectTransform parent, string name, Vector2 position, Vector2 size, Color colour, Vector2? anchor = null)
    {
        var rect = parent.CreateChild(name).Place(anchor ?? Centre, position, size, Centre);
        rect.GameObject.AddComponent<Image>().Color = colour;
        return rect;
    }

    /// <summary>A full-parent dimmer that also stops pointers reaching what lies under it.</summary>
    public static RectTransform Dimmer(RectTransform parent, string name, Color colour)
    {
        var rect = parent.CreateChild(name).Fill();
        rect.GameObject.AddComponent<Image>().Color = colour;
        return rect;
    }

    /// <summary>A framed dialogue panel with a title, placed at the parent's centre.</summary>
    public static RectTransform Dialogue(RectTransform parent, string name, string title, Vector2 size)
    {
        var frame = Box(parent, name, Vector2.Zero, size + new Vector2(6f), PanelEdge);
        var body = Box(frame, "Body", Vector2.Zero, size, DialogueBody);
        Label(body, "Title", title, 34f, new Vector2(0f, -size.Y / 2f + 36f), new Vector2(size.X - 40f, 50f));
        return body;
    }

    public static Text Label(RectTransform parent, string name, string value, float fontSize, Vector2 position, Vector2 size,
        Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = parent.CreateChild(name).Place(Centre, position, size, Centre);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = colour ?? Ink;
        text.Alignment = alignment;
        text.Wrap = true;
        text.Effect = TextEffect.Shadow;
        return text;
    }

    /// <summary>A button whose click calls <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public static Button Button(RectTransform parent, string name, string caption, Vector2 position, Vector2 size,
        GameObject? target, string operation, object? argument = null, Color? colour = null, float fontSize = 26f)
    {
        var rect = Box(parent, name, position, size, colour ?? Primary);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = rect.GameObject.GetComponent<Image>();
        if (target is not null)
        {
            button.AddClick(target, operation, argument);
        }
        if (caption.Length > 0)
        {
            Label(rect, "Label", caption, fontSize, Vector2.Zero, size - new Vector2(12f, 4f));
            button.WithFocusFrame();
        }
        return button;
    }

    /// <summary>
    /// Gives the control the focus frame in the kit's colour. A button without a caption gets it
    /// from its builder, after the children whose places are fixed.
    /// </summary>
    public static T WithFocusFrame<T>(this T control) where T : Selectable => control.WithFocusFrame(Focus);

    /// <summary>Also shows <paramref name="show"/> and hides <paramref name="hide"/> when the button is clicked.</summary>
    public static Button SwitchesPanels(this Button button, GameObject[] show, GameObject[] hide, bool clickSound = false)
    {
        var link = button.GameObject.AddComponent<SceneLink>();
        link.show = show;
        link.hide = hide;
        link.clickSound = clickSound;
        button.AddClick(button.GameObject, nameof(SceneLink.SwitchPanels));
        return button;
    }

    /// <summary>Also reloads the play scene when the button is clicked.</summary>
    public static Button ReloadsPlayScene(this Button button)
    {
        button.GameObject.AddComponent<SceneLink>();
        button.AddClick(button.GameObject, nameof(SceneLink.LoadScene));
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill and a handle; its changes call <paramref name="operation"/>.</summary>
    public static Slider Slider(RectTransform parent, string name, Vector2 position, float width, GameObject target, string operation)
    {
        var rect = Box(parent, name, position, new Vector2(width, 22f), Quiet);
        var fillRect = rect.CreateChild("Fill").Fill();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = Primary;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var handle = rect.CreateChild("Handle").Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30f, 40f), Centre);
        handle.GameObject.AddComponent<Image>().Color = Ink;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle;
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        slider.AddValueChanged(target, operation);
        return slider.WithFocusFrame();
    }

    /// <summary>Builds an object that starts inactive, as the screens and dialogues of the play scene do.</summary>
    public static T Hidden<T>(T part) where T : Component
    {
        part.GameObject.SetActive(false);
        return part;
    }
}
