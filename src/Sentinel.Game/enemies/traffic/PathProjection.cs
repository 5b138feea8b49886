using System.Numerics;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>Where along a path a point lies nearest, seen from above.</summary>
internal static class PathProjection
{
    /// <summary>The distance along <paramref name="path"/> of its point nearest to <paramref name="point"/> in the ground plane.</summary>
    public static float NearestDistance(WaypointPath path, Vector3 point)
    {
        var points = path.points;
        var segments = points.Count < 2 ? 0 : path.loop ? points.Count : points.Count - 1;
        var best = float.PositiveInfinity;
        var bestDistance = 0f;
        var travelled = 0f;
        var flat = new Vector2(point.X, point.Z);
        for (var i = 0; i < segments; i++)
        {
            var from = Flat(points[i]);
            var to = Flat(points[(i + 1) % points.Count]);
            var span = to - from;
            var length = span.Length();
            var along = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(flat - from, span) / length, 0f, length);
            var gap = Vector2.DistanceSquared(flat, length <= 0f ? from : from + span * (along / length));
            if (gap < best)
            {
                best = gap;
                bestDistance = travelled + along;
            }
            travelled += length;
        }
        return bestDistance;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
