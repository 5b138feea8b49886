using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Engine.Core;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level09;

/// <summary>
/// The gang round the man on the sidewalk: two thugs and two criminals, one of them pacing the
/// street; they watch the street and go for whoever they notice. The pick-up spot shows once all
/// four are down.
/// </summary>
internal static class Level09Gang
{
    private static readonly Vector3 Victim = Level09AlleyBeating.Victim;

    /// <summary>The members; the cut scene's cast stands on the same places.</summary>
    public static readonly GangMember[] Members =
    [
        new(Watching(EnemyKinds.Thug), 0, Victim + new Vector3(1.1f, 0f, 0f), -90f),
        new(Watching(EnemyKinds.Criminal), 0, Victim + new Vector3(0.3f, 0f, 2.2f), 200f),
        new(Watching(EnemyKinds.Criminal), 1, Victim + new Vector3(0.4f, 0f, -2.2f), 15f),
        new(Watching(EnemyKinds.Thug), 1, Victim + new Vector3(3.6f, -0.2f, -3f), 0f,
            [Victim + new Vector3(3.6f, -0.2f, -3f), Victim + new Vector3(3.6f, -0.2f, 3f)]),
    ];

    public static int Size => Members.Length;

    public static void Build(Transform parent, GameObject thenShow) => EnemyGang.Build(parent, "Gang", Members, thenShow);
}
