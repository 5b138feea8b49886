using System.Numerics;
using Jitter2.LinearMath;
using Sentinel.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Sentinel.Engine.Physics;

/// <summary>Checks and conversions of poses, velocities and impulses that the bodies share.</summary>
internal static class PoseMath
{
    /// <summary>A NaN or infinite input would spread through the solver and the tree to every body: it is dropped.</summary>
    public static void Refuse(GameObject target, string what) => Log.Error($"{target.Name}: physics ignored a non-finite {what}");

    public static bool Finite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    public static bool Finite(Quaternion value) => Finite(new Vector3(value.X, value.Y, value.Z)) && float.IsFinite(value.W);

    /// <summary>The angular velocity (radians per second about world axes) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f)
        {
            delta = -delta;
        }
        var sine = MathF.Sqrt(1f - MathF.Min(1f, delta.W * delta.W));
        return sine < 1e-6f
            ? Vector3.Zero
            : new Vector3(delta.X, delta.Y, delta.Z) / sine * (2f * MathF.Acos(MathF.Min(1f, delta.W)) / dt);
    }

    /// <summary>The change of angular velocity an angular impulse (world axes) gives the body: the impulse through its inverse inertia.</summary>
    public static Vector3 AngularVelocityChange(JRigidBody body, Vector3 impulse)
    {
        var orientation = body.Orientation;
        JVector local = Vector3.Transform(impulse, Quaternion.Conjugate(orientation));
        var inverse = body.InverseInertia;
        Vector3 turned = JVector.Transform(local, inverse);
        return Vector3.Transform(turned, (Quaternion)orientation);
    }
}
