using Sentinel.Game.State;

namespace Sentinel.Game.Combat;

/// <summary>The robot's arsenal as definitions; the hub deals their damage to what they hit.</summary>
public static class RobotWeapons
{
    /// <summary>The homing rocket, launched from the shoulder launcher.</summary>
    public static readonly WeaponDefinition Rocket = new("Rocket", new DamageRange(200f))
    {
        Cue = nameof(SoundManager.rocketFireSound),
    };

    /// <summary>The plastic bomb leaves the same launcher and always deals its full damage, whatever its event carries.</summary>
    public static readonly WeaponDefinition PlasticBomb = Rocket with { Name = "PlasticBomb", Damage = new DamageRange(500f) };

    /// <summary>The minigun hits a locked enemy once a frame; the barrel's first child is the muzzle flash.</summary>
    public static readonly WeaponDefinition Minigun = new("Minigun", new DamageRange(3f, 7f))
    {
        Cue = nameof(SoundManager.miniGunFireSound),
        Muzzle = "miniGun_FrontSideRotator",
    };

    public static IReadOnlyList<WeaponDefinition> All { get; } = [Rocket, PlasticBomb, Minigun];
}
