/*
 * Re-reads the target's position each LateUpdate, then either snaps to it or closes part of the
 * remaining angle.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Flow;

/// <summary>Turns its object toward <see cref="Target"/> after each frame's updates, at once or smoothly.</summary>
public sealed class LookAtTargetController : Component
{
    public Transform? Target;
    public bool smooth = true;
    public float damping = 6f;

    protected override void LateUpdate()
    {
        if (Target is null)
        {
            return;
        }
        if (!smooth)
        {
            Transform.LookAt(Target);
            return;
        }
        var toTarget = Target.Position - Transform.Position;
        // Compares squared length: within 0.0001 units there is no usable direction to face.
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }
        var look = Rotations.LookRotation(toTarget);
        // At damping 6, a 0.02 s frame closes 12% of the remaining turn; the clamp stops a long
        // frame overshooting.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Mathf.Clamp01(Time.DeltaTime * damping));
    }
}
