using Sentinel.Game.State;

namespace Sentinel.Game.Combat;

/// <summary>The robot's arsenal as definitions; the hub deals their damage to what they hit.</summary>
public static class RobotWeapons
{
    /// <summary>The homing rocket, launched from the shoulder launcher.</summary>
    public static readonly WeaponDefinition Rocket = new("Rocket", new DamageRange(200f))
    {
        Cue = nameof(SoundManager.rocketFireSound),
        Speed = 32f,
        Range = 90f,
        BlastRadius = 5f,
        BlastDamage = 60f,
    };

    /// <summary>The plastic bomb leaves the same launcher and always deals its full damage, whatever its event carries.</summary>
    public static readonly WeaponDefinition PlasticBomb = Rocket with
    {
        Name = "PlasticBomb",
        Damage = new DamageRange(500f),
        Cue = nameof(SoundManager.blastSound),
        Speed = 24f,
        BlastRadius = 7f,
        BlastDamage = 120f,
    };

    /// <summary>Each forearm's minigun, firing while the trigger is held; the barrels' first child is the muzzle flash.</summary>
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
