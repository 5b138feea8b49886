using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Enemies;

/// <summary>One member of a level's gang: its kind, look variant, place and heading, and the loop it paces (none: it stands).</summary>
public sealed record GangMember(EnemyDefinition Kind, int Variant, Vector3 Position, float Yaw, Vector3[]? Pacing = null);

/// <summary>
/// A level's gang: its members under one object with the level's <see cref="EnemyManager"/>, the
/// fight's <see cref="CameraShake"/> and an <see cref="EnemyGroup"/> that shows what the gang kept
/// from the robot once all are down.
/// </summary>
public static class EnemyGang
{
    public static EnemyGroup Build(Transform parent, string name, IReadOnlyList<GangMember> members, params GameObject[] onCleared)
    {
        var gang = new GameObject(name);
        gang.Transform.SetParent(parent, worldPositionStays: false);
        gang.AddComponent<EnemyManager>();
        gang.AddComponent<CameraShake>();
        var group = gang.AddComponent<EnemyGroup>();
        group.members = [.. members.Select(member => EnemyTemplate.Build(member.Kind, member.Variant, gang.Transform, member.Position, member.Yaw, Pacing(gang.Transform, member)))];
        group.onCleared = onCleared;
        return group;
    }

    /// <summary>A kind that goes for the robot the moment it notices it, rather than first running about.</summary>
    public static EnemyDefinition Watching(EnemyDefinition kind) => kind with { AlertRadius = kind.ChaseRadius };

    private static WaypointPath? Pacing(Transform gang, GangMember member)
    {
        if (member.Pacing is not { Length: > 1 } points)
        {
            return null;
        }
        var path = new GameObject("PacingPath").AddComponent<WaypointPath>();
        path.Transform.SetParent(gang, worldPositionStays: false);
        path.points.AddRange(points);
        path.loop = true;
        return path;
    }
}
