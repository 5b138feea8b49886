using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Hero;

// On foot: root motion, turning, jumping and the melee flags.
public sealed partial class HeroCtrl
{
    private const string PunchFirst = "PunchCombo.Punch1";
    private const string PunchSecond = "PunchCombo.Punch2";
    private const string KickFirst = "KickCombo.Kick1";
    private const string KickSecond = "KickCombo.Kick2";

    private const float ContactClimbSpeed = 1.2f;

    // After rising onto a rim the robot's middle, where the ground ray starts, may still be over the
    // lower ground for a few steps: it counts as standing meanwhile, not as falling.
    private const float StepGrace = 0.2f;

    private Vector3 _rootVelocity;
    private float _rootYawRate;
    private bool _liftWasHeld;
    private bool _jumping;
    private bool _jumpRequested;
    private float _stepGrace;

    /// <summary>On its feet: the ground ray finds the ground, or the robot is just stepping onto a rim.</summary>
    private bool Footed => grounded || _stepGrace > 0f;

    private void GroundStep(float dt)
    {
        if (doFly && !isFlying && !isNotFlying)
        {
            TakeOff();
            return;
        }
        if (_body is null)
        {
            return;
        }
        var jumpRequested = _jumpRequested;
        _jumpRequested = false;
        var keys = canRotate ? h * rotSpeed * 0.5f : 0f;
        SetYawRate(TakeLookTurn(dt) + keys + _rootYawRate, dt);
        var feet = Feet();
        var velocity = _body.Velocity;
        _stepGrace = MathF.Max(_stepGrace - dt, 0f);
        if (Footed)
        {
            var stride = new Vector3(_rootVelocity.X, 0f, _rootVelocity.Z);
            // The stride itself eases off towards the edge (see FreeShare): the move is only held at it.
            var move = KeepInside(feet, Slide(feet, stride, dt, onFoot: true), 0f);
            // A rim within the step height is stepped onto; any other push up from a contact (the
            // capsule's round foot riding an edge) is held to a climb, so the robot steps, not hops.
            var rise = _jumping ? 0f : StepUp(feet, move, dt);
            if (rise > 0f)
            {
                _stepGrace = StepGrace;
            }
            // Once risen, the robot may stand on the rim with only its front: it stays there, no higher.
            var climb = _jumping ? velocity.Y : rise > 0f ? rise : MathF.Min(velocity.Y, grounded ? ContactClimbSpeed : 0f);
            _body.Velocity = new Vector3(move.X, climb, move.Z);
            Melee();
            var jumpPressed = (lift > 0.5f && !_liftWasHeld) || jumpRequested;
            if (canJump && jumpPressed && !_jumping)
            {
                _jumping = true;
                _animator?.SetBool(Jump, true);
                _body.Velocity = new Vector3(move.X, MathF.Sqrt(2f * 9.81f * jumpHeight), move.Z);
            }
        }
        else
        {
            // Airborne: the jump has left the ground, and the fall takes over in the animator.
            _jumping = false;
            _animator?.SetBool(Jump, false);
            SlideBody(feet, velocity, dt);
        }
    }

    private void Melee()
    {
        if (_animator is null)
        {
            return;
        }
        var state = _animator.GetCurrentStateInfo();
        if (doAtk1Down && !state.IsName(PunchFirst))
        {
            _animator.SetBool(Attack1, true);
            ClearGait();
        }
        else if (doAtk2Down && !state.IsName(KickFirst))
        {
            _animator.SetBool(Attack2, true);
            ClearGait();
        }
        if (state.IsName(PunchFirst) || state.IsName(PunchSecond))
        {
            _animator.SetBool(Attack1, false);
        }
        if (state.IsName(KickFirst) || state.IsName(KickSecond))
        {
            _animator.SetBool(Attack2, false);
        }
    }

    private void ClearGait()
    {
        _animator!.SetBool("Walking", false);
        _animator.SetBool("Sprinting", false);
        _animator.SetBool("Sneaking", false);
    }

    // After each animation step: the clip's displacement × moveSpeed becomes the body's ground speed.
    private void TakeRootMotion(Animator animator)
    {
        var dt = Time.DeltaTime;
        var onFoot = baseState is BaseState.Base or BaseState.Combat;
        if (!onFoot || dt <= 0f)
        {
            _rootVelocity = Vector3.Zero;
            _rootYawRate = 0f;
            return;
        }
        var displacement = animator.DeltaPosition * moveSpeed;
        _rootVelocity = new Vector3(displacement.X, 0f, displacement.Z) / dt;
        _rootYawRate = Mathf.DeltaAngle(0f, Rotations.ToEuler(animator.DeltaRotation).Y) / dt;
    }
}
