namespace Sentinel.Game.Combat;

/// <summary>An enemy's clip set: each a prefix played alone or followed by 1…count (the prefix-and-count rule).</summary>
public sealed record EnemyClips(string Idle, string Walk, string Run, string Attack, string Hit, string Death, int Variants = 3)
{
    /// <summary>The street criminals' set, on the humanoid clip library.</summary>
    public static readonly EnemyClips Humanoid = new(ClipNames.Idle, ClipNames.Walk, ClipNames.Run, ClipNames.Attack, ClipNames.Hit, ClipNames.Death);

    /// <summary>Machines (drones, helicopters, vans) play no character clips.</summary>
    public static readonly EnemyClips Unanimated = new("", "", "", "", "", "", 0);

    /// <summary>Every clip name the set plays: each prefix alone and with each variant number.</summary>
    public IEnumerable<string> Names =>
        new[] { Idle, Walk, Run, Attack, Hit, Death }.Where(prefix => prefix.Length > 0).SelectMany(prefix => Enumerable.Range(0, Variants + 1).Select(n => n == 0 ? prefix : prefix + n));
}

/// <summary>
/// An enemy kind's tuning, read once by the enemy's components; the health it has left and its
/// state are theirs. Every number is stated by the definition; a variant is written with <c>with</c>
/// from the kind it derives from.
/// </summary>
public sealed record EnemyDefinition(string Name, float Health, EnemyClips Clips)
{
    public required float WalkSpeed { get; init; }

    public required float RunSpeed { get; init; }

    /// <summary>Chase speed toward the robot, metres per second.</summary>
    public required float AttackSpeed { get; init; }

    /// <summary>The robot within this distance alerts the enemy.</summary>
    public required float AlertRadius { get; init; }

    /// <summary>The robot within this distance is chased.</summary>
    public float ChaseRadius { get; init; } = 12f;

    /// <summary>The enemy strikes when the robot is nearer than this.</summary>
    public required float AttackRadius { get; init; }

    /// <summary>Damage one strike deals to the robot.</summary>
    public required float Damage { get; init; }

    /// <summary>Melee blows (at least a second apart) that kill.</summary>
    public int BlowsToDie { get; init; } = 2;

    /// <summary>How fast the fatal blow throws the body, metres per second.</summary>
    public float KnockBack { get; init; } = 5f;

    /// <summary>Seconds between two strikes (or shots) while the target stays in range.</summary>
    public float StrikeInterval { get; init; } = 1f;
}
