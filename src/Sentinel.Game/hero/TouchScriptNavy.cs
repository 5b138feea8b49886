using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero;

/// <summary>
/// Turns look-pad drags into yaw and pitch of the first-person look, more slowly while zoomed, and
/// passes each drag on through its own events.
/// </summary>
public sealed class TouchScriptNavy : Component
{
    public delegate void TouchEvent(float x, float y);

    public static event TouchEvent? onTouchBeginEvent;

    public static event TouchEvent? onTouchMovEvent;

    public static event TouchEvent? onTouchEndEvent;

    /// <summary>Screen pixels per degree while zoomed.</summary>
    public float ZoomedTouchDrag = 50f;

    /// <summary>Screen pixels per degree otherwise.</summary>
    public float UnZoomedTouchDrag = 5f;

    /// <summary>The first-person input object; the look it turns is found below it when first run.</summary>
    public GameObject? inputControl;

    /// <summary>The look the drags turn.</summary>
    public ITouchLook? look;

    public float defaultZoomedTouchDrag;
    public float sx, sy;

    protected override void Start()
    {
        defaultZoomedTouchDrag = ZoomedTouchDrag;
        look ??= inputControl?.GetComponentInChildren<ITouchLook>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        GSFPSTouchesHandler.onTouchBeginEvent += OnTouchDown;
        GSFPSTouchesHandler.onTouchMovEvent += OnTouchMoved;
        GSFPSTouchesHandler.onTouchEndEvent += OnTouchUp;
    }

    protected override void OnDisable()
    {
        GSFPSTouchesHandler.onTouchBeginEvent -= OnTouchDown;
        GSFPSTouchesHandler.onTouchMovEvent -= OnTouchMoved;
        GSFPSTouchesHandler.onTouchEndEvent -= OnTouchUp;
    }

    public void OnTouchDown(float x, float y)
    {
        onTouchBeginEvent?.Invoke(x, y);
        sx = x;
        sy = y;
    }

    public void OnTouchMoved(float x, float y)
    {
        var dx = x - sx;
        var dy = y - sy;
        onTouchMovEvent?.Invoke(x, y);
        if (look is not null)
        {
            var divisor = look.IsZoomed ? ZoomedTouchDrag : UnZoomedTouchDrag;
            look.rotationX += dx / divisor;
            look.rotationY -= dy / divisor;
        }
        sx = x;
        sy = y;
    }

    public void OnTouchUp(float x, float y) => onTouchEndEvent?.Invoke(x, y);

    /// <summary>A settings slider: 0 makes the zoomed drag as fast as the unzoomed one, 1 restores it.</summary>
    public void updateTouchDragWithSlider(float value) =>
        ZoomedTouchDrag = UnZoomedTouchDrag + (defaultZoomedTouchDrag - UnZoomedTouchDrag) * value;
}
