using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>
/// The user interface of one host. Each frame, once input is applied and before any component runs,
/// it lays out the active canvases into one list in drawing order, routes every pointer to the
/// topmost control under it (a modal dialogue stops the search), keeps captured pointers on their
/// control until they let go, presses buttons for bound keys, and marks the hovered control.
/// It lays out again before drawing, so the window draws the frame as it ended.
/// </summary>
public sealed partial class UiSystem : HostSystem
{
    /// <summary>How much a greyed-out control dims what lies inside it.</summary>
    public const float DisabledAlpha = 0.45f;

    /// <summary>Canvas units a pointer pressed on a control in a scroll view travels before it scrolls the view instead.</summary>
    public const float DragThreshold = 12f;

    // The input numbers presses from 1, so this matches every capture of a pointer.
    private const int AnyPress = 0;

    private readonly InputState _input;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiElement> _elements = [];
    private readonly List<Capture> _captures = [];
    private Selectable? _hovered;
    private int _topModal = -1;

    public UiSystem(InputState input) => _input = input;

    /// <summary>The user interface of the host whose frame is running.</summary>
    public static UiSystem? Current => GameHost.Current?.GetSystem<UiSystem>();

    /// <summary>This frame's elements, in drawing order (later ones on top).</summary>
    public IReadOnlyList<UiElement> Elements => _elements;

    public override void OnInputApplied()
    {
        Rebuild();
        RoutePointers();
        RouteFocus();
        RouteBoundButtons();
        UpdateHover();
        RouteWheel();
    }

    public override void OnRender() => Rebuild();

    /// <summary>The control a pointer at this window position reaches, topmost first; null when none does or something blocks it.</summary>
    public IPointerTarget? HitTest(Vector2 screenPoint) => Hit(screenPoint, out _);

    /// <summary>
    /// Whether an open modal dialogue is drawn over the control in the current layout, so that no
    /// pointer, bound key or focus press reaches it.
    /// </summary>
    public bool IsBlockedByModal(IPointerTarget control)
    {
        for (var i = 0; i < _elements.Count && IsCovered(i); i++)
        {
            if (_elements[i].Handler == control)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Everything drawn before the topmost open modal dialogue lies under it.</summary>
    private bool IsCovered(int elementIndex) => elementIndex < _topModal;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Lays out every active canvas into <see cref="Elements"/>.</summary>
    public void Rebuild()
    {
        _elements.Clear();
        _topModal = -1;
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            // A canvas inside another is laid out as part of it.
            if (canvas.IsActiveAndEnabled && canvas.GetComponent<RectTransform>() is { ParentRect: null } root)
            {
                var size = canvas.Size;
                var screen = new RectangleF(0f, 0f, Screen.Width, Screen.Height);
                Walk(root, new RectangleF(PointF.Empty, size), canvas.Scale, screen, 1f, null, isRoot: true);
            }
        }
    }

    /// <summary>Insertion sort by sort order: stable (equal orders keep the order they were enabled in) and allocation-free.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private void Walk(RectTransform node, RectangleF parent, float scale, RectangleF clip, float alpha, IPointerTarget? handler, bool isRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy || !node.Enabled)
        {
            return;
        }
        var rect = isRoot ? parent : node.Layout(parent);
        var screen = RectTransform.Scaled(rect, scale);
        var own = gameObject.GetComponent<IPointerTarget>();
        if (own is Component { IsActiveAndEnabled: false })
        {
            own = null;
        }
        if (own is Selectable { Interactable: false })
        {
            alpha *= DisabledAlpha;
        }
        var graphic = gameObject.GetComponent<Graphic>();
        if (graphic is { Enabled: false })
        {
            graphic = null;
        }
        var modal = gameObject.GetComponent<ModalDialog>() is { Enabled: true };
        if (modal)
        {
            _topModal = _elements.Count;
        }
        _elements.Add(new UiElement(node, screen, clip, alpha, scale, graphic, own ?? handler,
            graphic?.RaycastTarget == true || own is not null, modal));
        if (gameObject.GetComponent<RectMask>() is { Enabled: true })
        {
            clip = RectangleF.Intersect(clip, screen);
        }
        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<RectTransform>() is { } child)
            {
                Walk(child, rect, scale, clip, alpha, own ?? handler, isRoot: false);
            }
        }
    }

    private IPointerTarget? Hit(Vector2 point, out bool blocked)
    {
        blocked = false;
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            var inside = element.BlocksPointer && element.Alpha > 0f
                && RectTransform.Contains(element.Clip, point) && RectTransform.Contains(element.ScreenRect, point);
            if (inside || element.IsModal)
            {
                blocked = true;
                return inside ? element.Handler : null;
            }
        }
        return null;
    }

    private void RoutePointers()
    {
        var pointers = _input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            var e = new PointerEvent(pointer.Id, pointer.Position, pointer.Delta);
            switch (pointer.Phase)
            {
                case PointerPhase.Began:
                    var target = HitTest(pointer.Position);
                    if (target is not null)
                    {
                        // An earlier press of this pointer has let go already, even if its end is reported only next frame.
                        Release(pointer.Id, pointer.Position);
                        _captures.Add(new Capture(pointer.Id, target, FromKey: false, pointer.Position, pointer.Press));
                        target.OnPointerDown(e);
                    }
                    break;
                case PointerPhase.Moved:
                    if (Captured(pointer.Id) is { } dragged && IsLive(dragged))
                    {
                        (HandOverToScrollView(e) ?? dragged).OnPointerDrag(e);
                    }
                    break;
                case PointerPhase.Ended:
                    Release(pointer.Id, pointer.Position, pointer.Press);
                    break;
            }
        }
    }

    /// <summary>
    /// Lets go of every capture of the pointer; a key's capture lets go where it pressed, whatever
    /// became of its control. Like a pointer's, it clicks only if no modal dialogue has opened over the control since.
    /// </summary>
    private void Release(int pointerId, Vector2? position = null, int press = AnyPress)
    {
        for (var i = _captures.Count - 1; i >= 0; i--)
        {
            var capture = _captures[i];
            if (capture.PointerId != pointerId || (press != AnyPress && capture.Press != press))
            {
                continue;
            }
            _captures.RemoveAt(i);
            if (IsLive(capture.Target))
            {
                var at = position ?? capture.Start;
                var inside = capture.FromKey ? !IsBlockedByModal(capture.Target) : HitTest(at) == capture.Target;
                capture.Target.OnPointerUp(new PointerEvent(pointerId, at, Vector2.Zero), inside);
            }
        }
    }

    /// <summary>
    /// A pointer that went down on a control inside a scroll view and then travelled far is a scroll,
    /// not a press: the control lets go without a click and the view takes the pointer.
    /// </summary>
    private ScrollView? HandOverToScrollView(in PointerEvent pointer)
    {
        for (var i = 0; i < _captures.Count; i++)
        {
            var capture = _captures[i];
            // Sliders and sticks take drags themselves; only what is pressed, not dragged, lets the view scroll.
            if (capture.PointerId != pointer.PointerId || capture.FromKey || capture.Target is not (Button or Toggle))
            {
                continue;
            }
            var control = (Selectable)capture.Target;
            var scale = control.RectTransform.Canvas?.Scale ?? Canvas.CurrentScale;
            if (Vector2.Distance(pointer.Position, capture.Start) < DragThreshold * scale
                || control.GetComponentInParent<ScrollView>() is not { IsActiveAndEnabled: true } view)
            {
                return null;
            }
            _captures[i] = capture with { Target = view };
            control.OnPointerUp(pointer, inside: false);
            view.OnPointerDown(new PointerEvent(pointer.PointerId, capture.Start, Vector2.Zero));
            return view;
        }
        return null;
    }

    private void RouteWheel()
    {
        var wheel = _input.WheelDelta;
        if (wheel != 0f && HitTest(_input.MousePosition) is Component target
            && target.GetComponentInParent<ScrollView>() is { IsActiveAndEnabled: true } view)
        {
            view.Scroll(wheel);
        }
    }

    private IPointerTarget? Captured(int pointerId)
    {
        foreach (var capture in _captures)
        {
            if (capture.PointerId == pointerId)
            {
                return capture.Target;
            }
        }
        return null;
    }

    /// <summary>The topmost active, usable button bound to the operation that no modal dialogue covers.</summary>
    private Button? BoundButton(string operation)
    {
        for (var i = _elements.Count - 1; i >= 0 && !IsCovered(i); i--)
        {
            if (_elements[i].Rect.GetComponent<Button>() is { IsInteractable: true } button && button.IsBoundTo(operation))
            {
                return button;
            }
        }
        return null;
    }

    private void UpdateHover()
    {
        var hovered = _input.IsFocused ? HitTest(_input.MousePosition) as Selectable : null;
        if (hovered != _hovered)
        {
            if (_hovered.IsAlive())
            {
                _hovered.IsHovered = false;
            }
            _hovered = hovered;
        }
        if (_hovered is not null)
        {
            _hovered.IsHovered = true;
        }
    }

    private static bool IsLive(IPointerTarget target) => target is not Component component || component.IsActiveAndEnabled;

    /// <summary>
    /// A pointer held on a control; a key's or a pad button's press counts as over the control until
    /// it lets go. <see cref="Press"/> is the input's number of a pointer's press; keys have none.
    /// </summary>
    private readonly record struct Capture(int PointerId, IPointerTarget Target, bool FromKey, Vector2 Start, int Press = AnyPress);
}

internal static class RectangleExtensions
{
    public static Vector2 Center(this RectangleF rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
}
