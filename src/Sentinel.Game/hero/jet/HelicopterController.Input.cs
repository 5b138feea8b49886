/*
 * Turns the button panel's state into the values the flight physics reads: engine force, the move
 * input and the flight flags. The panel's event calls OnKeyPressed with one key or none, and the
 * method then reads the panel's own flags. IsOnGround decides between take-off or landing and
 * steering, while short routines switch the animator states in sequence.
 */
using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Hero.Jet;

public sealed partial class HelicopterController
{
    /// <summary>The panel's report, once per physics step: steps the thrust and the move input, and starts the mount's states.</summary>
    public void OnKeyPressed(PressedKeyCode[] keys)
    {
        var step = Time.FixedDeltaTime;
        // Default is a drift back to centre: with a 0.02 s step, 0.50 becomes 0.48. A direction
        // held in the air replaces it below.
        var forward = -MathF.Sign(hMove.Y) * step;
        var sideways = -MathF.Sign(hMove.X) * step;
        var panel = ControlPanel;
        // The key's value is ignored; its presence only lets the body run. Reading the flags lets
        // lift and a direction act together although one key is reported.
        foreach (var _ in keys)
        {
            if (panel is null)
            {
                break;
            }
            if (panel.IsSpeedup && _engineForce < MaxEngineForce)
            {
                EngineForce = _engineForce + 1f;
                if (IsOnGround && !TakeOffStart)
                {
                    StartRoutine(nameof(TakeOff));
                }
            }
            if (panel.IsSpeedDown)
            {
                EngineForce = _engineForce - 0.5f;
                // In the air a fall from 0.5 to 0 is put back to 0.5; on the ground it stays 0 and
                // landing starts.
                if (_engineForce < 0.5f)
                {
                    if (IsOnGround)
                    {
                        EngineForce = 0f;
                        StartRoutine(nameof(landing));
                    }
                    else
                    {
                        EngineForce = 0.5f;
                    }
                }
            }
            if (IsOnGround)
            {
                continue;
            }
            if (panel.IsForward)
            {
                forward = step * speed;
                if (!FlyingStarted)
                {
                    StartRoutine(nameof(StartMovement));
                }
            }
            else if (FlyingStarted)
            {
                StopMovemnt();
            }
            if (panel.IsBack)
            {
                forward = -step * speed;
            }
            if (panel.IsLeft)
            {
                sideways = -step * speed;
            }
            if (panel.IsRight)
            {
                sideways = step * speed;
            }
            if (HelicopterModel is { } body && (panel.IsTurnRight || panel.IsTurnLeft))
            {
                // Turning weakens with forward input: by default the factor is 1.3 at hover and
                // 0.3 at full forward.
                var torque = (turnForcePercent - MathF.Abs(hMove.Y)) * body.Mass;
                body.AddRelativeTorque(new System.Numerics.Vector3(0f, panel.IsTurnRight ? torque : -torque, 0f));
            }
        }
        // Outside the loop because an empty report must also end forward flight.
        if (panel is not null && !panel.IsForward && !panel.IsBack && !panel.IsLeft && !panel.IsRight && TakeOffStart)
        {
            StopMovemnt();
        }
        hMove.X = Mathf.Clamp(hMove.X + sideways, -1f, 1f);
        hMove.Y = Mathf.Clamp(hMove.Y + forward, -1f, 1f);
    }

    public void StopMovemnt()
    {
        FlyingStarted = false;
        anim?.SetBool("Flying", false);
        anim?.SetBool("Fly", true);
    }

    private IEnumerator TakeOff()
    {
        anim?.SetBool("TakeOff", true);
        yield return new WaitForSeconds(0.3f);
        anim?.SetBool("TakeOff", false);
        // The collider is armed only after the 0.3 s take-off, whereas landing disarms it before
        // its wait.
        DragonCollider?.SetActive(true);
        anim?.SetBool("Fly", true);
        TakeOffStart = true;
    }

    private IEnumerator landing()
    {
        anim?.SetBool("Fly", false);
        DragonCollider?.SetActive(false);
        TakeOffStart = false;
        anim?.SetBool("Landing", true);
        yield return new WaitForSeconds(0.3f);
        anim?.SetBool("Landing", false);
    }

    private IEnumerator StartMovement()
    {
        // Set before the wait so later reports don't start this routine again.
        FlyingStarted = true;
        anim?.SetBool("StartFlying", true);
        anim?.SetBool("Fly", false);
        yield return new WaitForSeconds(0.1f);
        anim?.SetBool("Flying", true);
        anim?.SetBool("StartFlying", false);
    }
}
