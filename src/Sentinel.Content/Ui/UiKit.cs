using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Ui;

/// <summary>
/// Builds the interface's standard pieces in its look: glass panels, labels, round icon buttons,
/// text buttons, bars, sliders, toggles, the joystick and modal dialogues. Positions are of the
/// element's centre in the 1280×720 reference layout, from the anchor point given.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A child element whose centre sits at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform At(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.CreateChild(name).Place(anchor, position, size, Centre);

    /// <summary>An empty element (a group to show and hide together).</summary>
    public static RectTransform Group(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        At(parent, name, anchor, position, size);

    /// <summary>A translucent rounded panel.</summary>
    public static Image Panel(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? colour = null) =>
        Paint(At(parent, name, anchor, position, size), UiSprites.Panel, colour ?? UiPalette.Panel, ImageType.Sliced);

    /// <summary>Gives the element an image of <paramref name="sprite"/> (a plain colour when null) drawn as <paramref name="type"/>.</summary>
    public static Image Paint(RectTransform rect, Sprite? sprite, Color colour, ImageType type = ImageType.Simple, bool takesPointer = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.ImageType = type;
        image.Color = colour;
        image.RaycastTarget = takesPointer;
        return image;
    }

    public static Text Label(RectTransform parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var text = At(parent, name, anchor, position, box).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = colour ?? UiPalette.Text;
        text.Effect = TextEffect.Shadow;
        text.EffectDistance = MathF.Max(1f, size / 14f);
        return text;
    }

    /// <summary>A picture that ignores the pointer.</summary>
    public static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? colour = null)
    {
        var image = At(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round button in <paramref name="colour"/> with a white icon; bind it with AddClick, AddPointerDown, AddPointerUp.</summary>
    public static Button IconButton(RectTransform parent, string name, Sprite icon, Color colour, Vector2 anchor, Vector2 position, float diameter)
    {
        var rect = At(parent, name, anchor, position, new Vector2(diameter));
        var face = Paint(rect, UiSprites.ButtonFace, colour);
        Picture(rect, "Icon", icon, Centre, Vector2.Zero, new Vector2(diameter * 0.62f));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// A pill-shaped button with a caption (none when empty), its type sized to the button unless
    /// <paramref name="fontSize"/> is given.
    /// </summary>
    public static Button TextButton(RectTransform parent, string name, string caption, Color colour, Vector2 anchor, Vector2 position, Vector2 size,
        float? fontSize = null)
    {
        var rect = At(parent, name, anchor, position, size);
        var face = Paint(rect, UiSprites.Pill, colour, ImageType.Sliced);
        if (caption.Length > 0)
        {
            Label(rect, "Label", caption, fontSize ?? size.Y * 0.42f, Centre, Vector2.Zero, size - new Vector2(12f, 4f));
        }
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A plain full-parent layer (a backdrop, a veil, a scrim); it takes pointers unless told otherwise.</summary>
    public static Image Cover(RectTransform parent, string name, Color colour) =>
        Paint(parent.CreateChild(name).Fill(), null, colour);

    /// <summary>A rounded bar whose fill shows an amount 0…1 from the left.</summary>
    public static Image Bar(RectTransform parent, string name, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = At(parent, name, anchor, position, size);
        Paint(track, UiSprites.Pill, UiPalette.Track, ImageType.Sliced, takesPointer: false);
        var filler = Paint(track.CreateChild("Fill").Fill(3f), UiSprites.Pill, fill, ImageType.Filled, takesPointer: false);
        filler.FillMethod = FillMethod.Horizontal;
        return filler;
    }

    /// <summary>A ring whose sweep shows an amount 0…1 clockwise from twelve o'clock (a timer).</summary>
    public static Image RadialGauge(RectTransform parent, string name, Color fill, Vector2 anchor, Vector2 position, float diameter)
    {
        var rect = At(parent, name, anchor, position, new Vector2(diameter));
        Paint(rect, UiSprites.Disc, UiPalette.Panel, takesPointer: false);
        var track = Picture(rect, "Track", UiSprites.Ring, Centre, Vector2.Zero, new Vector2(diameter * 0.9f), UiPalette.Track);
        track.PreserveAspect = false;
        var sweep = Paint(rect.CreateChild("Sweep").Fill(diameter * 0.05f), UiSprites.Ring, fill, ImageType.Filled, takesPointer: false);
        sweep.FillMethod = FillMethod.Radial360;
        return sweep;
    }

    /// <summary>A horizontal (or vertical) slider: a track, a fill and a round handle.</summary>
    public static Slider Slider(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool vertical = false)
    {
        var rect = At(parent, name, anchor, position, size);
        Paint(rect, null, Color.Transparent);
        var thickness = MathF.Min(size.X, size.Y);
        var track = rect.CreateChild("Track");
        track.Stretch(vertical ? new Vector2(0.5f, 0f) : new Vector2(0f, 0.5f), vertical ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f));
        track.SizeDelta = vertical ? new Vector2(thickness * 0.3f, 0f) : new Vector2(0f, thickness * 0.3f);
        Paint(track, UiSprites.Pill, UiPalette.Track, ImageType.Sliced, takesPointer: false);
        var fill = Paint(track.CreateChild("Fill").Fill(), UiSprites.Pill, UiPalette.Accent, ImageType.Filled, takesPointer: false);
        fill.FillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
        var handle = rect.CreateChild("Handle").Place(Centre, Vector2.Zero, new Vector2(thickness * 0.9f));
        var knob = Paint(handle, UiSprites.ButtonFace, Color.White, takesPointer: false);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Vertical = vertical;
        slider.TargetGraphic = knob;
        slider.FillImage = fill;
        slider.Handle = handle;
        return slider;
    }

    /// <summary>
    /// A clipped, scrollable list on a dark well; fill <see cref="ScrollView.Content"/> (hung from the
    /// top-left corner, <paramref name="contentHeight"/> tall) with rows.
    /// </summary>
    public static ScrollView ScrollList(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float contentHeight)
    {
        var viewport = At(parent, name, anchor, position, size);
        Paint(viewport, UiSprites.Panel, UiPalette.Track, ImageType.Sliced);
        viewport.GameObject.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, contentHeight);
        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        return view;
    }

    /// <summary>A check box with a caption to its right.</summary>
    public static Toggle Toggle(RectTransform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = At(parent, name, anchor, position, size);
        Paint(rect, null, Color.Transparent);
        var box = rect.CreateChild("Box").Place(Left, new Vector2(size.Y / 2f, 0f), new Vector2(size.Y), Centre);
        var frame = Paint(box, UiSprites.Panel, UiPalette.PanelLight, ImageType.Sliced, takesPointer: false);
        var check = Picture(box, "Check", Icons.Get(IconKind.Check), Centre, Vector2.Zero, new Vector2(size.Y * 0.8f), UiPalette.Accent);
        Label(rect, "Caption", caption, size.Y * 0.5f, Left, new Vector2(size.Y * 1.35f, 0f), new Vector2(size.X - size.Y * 1.35f, size.Y),
            TextAnchor.MiddleLeft).RectTransform.Pivot = new Vector2(0f, 0.5f);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = frame;
        toggle.Checkmark = check;
        return toggle;
    }

    /// <summary>
    /// The on-screen stick: a touch area, a ring base and a knob, feeding "Horizontal" and "Vertical".
    /// </summary>
    public static Joystick Joystick(RectTransform parent, string name, Vector2 anchor, Vector2 position, float areaSize, float baseSize)
    {
        var area = At(parent, name, anchor, position, new Vector2(areaSize));
        Paint(area, null, Color.Transparent);
        var stickBase = area.CreateChild("Base").Place(Centre, Vector2.Zero, new Vector2(baseSize));
        Paint(stickBase, UiSprites.Disc, UiPalette.Panel.WithAlpha(120), takesPointer: false);
        Picture(stickBase, "Rim", UiSprites.Ring, Centre, Vector2.Zero, new Vector2(baseSize), UiPalette.Accent.WithAlpha(200));
        var knob = stickBase.CreateChild("Knob").Place(Centre, Vector2.Zero, new Vector2(baseSize * 0.46f));
        var face = Paint(knob, UiSprites.ButtonFace, UiPalette.Accent, takesPointer: false);
        var stick = area.GameObject.AddComponent<Joystick>();
        stick.Base = stickBase;
        stick.Knob = knob;
        stick.Radius = baseSize * 0.36f;
        stick.TargetGraphic = face;
        return stick;
    }

    /// <summary>
    /// A modal dialogue: a full-screen scrim that blocks what is under it, and a centred solid body
    /// with a title in an accent frame. Returns the body to fill; its parent is the frame ("Panel"),
    /// whose parent is the dialogue.
    /// </summary>
    public static RectTransform Dialogue(RectTransform parent, string name, string title, Vector2 size)
    {
        var root = Cover(parent, name, UiPalette.Scrim).RectTransform;
        root.GameObject.AddComponent<ModalDialog>();
        var frame = Panel(root, "Panel", Centre, Vector2.Zero, size + new Vector2(6f), UiPalette.Accent).RectTransform;
        var body = Panel(frame, "Body", Centre, Vector2.Zero, size, UiPalette.PanelSolid).RectTransform;
        Label(body, "Title", title, 34f, Top, new Vector2(0f, 36f), new Vector2(size.X - 40f, 50f)).Wrap = true;
        return body;
    }

    /// <summary>The dialogue object (scrim and <see cref="ModalDialog"/>) of a body <see cref="Dialogue"/> built.</summary>
    public static RectTransform DialogueOf(RectTransform body) => body.ParentRect!.ParentRect!;
}
