using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero;

// The fly handshake, take-off, flight and landing. A request that the next physics step does not
// honour retries every 0.1 s; the newest request cancels the retries of the opposite one.
public sealed partial class HeroCtrl
{
    private const float TakeOffSpeed = 5f;
    private const float GroundPopDelay = 0.6f;
    private const float GroundPopSpeed = 22f;

    /// <summary>Requests take-off.</summary>
    public void StartFlying()
    {
        GameConstants.isFlying = true;
        isFlying = false;
        isNotFlying = false;
        StopRoutine(nameof(IsFlyStopped));
        if (baseState == BaseState.Fly)
        {
            doFly = false;
            RobotFlyingStopped?.Invoke();
            return;
        }
        _extension?.SetFlyParticles(true);
        doFly = true;
        StopRoutine(nameof(IsFlyStarted));
        StartRoutine(nameof(IsFlyStarted));
    }

    /// <summary>Requests landing.</summary>
    public void StopFlying()
    {
        GameConstants.isFlying = false;
        isFlying = false;
        isNotFlying = true;
        StopRoutine(nameof(IsFlyStarted));
        if (baseState != BaseState.Fly)
        {
            // On foot: a take-off still waiting for its retry is called off with its flames.
            doFly = false;
            _extension?.SetFlyParticles(false);
            RobotFlyingStopped?.Invoke();
            return;
        }
        _extension?.SetFlyParticles(false);
        doFly = true;
        StopRoutine(nameof(IsFlyStopped));
        StartRoutine(nameof(IsFlyStopped));
    }

    private IEnumerator IsFlyStarted()
    {
        yield return FlyRetry;
        doFly = false;
        StartFlying();
    }

    private IEnumerator IsFlyStopped()
    {
        yield return FlyRetry;
        doFly = false;
        StopFlying();
    }

    private void TakeOff()
    {
        isFlying = true;
        if (!canFly || _body is null)
        {
            return;
        }
        _body.UseGravity = false;
        _animator?.SetBool(Jump, true);
        _body.Velocity = new Vector3(0f, TakeOffSpeed, 0f);
        _extension?.SetFlyParticles(true);
        if (animCtrl.fly is not null || animCtrl.flyWithPersonInHand is not null)
        {
            SwapController(isPersonInHand ? animCtrl.flyWithPersonInHand : animCtrl.fly);
            groundTime = 0f;
            baseState = BaseState.Fly;
        }
    }

    private void Land()
    {
        if (_body is null)
        {
            return;
        }
        _body.UseGravity = true;
        _extension?.SetFlyParticles(false);
        if (animCtrl.baseC is not null || animCtrl.baseCWithPersonInHand is not null)
        {
            _body.Drag = baseDrag;
            _animator?.SetBool(Jump, false);
            SwapController(isPersonInHand ? animCtrl.baseCWithPersonInHand : animCtrl.baseC);
            baseState = BaseState.Base;
        }
    }

    private void FlyStep(float dt)
    {
        if (_body is null)
        {
            return;
        }
        if (doFly && !isFlying)
        {
            Land();
            return;
        }
        _body.Drag = flyDrag;
        SetYawRate(TakeLookTurn(dt), dt);
        // Level with the horizon along the robot's heading, whatever the camera's pitch; height
        // changes only on the up and down keys.
        var direction = Transform.Right * h + Transform.Forward * v;
        direction.Y = 0f;
        var steering = h != 0f || v != 0f;
        var climbing = lift > 0f;
        var feet = Feet();
        if (!steering && lift == 0f)
        {
            // Let go, the robot glides to a stop under the drag.
            SlideBody(feet, _body.Velocity, dt);
            return;
        }
        if (grounded && !climbing)
        {
            // Held against the ground, the robot pops back up after a moment; the up key lifts it off at once.
            groundTime += dt;
            if (groundTime > GroundPopDelay)
            {
                _body.Velocity = new Vector3(0f, GroundPopSpeed, 0f) * Mathf.Clamp01(groundTime);
                groundTime = 0f;
            }
            return;
        }
        var travel = steering && direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) * flySpeed : Vector3.Zero;
        travel = KeepInside(feet, Slide(feet, travel, dt, onFoot: false), edgeSoftness);
        _body.Velocity = travel + Vector3.UnitY * (lift * flyLiftSpeed);
    }
}
