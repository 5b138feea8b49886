using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Missions;

/// <summary>Keeps its object at an offset from the camera that draws (rain around the viewer, whichever camera it is).</summary>
public sealed class FollowCamera : Component
{
    public Vector3 offset = new(0f, 8f, 0f);

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Position = camera.Transform.Position + offset;
        }
    }
}
