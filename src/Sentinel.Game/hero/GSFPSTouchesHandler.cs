using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Hero;

/// <summary>
/// The look pad's drag area: reports the start, each move and the end of a drag with the pointer's
/// screen position in pixels, y counted up from the bottom of the window.
/// </summary>
public sealed class GSFPSTouchesHandler : Component
{
    public delegate void TouchEvent(float x, float y);

    public static event TouchEvent? onTouchBeginEvent;

    public static event TouchEvent? onTouchMovEvent;

    public static event TouchEvent? onTouchEndEvent;

    private DragArea? _area;

    protected override void OnEnable()
    {
        _area = GetComponent<DragArea>();
        if (_area is null)
        {
            return;
        }
        _area.DragBegan += Began;
        _area.DragMoved += Moved;
        _area.DragEnded += Ended;
    }

    protected override void OnDisable()
    {
        if (_area is null)
        {
            return;
        }
        _area.DragBegan -= Began;
        _area.DragMoved -= Moved;
        _area.DragEnded -= Ended;
    }

    private static void Began(Vector2 window) => onTouchBeginEvent?.Invoke(window.X, Screen.Height - window.Y);

    private static void Moved(Vector2 window) => onTouchMovEvent?.Invoke(window.X, Screen.Height - window.Y);

    private static void Ended(Vector2 window) => onTouchEndEvent?.Invoke(window.X, Screen.Height - window.Y);
}
