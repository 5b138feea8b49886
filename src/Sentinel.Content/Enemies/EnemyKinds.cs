using Sentinel.Game.Combat;

namespace Sentinel.Content.Enemies;

/// <summary>The enemies the levels place: a street criminal, the heavier thug and the enemy robot.</summary>
public static class EnemyKinds
{
    public static readonly EnemyDefinition Criminal = new("Criminal", 60f, EnemyClips.Humanoid)
    {
        WalkSpeed = 1.4f,
        RunSpeed = 3.8f,
        AttackSpeed = 4.2f,
        AlertRadius = 22f,
        ChaseRadius = 12f,
        // Within the robot's reach, so a punch lands on an enemy that strikes.
        AttackRadius = 1.25f,
        // The robot is a hero: a street criminal barely scratches it.
        Damage = 1f,
    };

    /// <summary>Slower and harder: it takes three blows and strikes harder.</summary>
    public static readonly EnemyDefinition Thug = Criminal with
    {
        Name = "Thug",
        Health = 90f,
        RunSpeed = 3.4f,
        AttackSpeed = 3.8f,
        AttackRadius = 1.3f,
        Damage = 2f,
        BlowsToDie = 3,
        KnockBack = 4f,
    };

    /// <summary>A battle robot on the same skeleton: tough, slow, and its blows hurt.</summary>
    public static readonly EnemyDefinition Robot = new("EnemyRobot", 160f, EnemyClips.Humanoid)
    {
        WalkSpeed = 1.1f,
        RunSpeed = 3f,
        AttackSpeed = 3.2f,
        AlertRadius = 28f,
        ChaseRadius = 16f,
        AttackRadius = 2f,
        Damage = 4f,
        BlowsToDie = 4,
        KnockBack = 3f,
    };

    public static IReadOnlyList<EnemyDefinition> All { get; } = [Criminal, Thug, Robot];
}
