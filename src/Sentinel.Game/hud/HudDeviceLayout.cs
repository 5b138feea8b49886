using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Math;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Hud;

/// <summary>
/// Fits the HUD to the device in use. While the keyboard or a gamepad drives play, the parts only a
/// pointer works (the stick, the look pad) fade out and the buttons shrink into a compact row, where
/// their key hints stay; as soon as the mouse drives the HUD again, everything eases back. Faded parts
/// still take the mouse, so a click or drag on them is what brings them back.
/// </summary>
public sealed class HudDeviceLayout : Component
{
    /// <summary>Parts a pointer works; they fade out in the compact layout.</summary>
    public GameObject[] pointerControls = [];

    /// <summary>Buttons that shrink into the row, in the row's order; hidden ones take no place in it.</summary>
    public RectTransform[] rowButtons = [];

    /// <summary>The row's anchor in its parent, the first button's centre from it, and the step to the next one.</summary>
    public Vector2 rowAnchor = Vector2.One;
    public Vector2 rowStart = new(-48f, -48f);
    public Vector2 rowStep = new(-66f, 0f);

    /// <summary>The side of a button in the row, in canvas units.</summary>
    public float compactSize = 56f;

    /// <summary>Real seconds the change from one layout to the other takes.</summary>
    public float blendSeconds = 0.25f;

    private Placement[] _homes = [];
    private (Graphic Graphic, int Alpha)[] _faded = [];
    private int[] _slots = [];
    private float _applied;

    /// <summary>0 in the pointer layout, 1 in the compact one, in between while it changes.</summary>
    public float Compactness { get; private set; }

    protected override void Awake()
    {
        _homes = new Placement[rowButtons.Length];
        _slots = new int[rowButtons.Length];
        for (var i = 0; i < rowButtons.Length; i++)
        {
            _homes[i] = Placement.Of(rowButtons[i]);
            _slots[i] = -1;
        }
        var faded = new List<(Graphic, int)>();
        foreach (var part in pointerControls)
        {
            foreach (var graphic in part.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                faded.Add((graphic, graphic.Color.A));
            }
        }
        _faded = [.. faded];
    }

    protected override void Update()
    {
        var step = blendSeconds > 0f ? Time.UnscaledDeltaTime / blendSeconds : 1f;
        Compactness = Mathf.MoveTowards(Compactness, WantsCompact() ? 1f : 0f, step);
        var moved = Compactness != _applied;
        if (moved)
        {
            Fade(1f - Compactness);
        }
        PlaceRow(moved);
        _applied = Compactness;
    }

    /// <summary>Gives each shown button its place between home and its slot; only what changed is written.</summary>
    private void PlaceRow(bool moved)
    {
        if (!moved && Compactness == 0f)
        {
            return;
        }
        var slot = 0;
        for (var i = 0; i < rowButtons.Length; i++)
        {
            var shown = rowButtons[i].GameObject.ActiveInHierarchy;
            var wanted = shown ? slot++ : _slots[i];
            if (!moved && wanted == _slots[i])
            {
                continue;
            }
            _slots[i] = wanted;
            var target = new Placement(rowAnchor, rowAnchor, new Vector2(0.5f), rowStart + rowStep * Math.Max(wanted, 0), new Vector2(compactSize));
            _homes[i].BlendTo(rowButtons[i], target, Compactness);
        }
    }

    private void Fade(float opacity)
    {
        foreach (var (graphic, alpha) in _faded)
        {
            graphic.Color = Color.FromArgb((int)MathF.Round(alpha * opacity), graphic.Color);
        }
    }

    /// <summary>The layout the input asks for: compact while keys or a pad drive play and no pointer is held.</summary>
    private static bool WantsCompact()
    {
        if (Input.LastDevice is not (InputDevice.Keyboard or InputDevice.Gamepad))
        {
            return false;
        }
        var pointers = Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Phase != PointerPhase.Ended)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Where a button sits, with the rectangles inside it, which scale with its size.</summary>
    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
    {
        public (RectTransform Rect, Vector2 Position, Vector2 Size)[] Inner { get; init; } = [];

        public static Placement Of(RectTransform rect) =>
            new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta)
            {
                Inner = [.. rect.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
                    .Where(inner => inner != rect).Select(inner => (inner, inner.AnchoredPosition, inner.SizeDelta))],
            };

        public void BlendTo(RectTransform rect, Placement target, float t)
        {
            rect.AnchorMin = Vector2.Lerp(AnchorMin, target.AnchorMin, t);
            rect.AnchorMax = Vector2.Lerp(AnchorMax, target.AnchorMax, t);
            rect.Pivot = Vector2.Lerp(Pivot, target.Pivot, t);
            rect.AnchoredPosition = Vector2.Lerp(Position, target.Position, t);
            rect.SizeDelta = Vector2.Lerp(Size, target.Size, t);
            var scale = Mathf.Lerp(1f, Size.X > 0f ? target.Size.X / Size.X : 1f, t);
            foreach (var (inner, position, size) in Inner)
            {
                inner.AnchoredPosition = position * scale;
                inner.SizeDelta = size * scale;
            }
        }
    }
}
