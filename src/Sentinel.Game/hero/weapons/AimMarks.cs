using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// Keeps the weapons' screen marks (crosshairs, scan ring, lock brackets) over the aim point, after
/// each frame's updates: on the enemy the aim holds, else where the aiming line meets the town.
/// </summary>
public sealed class AimMarks : Component
{
    public WeaponAim? aim;
    public Camera? view;

    private RectTransform? _rect;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (aim is null || view is null || _rect is null)
        {
            return;
        }
        aim.Refresh();
        var screen = view.WorldToScreenPoint(aim.Point);
        if (screen.Z <= 0f)
        {
            _rect.AnchoredPosition = Vector2.Zero;
            return;
        }
        var scale = Canvas.CurrentScale;
        _rect.AnchoredPosition = new Vector2((screen.X - Screen.Width * 0.5f) / scale, (screen.Y - Screen.Height * 0.5f) / scale);
    }
}
