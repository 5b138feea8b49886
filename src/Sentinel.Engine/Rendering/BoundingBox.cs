/*
 * Boxes a set of points by growing a minimum and maximum over them, and boxes a moved box by
 * sending its eight transformed corners through that same step.
 */
using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static BoundingBox Around(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, the same value as a box around one point
        // there.
        if (points.IsEmpty)
        {
            return default;
        }
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return new BoundingBox(min, max);
    }

    /// <summary>The box around this one after <paramref name="matrix"/> moved its eight corners.</summary>
    public BoundingBox Transformed(Matrix4x4 matrix)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose Max over Min for X, Y and Z: i = 5 gives (Max.X, Min.Y,
            // Max.Z).
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector3.Transform(corner, matrix);
        }
        // Re-boxing restores Min below Max after a mirroring matrix, but rotation loosens the fit:
        // a unit cube turned 45° about Y becomes about 1.41 wide.
        return Around(corners);
    }
}
