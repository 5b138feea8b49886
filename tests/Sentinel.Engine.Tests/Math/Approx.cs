using System.Numerics;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Tests.Math;

/// <summary>Assertions for floating-point vectors and rotations with a tolerance that names what it allows.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
        }
    }

    /// <summary>Two rotations that turn every vector the same way, within <paramref name="degrees"/>.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.05f)
    {
        var angle = Rotations.Angle(expected, actual);
        if (angle > degrees)
        {
            Assert.Fail($"Rotations differ by {angle}° (tolerance {degrees}°): expected {expected}, got {actual}.");
        }
    }

    /// <summary>Two angles that name the same direction, within <paramref name="degrees"/>.</summary>
    public static void SameAngle(float expected, float actual, float degrees = 0.05f)
    {
        var difference = MathF.Abs(Mathf.DeltaAngle(expected, actual));
        if (difference > degrees)
        {
            Assert.Fail($"Angles {expected}° and {actual}° differ by {difference}° (tolerance {degrees}°).");
        }
    }
}
