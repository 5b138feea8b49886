using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// An element that takes pointers. A pointer that goes down on it (or on a graphic inside it) is
/// captured: its moves and its release come here, wherever they happen. Keys bound to a button
/// arrive as pointers of their own.
/// </summary>
public interface IPointerTarget
{
    GameObject GameObject { get; }

    void OnPointerDown(in PointerEvent pointer);

    void OnPointerDrag(in PointerEvent pointer);

    /// <summary>The pointer let go; <paramref name="inside"/> when it was still over this element.</summary>
    void OnPointerUp(in PointerEvent pointer, bool inside);
}

/// <summary>
/// One pointer as a control sees it, in window pixels (y down). Ids at or above 0 are the input's
/// pointers; keys bound to buttons use negative ids.
/// </summary>
public readonly record struct PointerEvent(int PointerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta);
