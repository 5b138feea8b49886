namespace Sentinel.Game.Hero;

/// <summary>
/// A critically damped spring that follows a moving target, solved exactly over each frame for a
/// target moving at a steady speed through it. A target moving steadily is therefore trailed by the
/// same distance whatever the frame times, which a per-frame approximation of the spring cannot do
/// (it would shake a camera following a flying robot when frame times vary).
/// </summary>
public struct CriticalSpring
{
    private float _target;

    /// <summary>The spring's position.</summary>
    public float Value { get; private set; }

    public float Velocity { get; private set; }

    /// <summary>Puts the spring at rest on <paramref name="value"/>.</summary>
    public void Reset(float value)
    {
        Value = value;
        Velocity = 0f;
        _target = value;
    }

    /// <summary>
    /// Advances <paramref name="deltaTime"/> seconds while the target moves in a straight line to
    /// <paramref name="target"/>; <paramref name="smoothTime"/> is the lag behind a steady target, in seconds.
    /// </summary>
    public float Step(float target, float smoothTime, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            _target = target;
            return Value;
        }
        var omega = 2f / MathF.Max(smoothTime, 1e-4f);
        var targetSpeed = (target - _target) / deltaTime;
        // The error from the target settles at -2u/ω for a target moving at u; around it it decays as (A + Bt)·e^(-ωt).
        var rest = -2f * targetSpeed / omega;
        var error = Value - _target;
        var errorSpeed = Velocity - targetSpeed;
        var offset = error - rest;
        var slope = errorSpeed + omega * offset;
        var decay = MathF.Exp(-omega * deltaTime);
        error = rest + (offset + slope * deltaTime) * decay;
        errorSpeed = (errorSpeed - omega * slope * deltaTime) * decay;
        _target = target;
        Value = target + error;
        Velocity = targetSpeed + errorSpeed;
        return Value;
    }
}
