using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>Keeps its object at a fixed offset from <see cref="target"/> (a guide hovering over the robot), without taking its turn.</summary>
public sealed class FollowTarget : Component
{
    public Transform? target;
    public Vector3 offset = new(0f, 3f, 0f);

    protected override void LateUpdate()
    {
        if (target is not null)
        {
            Transform.Position = target.Position + offset;
        }
    }
}
