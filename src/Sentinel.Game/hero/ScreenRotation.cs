using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Hero;

#pragma warning disable IDE1006 // The design names this component in camelCase.
/// <summary>Turns its object about the vertical axis from the turn axis "Horizontal_Touch"; a positive value lowers the yaw.</summary>
public sealed class screenRotation : Component
#pragma warning restore IDE1006
{
    /// <summary>Degrees per second at full deflection.</summary>
    public float horizontalAimingSpeed = 40f;

    /// <summary>The accumulated turn.</summary>
    public float angleH;

    /// <summary>The last clamped axis value.</summary>
    public float horizontalMovementValue;

    protected override void LateUpdate()
    {
        horizontalMovementValue = Mathf.Clamp(Input.GetAxis("Horizontal_Touch"), -1f, 1f);
        angleH += horizontalMovementValue * horizontalAimingSpeed * Time.DeltaTime;
        Transform.Rotation = Rotations.Euler(0f, -angleH, 0f);
    }
}
