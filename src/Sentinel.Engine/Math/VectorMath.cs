/*
 * Provides stateless operations on Vector3 for movement, lengths, angles and planes, guarding the
 * divisions against zero or tiny lengths. SignedAngle adds a sign to Angle, and SmoothDamp runs
 * the scalar spring from Mathf on each component.
 */
using System.Numerics;

namespace Sentinel.Engine.Math;

/// <summary>Vector helpers the game uses often; angles in degrees.</summary>
public static class VectorMath
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The zero test matters when maxDistance is negative: without it, coincident points would
        // divide by zero.
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var length = vector.Length();
        return length > maxLength && length > 0f ? vector / length * maxLength : vector;
    }

    public static Vector3 SafeNormalize(Vector3 vector)
    {
        var length = vector.Length();
        // Vectors no longer than Epsilon return zero rather than a direction made of rounding
        // noise.
        return length > Mathf.Epsilon ? vector / length : Vector3.Zero;
    }

    /// <summary>The unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // Rounding can push the cosine slightly past ±1, where Acos returns NaN, hence the clamp.
        return denominator < Mathf.Epsilon
            ? 0f
            : MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The angle from one direction to another about an axis; positive turns clockwise seen from above the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // Only the sign of the dot product counts, so the axis needs no unit length; a zero
        // product keeps the angle positive.
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        var lengthSquared = planeNormal.LengthSquared();
        // Dividing by the squared length allows normals of other than unit length: (3, 4, 0) on
        // normal (0, 2, 0) gives (3, 0, 0).
        return lengthSquared < Mathf.Epsilon ? vector : vector - planeNormal * (Vector3.Dot(vector, planeNormal) / lengthSquared);
    }

    /// <summary>
    /// The caller must keep velocity between calls, as each component continues from its own stored
    /// speed.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime)
    {
        var x = Mathf.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime);
        var y = Mathf.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime);
        var z = Mathf.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime);
        return new Vector3(x, y, z);
    }
}
