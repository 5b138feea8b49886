using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Ui;

/// <summary>
/// The icon set, drawn by code: white glyphs (with a few signal colours) on a 64-unit grid, painted
/// at 128 pixels with a soft shadow so they read on any button colour. Each is painted once per run.
/// </summary>
public static class Icons
{
    public const int Pixels = 128;
    public const float Grid = 64f;

    private static readonly Dictionary<IconKind, Sprite> _sprites = [];
    private static readonly Lock _gate = new();

    public static Sprite Get(IconKind kind)
    {
        lock (_gate)
        {
            if (!_sprites.TryGetValue(kind, out var sprite))
            {
                sprite = Paint(kind.ToString(), Design(kind));
                _sprites[kind] = sprite;
            }
            return sprite;
        }
    }

    /// <summary>The layers of an icon, in design units on the 64-unit grid.</summary>
    public static IconLayer[] Design(IconKind kind) => kind switch
    {
        IconKind.Forward or IconKind.Back or IconKind.Left or IconKind.Right or IconKind.TurnLeft or IconKind.TurnRight
            or IconKind.LiftUp or IconKind.LiftDown or IconKind.Walk or IconKind.Sprint or IconKind.Fly or IconKind.Land
            => MovementIcons.Design(kind),
        IconKind.Pistol or IconKind.Rifle or IconKind.Shotgun or IconKind.SwitchGun or IconKind.EquipWeapon
            or IconKind.MinigunFire or IconKind.Fire or IconKind.Reload or IconKind.Aim
            => GunIcons.Design(kind),
        IconKind.Punch or IconKind.Kick or IconKind.Rocket or IconKind.Bomb or IconKind.Grenade or IconKind.Fireball
            => CombatIcons.Design(kind),
        _ => InterfaceIcons.Design(kind),
    };

    private static Sprite Paint(string name, IconLayer[] layers)
    {
        var painter = new SpritePainter(Pixels, Pixels, Pixels / Grid, Color.White);
        var outline = Sdf.Union([.. layers.Select(static layer => layer.Shape)]);
        painter.Shadow(outline, new Vector2(0.8f, 1.4f), 2.6f, Color.FromArgb(120, 0, 8, 20));
        foreach (var layer in layers)
        {
            painter.Fill(layer.Shape, layer.Colour);
        }
        return painter.ToSprite(name);
    }
}
