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
        Speed = 32f,
        Range = 90f,
        BlastRadius = 5f,
        BlastDamage = 60f,
    };

    /// <summary>A plastic bomb always deals its full damage, whatever its event carries.</summary>
    public static readonly WeaponDefinition PlasticBomb = Rocket with
    {
        Name = "PlasticBomb",
        Damage = new DamageRange(500f),
        Projectile = "PlasticBomb",
        Cue = nameof(SoundManager.blastSound),
        Speed = 24f,
        BlastRadius = 7f,
        BlastDamage = 120f,
    };

    public static readonly WeaponDefinition Minigun = new("Minigun", new DamageRange(3f, 7f))
    {
        Rate = 12f,
        Spread = 2f,
        Cue = nameof(SoundManager.miniGunFireSound),
        Muzzle = "Barrels",
        Range = 70f,
    };

    public static IReadOnlyList<WeaponDefinition> All { get; } = [Rocket, PlasticBomb, Minigun];
}
