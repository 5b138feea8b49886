using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// A surface that reports one drag at a time (a look pad): where it began, each move and where it
/// ended, in window pixels. A second pointer pressed during a drag is ignored.
/// </summary>
public sealed class DragArea : Component, IPointerTarget
{
    private const int NoPointer = int.MinValue;

    private int _pointer = NoPointer;

    public event Action<Vector2>? DragBegan;

    public event Action<Vector2>? DragMoved;

    public event Action<Vector2>? DragEnded;

    public bool IsDragging => _pointer != NoPointer;

    /// <summary>Where the pointer is now (or was when the last drag ended).</summary>
    public Vector2 Position { get; private set; }

    public void OnPointerDown(in PointerEvent pointer)
    {
        if (IsDragging)
        {
            return;
        }
        _pointer = pointer.PointerId;
        Position = pointer.Position;
        DragBegan?.Invoke(pointer.Position);
    }

    public void OnPointerDrag(in PointerEvent pointer)
    {
        if (pointer.PointerId == _pointer)
        {
            Position = pointer.Position;
            DragMoved?.Invoke(pointer.Position);
        }
    }

    public void OnPointerUp(in PointerEvent pointer, bool inside)
    {
        if (pointer.PointerId == _pointer)
        {
            _pointer = NoPointer;
            Position = pointer.Position;
            DragEnded?.Invoke(pointer.Position);
        }
    }

    /// <summary>Hidden during a drag, it ends the drag where the pointer last was.</summary>
    protected internal override void OnDisable()
    {
        if (IsDragging)
        {
            _pointer = NoPointer;
            DragEnded?.Invoke(Position);
        }
    }
}
