using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Missions;

/// <summary>
/// Keeps its object at an offset from the camera that draws (rain around the viewer, whichever camera
/// it is). Under a roof of <see cref="roofLayers"/> within the offset its particles stop, so no rain
/// falls into a room.
/// </summary>
public sealed class FollowCamera : Component
{
    public Vector3 offset = new(0f, 8f, 0f);
    public int roofLayers;

    private ParticleSystem? _particles;

    protected override void Awake() => _particles = GetComponent<ParticleSystem>();

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var eye = camera.Transform.Position;
        Transform.Position = eye + offset;
        if (_particles is not null && roofLayers != 0)
        {
            _particles.EmissionEnabled = !Physics.Raycast(eye, Vector3.UnitY, offset.Y, roofLayers);
        }
    }
}
