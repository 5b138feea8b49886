using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Levels.Level09;

/// <summary>
/// The gang round the man on the sidewalk: two thugs and two criminals, one of them pacing the
/// street, with the level's enemy manager; the pick-up spot shows once all four are down. They
/// watch the street: whoever they notice, they go for.
/// </summary>
internal static class Level09Gang
{
    /// <summary>Each member: kind, variant, place from the man, heading; the cut scene's cast stands on the same places.</summary>
    public static readonly (EnemyDefinition Kind, int Variant, Vector3 Offset, float Yaw)[] Members =
    [
        (Watching(EnemyKinds.Thug), 0, new(1.1f, 0f, 0f), -90f),
        (Watching(EnemyKinds.Criminal), 0, new(0.3f, 0f, 2.2f), 200f),
        (Watching(EnemyKinds.Criminal), 1, new(0.4f, 0f, -2.2f), 15f),
        (Watching(EnemyKinds.Thug), 1, new(3.6f, -0.2f, -3f), 0f),
    ];

    public static int Size => Members.Length;

    /// <summary>The last member paces the street in front of the sidewalk.</summary>
    private static readonly Vector3[] PacingPath = [new(3.6f, -0.2f, -3f), new(3.6f, -0.2f, 3f)];

    /// <summary>A member who notices the robot goes for it at once, rather than first running about.</summary>
    private static EnemyDefinition Watching(EnemyDefinition kind) => kind with { AlertRadius = kind.ChaseRadius };

    public static void Build(Transform parent, GameObject thenShow)
    {
        var gang = new GameObject("Gang");
        gang.Transform.SetParent(parent, worldPositionStays: false);
        gang.AddComponent<EnemyManager>();
        var group = gang.AddComponent<EnemyGroup>();
        var victim = Level09AlleyBeating.Victim;
        var members = new EnemyAI[Members.Length];
        for (var i = 0; i < Members.Length; i++)
        {
            var (kind, variant, offset, yaw) = Members[i];
            var path = i == Members.Length - 1 ? Pacing(gang.Transform, victim) : null;
            members[i] = EnemyTemplate.Build(kind, variant, gang.Transform, victim + offset, yaw, path);
        }
        group.members = members;
        group.onCleared = [thenShow];
    }

    private static WaypointPath Pacing(Transform parent, Vector3 victim)
    {
        var path = new GameObject("PacingPath").AddComponent<WaypointPath>();
        path.Transform.SetParent(parent, worldPositionStays: false);
        path.points.AddRange(PacingPath.Select(point => victim + point));
        path.loop = true;
        return path;
    }
}
