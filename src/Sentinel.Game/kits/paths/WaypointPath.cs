using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Kits.Paths;

/// <summary>
/// A polyline of world positions that movers follow; a loop joins its last point back to the first.
/// Distances along it are measured from the first point.
/// </summary>
public sealed class WaypointPath : Component
{
    public List<Vector3> points = [];
    public bool loop;

    private float[] _cumulative = [];
    private int _measuredCount = -1;
    private bool _measuredLoop;

    /// <summary>The path's length, the closing segment included for a loop.</summary>
    public float Length
    {
        get
        {
            Measure();
            return _cumulative.Length == 0 ? 0f : _cumulative[^1];
        }
    }

    /// <summary>Forgets the measured lengths; call after moving points in place.</summary>
    public void Refresh() => _measuredCount = -1;

    /// <summary>The position at a distance along the path: wrapped on a loop, clamped to the ends otherwise.</summary>
    public Vector3 PointAt(float distance)
    {
        var segment = Locate(distance, out var along);
        if (segment < 0)
        {
            return points.Count == 0 ? Transform.Position : points[0];
        }
        var (from, to) = Ends(segment);
        var span = _cumulative[segment + 1] - _cumulative[segment];
        return span <= 0f ? from : Vector3.Lerp(from, to, along / span);
    }

    /// <summary>The unit direction of travel at a distance along the path (zero for a path of fewer than two points).</summary>
    public Vector3 DirectionAt(float distance)
    {
        var segment = Locate(distance, out _);
        if (segment < 0)
        {
            return Vector3.Zero;
        }
        var (from, to) = Ends(segment);
        return VectorMath.SafeNormalize(to - from);
    }

    /// <summary>Wraps or clamps a distance onto the path.</summary>
    public float Normalize(float distance)
    {
        var length = Length;
        if (length <= 0f)
        {
            return 0f;
        }
        return loop ? Mathf.Repeat(distance, length) : Mathf.Clamp(distance, 0f, length);
    }

    private int Locate(float distance, out float along)
    {
        Measure();
        along = 0f;
        var segments = _cumulative.Length - 1;
        if (segments < 1)
        {
            return -1;
        }
        var d = Normalize(distance);
        var index = Array.BinarySearch(_cumulative, d);
        var segment = index >= 0 ? index : ~index - 1;
        segment = Math.Clamp(segment, 0, segments - 1);
        along = d - _cumulative[segment];
        return segment;
    }

    private (Vector3 From, Vector3 To) Ends(int segment) => (points[segment], points[(segment + 1) % points.Count]);

    private void Measure()
    {
        if (_measuredCount == points.Count && _measuredLoop == loop)
        {
            return;
        }
        _measuredCount = points.Count;
        _measuredLoop = loop;
        var segments = points.Count < 2 ? 0 : loop ? points.Count : points.Count - 1;
        _cumulative = new float[segments == 0 ? 0 : segments + 1];
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = Ends(i);
            _cumulative[i + 1] = _cumulative[i] + Vector3.Distance(from, to);
        }
    }
}
