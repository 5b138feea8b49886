using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.UI;

/// <summary>
/// Where a user-interface element sits inside its parent's rectangle, in canvas units (the
/// 1280×720 reference layout, x right and y down). The anchors are fractions of the parent's
/// rectangle; the pivot is the point of this rectangle that <see cref="AnchoredPosition"/> places,
/// measured from the anchors' reference point; <see cref="SizeDelta"/> is added to the anchored size.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The canvas this element is drawn on: the nearest one above it (or on its own object).</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Creates a child element (an object with a rectangle) under this one, centred, 100×100.</summary>
    public RectTransform CreateChild(string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child.AddComponent<RectTransform>();
    }

    /// <summary>Anchors both corners at one point of the parent (a fixed-size element).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches between two anchors, inset by <paramref name="insetMin"/> and <paramref name="insetMax"/> canvas units.</summary>
    public RectTransform Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 insetMin = default, Vector2 insetMax = default)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = -(insetMin + insetMax);
        AnchoredPosition = (insetMin - insetMax) / 2f;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public RectTransform Fill(float inset = 0f) => Stretch(Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(inset));

    /// <summary>The element this one is laid out in, if any.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in canvas units; a root canvas covers the whole window.</summary>
    public RectangleF GetRect()
    {
        if (ParentRect is { } parent)
        {
            return Layout(parent.GetRect());
        }
        return GetComponent<Canvas>() is { } canvas
            ? new RectangleF(PointF.Empty, canvas.Size)
            : Layout(new RectangleF(PointF.Empty, ReferenceSize));
    }

    /// <summary>The rectangle in window pixels.</summary>
    public RectangleF GetScreenRect() => Scaled(GetRect(), Canvas?.Scale ?? UI.Canvas.CurrentScale);

    /// <summary>The rectangle as scripts address it: window pixels mapped back onto 1280×720.</summary>
    public RectangleF GetReferenceRect() => ToReference(GetScreenRect());

    /// <summary>Whether a point in window pixels falls inside the element.</summary>
    public bool Contains(Vector2 screenPoint) => Contains(GetScreenRect(), screenPoint);

    /// <summary>Places this rectangle inside <paramref name="parent"/> by the anchors, pivot, position and size.</summary>
    public RectangleF Layout(RectangleF parent)
    {
        var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = max - min + SizeDelta;
        var pivotPoint = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
        var corner = pivotPoint - Pivot * size;
        return new RectangleF(corner.X, corner.Y, size.X, size.Y);
    }

    internal static SizeF ReferenceSize => new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    internal static RectangleF Scaled(RectangleF rect, float scale) =>
        new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    internal static RectangleF ToReference(RectangleF screen)
    {
        var sx = Screen.ReferenceWidth / (float)System.Math.Max(1, Screen.Width);
        var sy = Screen.ReferenceHeight / (float)System.Math.Max(1, Screen.Height);
        return new RectangleF(screen.X * sx, screen.Y * sy, screen.Width * sx, screen.Height * sy);
    }

    internal static bool Contains(RectangleF rect, Vector2 point) =>
        point.X >= rect.Left && point.X < rect.Right && point.Y >= rect.Top && point.Y < rect.Bottom;
}
