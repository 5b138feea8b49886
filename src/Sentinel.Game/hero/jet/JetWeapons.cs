using Sentinel.Game.Combat;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero.Jet;

/// <summary>The jet's arsenal and the shots fired back at it, as definitions; the projectiles they launch are content templates.</summary>
public static class JetWeapons
{
    public const string BulletTemplate = "JetBullet";
    public const string RocketTemplate = "JetRocket";
    public const string FireballTemplate = "JetFireball";
    public const string EnemyShotTemplate = "EnemyShot";

    /// <summary>The twin nose cannons: fast tracer rounds, alternating between the wing pods.</summary>
    public static readonly WeaponDefinition Cannon = new("JetCannon", new DamageRange(6f))
    {
        Rate = 12f,
        Spread = 0.8f,
        Projectile = BulletTemplate,
        Cue = nameof(SoundManager.miniGunFireSound),
    };

    /// <summary>The homing rocket: slow to reload, finds the nearest target ahead of the nose.</summary>
    public static readonly WeaponDefinition Rocket = new("JetRocket", new DamageRange(60f))
    {
        Rate = 1.5f,
        Projectile = RocketTemplate,
        Cue = nameof(SoundManager.rocketFireSound),
    };

    /// <summary>The panel's fireball gun: one fireball every 0.2 s while held.</summary>
    public static readonly WeaponDefinition Fireball = new("JetFireball", new DamageRange(20f))
    {
        Rate = 5f,
        Projectile = FireballTemplate,
        Cue = nameof(SoundManager.rocketFireSound),
    };

    /// <summary>A gun drone's or van's round at the jet; its damage is the enemy's own.</summary>
    public static readonly WeaponDefinition EnemyGun = new("EnemyGun", new DamageRange(0f))
    {
        Spread = 2.5f,
        Projectile = EnemyShotTemplate,
        Cue = nameof(SoundManager.enemyFireSound),
    };

    public static IReadOnlyList<WeaponDefinition> All { get; } = [Cannon, Rocket, Fireball, EnemyGun];
}
