using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The sights controller: the zoom mode and the reloading flag weapons share, and the sway and bob
/// the weapon pivot and the weapon's roll read, worked out from the motor's movement and the look.
/// </summary>
public sealed class Sights : Component
{
    public ZoomMode zoomMode = ZoomMode.Hold;
    public bool reloading;
    /// <summary>Offset that lowers the gun while climbing (unused by these levels, kept for the weapon's rule).</summary>
    public float climbOffset;

    public float walkBobSpeed = 9f;
    public float sprintBobSpeed = 13f;
    public float bobAmount = 0.012f;
    public float swayAmount = 0.02f;

    public FpsMotor? motor;

    /// <summary>Sideways sway from turning, about −1…1, that the weapon rolls with.</summary>
    public float sideSway;
    /// <summary>Horizontal bob of the walk cycle, about −1…1.</summary>
    public float horizontalBob;
    public float verticalBob;

    /// <summary>The look's turn this step, fed by the owner.</summary>
    public Vector2 lookDelta;

    private float _phase;

    /// <summary>The offset of the weapon's rest position the bob gives this frame.</summary>
    public Vector3 BobOffset => new(horizontalBob * bobAmount, -MathF.Abs(verticalBob) * bobAmount, 0f);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var moving = motor is { moving: true, grounded: true };
        var speed = motor is { sprintActive: true } ? sprintBobSpeed : walkBobSpeed;
        _phase = moving ? _phase + dt * speed : Mathf.MoveTowards(_phase, MathF.Round(_phase / MathF.PI) * MathF.PI, dt * 4f);
        var amount = moving ? (motor!.sprintActive ? 1.6f : 1f) : 0f;
        horizontalBob = Mathf.Lerp(horizontalBob, MathF.Sin(_phase) * amount, dt * 10f);
        verticalBob = Mathf.Lerp(verticalBob, MathF.Sin(_phase * 2f) * amount, dt * 10f);
        sideSway = Mathf.Lerp(sideSway, Mathf.Clamp(-lookDelta.X * swayAmount * 10f, -1f, 1f), dt * 8f);
    }
}
