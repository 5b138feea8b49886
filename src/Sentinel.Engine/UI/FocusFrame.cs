using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>A frame of four thin edges just outside a control, shown while the control has the navigation focus.</summary>
public static class FocusFrame
{
    /// <summary>Adds the frame as the control's last child and makes it the control's <see cref="Selectable.FocusHighlight"/>.</summary>
    public static T WithFocusFrame<T>(this T control, Color colour, float edge = 4f, float gap = 2f) where T : Selectable
    {
        var frame = control.RectTransform.CreateChild("Focus").Fill(-edge - gap);
        Edge(frame, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, edge), colour);
        Edge(frame, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, edge), colour);
        Edge(frame, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(edge, 0f), colour);
        Edge(frame, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(edge, 0f), colour);
        frame.GameObject.SetActive(control.IsFocused);
        control.FocusHighlight = frame.GameObject;
        return control;
    }

    private static void Edge(RectTransform frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var edge = frame.CreateChild("Edge");
        edge.AnchorMin = anchorMin;
        edge.AnchorMax = anchorMax;
        edge.Pivot = pivot;
        edge.SizeDelta = size;
        var image = edge.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
    }
}
