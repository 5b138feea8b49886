using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Hero;

// In flight the model banks into turns and sideways drift and tilts with climbs and dives; on foot
// it eases back upright. Springs run in frame time on the body's drawn (interpolated) motion.
public sealed partial class HeroCtrl
{
    /// <summary>Largest bank, degrees, into a full-rate turn and into full sideways speed.</summary>
    public float maxBank = 28f;

    /// <summary>Largest nose-up or nose-down tilt, degrees, at full climb or dive speed.</summary>
    public float maxTilt = 14f;

    /// <summary>How quickly the bank follows the flight (1/s).</summary>
    public float bankResponse = 5f;

    private static readonly Vector3 BankPivot = new(0f, 1.2f, 0f);

    private float _roll;
    private float _pitch;

    private void Bank()
    {
        if (modelRoot is null || _body is null)
        {
            return;
        }
        var (roll, pitch) = baseState == BaseState.Fly ? FlightLean() : (0f, 0f);
        var follow = 1f - MathF.Exp(-bankResponse * Time.DeltaTime);
        _roll += (roll - _roll) * follow;
        _pitch += (pitch - _pitch) * follow;
        var lean = Rotations.Euler(_pitch, 0f, _roll);
        modelRoot.SetLocalPositionAndRotation(BankPivot - Vector3.Transform(BankPivot, lean), lean);
    }

    private (float Roll, float Pitch) FlightLean()
    {
        var turn = Mathf.Clamp(_body!.AngularVelocity.Y * Mathf.Rad2Deg / MathF.Max(rotSpeed * diveRotSpeed, 1f), -1f, 1f);
        var local = Vector3.Transform(_body.Velocity, Quaternion.Inverse(Transform.Rotation));
        var drift = Mathf.Clamp(local.X / MathF.Max(flySpeed, 0.1f), -1f, 1f);
        var climb = Mathf.Clamp(local.Y / MathF.Max(flyLiftSpeed, 0.1f), -1f, 1f);
        // A negative roll lowers the right side; a negative pitch raises the nose.
        return (-Mathf.Clamp(turn + drift, -1f, 1f) * maxBank, -climb * maxTilt);
    }
}
