using System.Drawing;
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>
/// What the menus add to <see cref="UiKit"/>: navigable canvases with a back key, pieces placed by
/// their centre from the parent's centre, buttons bound to an operation with a focus frame, and
/// the links that switch panels or reload the play scene. The look is the kit's.
/// </summary>
internal static class MenuKit
{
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

    /// <summary>A rounded panel placed by its centre relative to the parent's centre (or <paramref name="anchor"/>).</summary>
    public static RectTransform Box(RectTransform parent, string name, Vector2 position, Vector2 size, Color colour, Vector2? anchor = null) =>
        UiKit.Panel(parent, name, anchor ?? UiKit.Centre, position, size, colour).RectTransform;

    public static Text Label(RectTransform parent, string name, string value, float fontSize, Vector2 position, Vector2 size,
        Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiKit.Label(parent, name, value, fontSize, UiKit.Centre, position, size, alignment, colour);
        text.Wrap = true;
        return text;
    }

    /// <summary>A button whose click calls <paramref name="operation"/> on <paramref name="target"/>; the main action's colour unless given.</summary>
    public static Button Button(RectTransform parent, string name, string caption, Vector2 position, Vector2 size,
        GameObject? target, string operation, object? argument = null, Color? colour = null, float fontSize = 26f)
    {
        var button = UiKit.TextButton(parent, name, caption, colour ?? UiPalette.Action, UiKit.Centre, position, size, fontSize);
        if (target is not null)
        {
            button.AddClick(target, operation, argument);
        }
        if (caption.Length > 0)
        {
            button.WithFocusFrame();
        }
        return button;
    }

    /// <summary>
    /// Gives the control the focus frame in the scheme's colour. A button without a caption gets it
    /// from its builder, after the children whose places are fixed.
    /// </summary>
    public static T WithFocusFrame<T>(this T control) where T : Selectable => control.WithFocusFrame(UiPalette.Focus);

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

    /// <summary>The kit's horizontal slider, <paramref name="width"/> long; its changes call <paramref name="operation"/>.</summary>
    public static Slider Slider(RectTransform parent, string name, Vector2 position, float width, GameObject target, string operation)
    {
        var slider = UiKit.Slider(parent, name, UiKit.Centre, position, new Vector2(width, 40f));
        slider.AddValueChanged(target, operation);
        return slider.WithFocusFrame();
    }

    /// <summary>The coin balance: a coin and the amount in gold on a panel hung from the top-right corner.</summary>
    public static Text CoinPanel(RectTransform parent)
    {
        var panel = Box(parent, "Coins", new Vector2(-150f, 50f), new Vector2(260f, 56f), UiPalette.Panel, UiKit.TopRight);
        UiKit.Picture(panel, "Coin", Icons.Get(IconKind.Coin), UiKit.Left, new Vector2(36f, 0f), new Vector2(40f), UiPalette.Gold);
        return Label(panel, "Amount", "0", 30f, new Vector2(22f, 0f), new Vector2(190f, 50f), UiPalette.Gold);
    }

    /// <summary>Builds an object that starts inactive, as the screens and dialogues of the play scene do.</summary>
    public static T Hidden<T>(T part) where T : Component
    {
        part.GameObject.SetActive(false);
        return part;
    }
}
