using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Jet;

/// <summary>What the jet levels build alike: where the robot waits for the jet and the paths their machines run.</summary>
internal static class JetLevelKit
{
    /// <summary>The corner sidewalk north-west of a crossing, where the robot waits for the jet.</summary>
    internal static Levels.Pose Corner(int column, int row, float yaw) =>
        new(City.CityLayout.Intersection(column, row) + new Vector3(-7.3f, City.CityLayout.SidewalkHeight, 7.3f), yaw);

    public static WaypointPath Path(Transform area, string name, IEnumerable<Vector3> points)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(area, worldPositionStays: false);
        var path = holder.AddComponent<WaypointPath>();
        path.points = [.. points];
        path.loop = true;
        return path;
    }

    /// <summary>An oval at a height round a centre, as a closed path of <paramref name="steps"/> points.</summary>
    public static IEnumerable<Vector3> Oval(Vector3 centre, float halfWidth, float halfDepth, float height, int steps = 16) =>
        Enumerable.Range(0, steps).Select(i =>
        {
            var angle = MathF.Tau * i / steps;
            return centre + new Vector3(MathF.Sin(angle) * halfWidth, height + MathF.Sin(angle * 2f) * 4f, MathF.Cos(angle) * halfDepth);
        });
}
