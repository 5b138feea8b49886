using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Missions;

/// <summary>
/// Keeps its object at a fixed offset from <see cref="target"/> (a guide hovering over the robot),
/// without taking its turn; nearer than <see cref="fullSizeDistance"/> to the camera drawing it, the
/// object shrinks in step with the distance, so a camera squeezed in close over the robot still sees
/// the robot past it.
/// </summary>
public sealed class FollowTarget : Component
{
    public Transform? target;
    public Vector3 offset = new(0f, 3f, 0f);

    /// <summary>Camera distance from which the object is drawn at its own size; 0 keeps that size always.</summary>
    public float fullSizeDistance = 6f;

    // Nearer still, it shrinks no further than this share of its size.
    private const float SmallestShare = 0.3f;

    private Vector3? _size;

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        Transform.Position = target.Position + offset;
        if (fullSizeDistance > 0f && Camera.Main is { } view)
        {
            _size ??= Transform.LocalScale;
            var distance = Vector3.Distance(view.Transform.Position, Transform.Position);
            Transform.LocalScale = _size.Value * Mathf.Clamp(distance / fullSizeDistance, SmallestShare, 1f);
        }
    }
}
