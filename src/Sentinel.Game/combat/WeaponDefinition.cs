namespace Sentinel.Game.Combat;

/// <summary>Damage per hit: a fixed amount, or a whole number drawn from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct DamageRange(float Min, float Max)
{
    public DamageRange(float amount) : this(amount, amount)
    {
    }

    public float Roll(Random random) => Min == Max ? Min : random.Next((int)Min, (int)Max + 1);
}

/// <summary>
/// A weapon's tuning, read once by the component that fires it; the ammunition it has left is that
/// component's state. A variant is written with <c>with</c> from the weapon it derives from.
/// </summary>
public sealed record WeaponDefinition(string Name, DamageRange Damage)
{
    /// <summary>Shots per second while the trigger is held (0: one per press).</summary>
    public float Rate { get; init; }

    /// <summary>Cone of the shots' scatter, in degrees.</summary>
    public float Spread { get; init; }

    /// <summary>Template of the projectile it launches, when it is not a hit-scan weapon.</summary>
    public string? Projectile { get; init; }

    /// <summary>Rounds per clip (0: unlimited).</summary>
    public int Ammunition { get; init; }

    public float ReloadSeconds { get; init; }

    /// <summary>The sound manager's cue for a shot (a field name of <see cref="State.SoundManager"/>).</summary>
    public string? Cue { get; init; }

    /// <summary>The child of the weapon's model the shots leave from.</summary>
    public string? Muzzle { get; init; }

    /// <summary>How far the weapon's shots and its aim reach, in metres.</summary>
    public float Range { get; init; } = 60f;

    /// <summary>Flight speed of its projectile, metres per second.</summary>
    public float Speed { get; init; }

    /// <summary>The explosion's reach round the point of impact (0: no blast).</summary>
    public float BlastRadius { get; init; }

    /// <summary>Damage the blast deals at its centre to every other target in reach, fading to half at the rim.</summary>
    public float BlastDamage { get; init; }

    /// <summary>The blast's damage to a target <paramref name="distance"/> metres from its centre (0 beyond reach).</summary>
    public float BlastDamageAt(float distance) =>
        BlastRadius <= 0f || distance > BlastRadius ? 0f : BlastDamage * (1f - 0.5f * distance / BlastRadius);
}
