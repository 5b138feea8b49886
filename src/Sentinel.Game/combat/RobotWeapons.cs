using Sentinel.Game.State;

namespace Sentinel.Game.Combat;

/// <summary>The robot's arsenal as definitions; the hub deals their damage to what they hit.</summary>
public static class RobotWeapons
{
    public static readonly WeaponDefinition Rocket = new("Rocket", new DamageRange(200f))
    {
        Projectile = "Rocket",
        Cue = nameof(SoundManager.rocketFireSound),
        Muzzle = "Launcher",
    };

    /// <summary>A plastic bomb always deals its full damage, whatever its event carries.</summary>
    public static readonly WeaponDefinition PlasticBomb = Rocket with
    {
        Name = "PlasticBomb",
        Damage = new DamageRange(500f),
        Projectile = "PlasticBomb",
        Cue = nameof(SoundManager.blastSound),
    };

    public static readonly WeaponDefinition Minigun = new("Minigun", new DamageRange(3f, 7f))
    {
        Rate = 12f,
        Spread = 2f,
        Cue = nameof(SoundManager.miniGunFireSound),
        Muzzle = "Barrels",
    };

    public static IReadOnlyList<WeaponDefinition> All { get; } = [Rocket, PlasticBomb, Minigun];
}
