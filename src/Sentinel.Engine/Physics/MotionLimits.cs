using System.Numerics;
using Jitter2.Dynamics;

namespace Sentinel.Engine.Physics;

/// <summary>Turns <see cref="RigidbodyConstraints"/> into the library's allowed motion and masks velocities by them.</summary>
internal static class MotionLimits
{
    /// <summary>Zeroes the frozen components of a linear or angular velocity.</summary>
    public static Vector3 Mask(Vector3 value, RigidbodyConstraints constraints, bool linear)
    {
        var x = linear ? RigidbodyConstraints.FreezePositionX : RigidbodyConstraints.FreezeRotationX;
        return new Vector3(
            (constraints & x) != 0 ? 0f : value.X,
            (constraints & (RigidbodyConstraints)((int)x << 1)) != 0 ? 0f : value.Y,
            (constraints & (RigidbodyConstraints)((int)x << 2)) != 0 ? 0f : value.Z);
    }

    /// <summary>The library's allowed motion for a set of frozen axes.</summary>
    public static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
