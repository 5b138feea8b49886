using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The weapon pivot under the camera: it eases the held weapon between its rest, aimed and sprint
/// positions and adds the sights' bob and a lag behind the look, so the gun sways as the view turns.
/// </summary>
public sealed class WeaponPivot : Component
{
    public Sights? sights;
    public Vector3 restPosition;
    public Vector3 aimPosition;
    public Vector3 sprintPosition;
    public float easeSpeed = 10f;
    public float lagDegrees = 2.5f;

    // Flags the player's crosshair rules read; this pivot never aims from a dead zone.
    public bool deadzoneLooking, deadzoneZooming, swayLeadingMode;

    /// <summary>Where the owner wants the weapon this frame.</summary>
    public bool aiming, sprinting;

    private Vector3 _offset;
    private Vector2 _lag;

    protected override void Start() => _offset = restPosition;

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var target = aiming ? aimPosition : sprinting ? sprintPosition : restPosition;
        _offset = Vector3.Lerp(_offset, target, Mathf.Clamp01(dt * easeSpeed));
        var bob = sights is null || aiming ? Vector3.Zero : sights.BobOffset;
        var look = sights?.lookDelta ?? Vector2.Zero;
        _lag = Vector2.Lerp(_lag, new Vector2(Mathf.Clamp(-look.Y, -1f, 1f), Mathf.Clamp(-look.X, -1f, 1f)) * lagDegrees, Mathf.Clamp01(dt * 8f));
        Transform.LocalPosition = _offset + bob + new Vector3(0f, sights?.climbOffset ?? 0f, 0f);
        Transform.LocalRotation = Rotations.Euler(_lag.X, _lag.Y, 0f);
    }
}
