using System.Numerics;

namespace Sentinel.Content.City;

/// <summary>
/// The closed loops traffic drives and people walk, in the environment root's space. Cars keep to
/// the right: a loop driven clockwise (seen from above) takes the lanes on its inner side, one
/// driven anticlockwise those on its outer side. Lane centres lie 1.5 m (inner lane) and 4.5 m
/// (curb lane) from a street's centre line; corners are rounded through the crossing.
/// </summary>
public static class CityRoutes
{
    public const float InnerLane = 1.5f;
    public const float CurbLane = 4.5f;
    private const int ArcSteps = 3;

    /// <summary>A lane loop round a rectangle of street lines (indices of <see cref="CityLayout.Intersection"/>).</summary>
    public readonly record struct LaneLoop(string Name, int West, int South, int East, int North, bool Clockwise, float Lane);

    public static IReadOnlyList<LaneLoop> Lanes { get; } =
    [
        new("Ring clockwise", -4, -4, 4, 4, true, CurbLane),
        new("Ring anticlockwise", -4, -4, 4, 4, false, CurbLane),
        new("Midtown clockwise", -2, -2, 2, 2, true, CurbLane),
        new("Midtown anticlockwise", -2, -2, 2, 2, false, CurbLane),
        new("Centre", -1, -1, 1, 1, true, InnerLane),
        new("Hospital loop", 1, 1, 3, 3, false, InnerLane),
        new("North-west loop", -3, 0, 0, 3, true, InnerLane),
        new("South-east loop", 0, -3, 3, 0, false, InnerLane),
    ];

    /// <summary>The corner points of a lane loop in driving order, corners rounded.</summary>
    public static List<Vector3> LanePoints(LaneLoop loop)
    {
        var offset = loop.Clockwise ? loop.Lane : -loop.Lane;
        var min = CityLayout.Intersection(loop.West, loop.South) + new Vector3(offset, 0f, offset);
        var max = CityLayout.Intersection(loop.East, loop.North) - new Vector3(offset, 0f, offset);
        // Clockwise from above (x right, z up the map): north-west, north-east, south-east, south-west.
        Vector3[] corners = [new(min.X, 0f, max.Z), new(max.X, 0f, max.Z), new(max.X, 0f, min.Z), new(min.X, 0f, min.Z)];
        if (!loop.Clockwise)
        {
            Array.Reverse(corners);
        }
        // A right turn bends tightly round the near curb, a left turn wide across the crossing.
        var radius = loop.Clockwise ? CityLayout.StreetWidth * 0.5f - loop.Lane + 1f : CityLayout.StreetWidth * 0.5f + loop.Lane - 1f;
        return Rounded(corners, radius);
    }

    /// <summary>The walking loop round a block's sidewalk, at the sidewalk's middle and height.</summary>
    public static List<Vector3> SidewalkPoints(int column, int row)
    {
        var centre = CityLayout.BlockCentre(column, row);
        var half = CityLayout.BlockSize * 0.5f - CityLayout.SidewalkWidth * 0.5f;
        var y = CityLayout.SidewalkHeight;
        List<Vector3> points =
        [
            centre + new Vector3(-half, y, -half),
            centre + new Vector3(-half, y, half),
            centre + new Vector3(half, y, half),
            centre + new Vector3(half, y, -half),
        ];
        // Neighbouring blocks walk opposite ways, so people meet each other across the streets.
        if (((column + row) & 1) != 0)
        {
            points.Reverse();
        }
        return points;
    }

    private static List<Vector3> Rounded(Vector3[] corners, float radius)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var previous = corners[(i + corners.Length - 1) % corners.Length];
            var corner = corners[i];
            var next = corners[(i + 1) % corners.Length];
            var inbound = Vector3.Normalize(corner - previous);
            var outbound = Vector3.Normalize(next - corner);
            var start = corner - inbound * radius;
            // The arc's centre is the corner of the square the two tangent points span.
            var pivot = start + outbound * radius;
            for (var step = 0; step <= ArcSteps; step++)
            {
                var angle = MathF.PI * 0.5f * step / ArcSteps;
                points.Add(pivot - outbound * radius * MathF.Cos(angle) + inbound * radius * MathF.Sin(angle));
            }
        }
        return points;
    }
}
