/*
 * Places and animates a body model once per fixed step. FixedUpdate sets the renderers' shadow
 * mode, glides a private copy of the player's position towards the real one, then picks one case
 * from the motor's state in strict order: airborne, forward or back, sideways, standing. Each case
 * eases some of the shared offset fields and asks Play for a clip; a field that a case leaves
 * alone keeps its last value. The closing lines turn those fields into the position, rotation and
 * scale.
 */
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Kits.Fps;

namespace Sentinel.Game.Fps;

/// <summary>
/// The first-person player's full body: it follows the player's position and heading with its own
/// smoothing and offsets and plays the clip the movement asks for (idle, walk, run, strafe, turn in
/// place, jump). In first person it is drawn as a shadow only; in third person it shows.
/// </summary>
public sealed class VisibleBody : Component
{
    public float modelStandScale = 1f, modelCrouchScale = 0.8f;
    public float modelPitch = -7f, modelPitchRun = -20f;
    public float modelForward = -0.35f, modelForwardCrouch = -0.3f;
    public float walkAnimSpeed = 1.27f, sprintAnimSpeed = 2f;
    public float strafeAngle = 40f, jumpAngle = 30f, idleAngle = -35f;
    public float idleRight = -0.15f;

    public string idleClip = "idle2", walkClip = "walk", runClip = "run", strafeRightClip = "straferight", strafeLeftClip = "strafeleft", jumpClip = "jump";

    public FPSPlayer? player;
    public ClipPlayer? objectWithAnims;
    public MeshRenderer[] bodyRenderers = [];

    public float rotAngleAmt;
    public float modelPitchAmt, modelForwardAmt, modelRightMod;
    public float smoothedTurnAmt;
    private Vector3 _position;
    private Vector3 _velocity;
    /// <summary>
    /// The mode last written to the renderers; null until the first step, so that step writes it
    /// whichever mode it is.
    /// </summary>
    private bool? _thirdPerson;

    protected override void OnEnable()
    {
        if (player is not null)
        {
            // Starts the smoothing at the player; otherwise the body would glide in from wherever
            // the field last stood.
            _position = player.Transform.Position;
        }
    }

    protected override void FixedUpdate()
    {
        if (player?.motor is not { } motor || Time.TimeScale <= 0f || Time.SmoothDeltaTime <= 0f)
        {
            return;
        }
        var dt = Time.FixedDeltaTime;
        ApplyMode(player.cameraRig?.thirdPerson == true);
        var heading = player.mouseLook?.Transform.EulerAngles.Y ?? 0f;
        var turn = Rotations.Euler(0f, heading, 0f);
        _position = VectorMath.SmoothDamp(_position, player.Transform.Position, ref _velocity, player.cameraRig?.lerpSpeedAmt ?? 0.05f, dt);
        var forwardInput = motor.inputY;
        var sideInput = motor.inputX;
        var smooth = Mathf.Clamp01(dt * 7f);
        modelForwardAmt = Mathf.Lerp(modelForwardAmt, motor.crouched ? modelForwardCrouch : modelForward, smooth);
        // Scales the clip speed by the stronger input, so a half-pushed stick plays at half speed.
        // Walking at full input while zoomed gives 1 * 0.67 * 1.27, about 0.85.
        var speedMax = MathF.Max(MathF.Abs(forwardInput), MathF.Abs(sideInput)) * (player.zoomed ? 0.67f : 1f);
        if (!motor.grounded)
        {
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, jumpAngle, 220f * dt);
            modelRightMod = Mathf.Lerp(modelRightMod, 0f, smooth);
            Play(jumpClip, 0.3f);
        }
        else if (MathF.Abs(forwardInput) > 0.1f)
        {
            modelRightMod = Mathf.Lerp(modelRightMod, 0f, smooth);
            var sign = MathF.Sign(forwardInput);
            var running = motor.sprintActive;
            // Backward input makes the sign -1, so the same clip gets a negative speed and runs in
            // reverse.
            Play(running ? runClip : walkClip, sign * (running ? sprintAnimSpeed : walkAnimSpeed) * speedMax);
            // The pitch moves 120 degrees a second towards the run value but only 24 towards the
            // walk value. A tenth of it reaches the transform, so -20 tilts the body by 2 degrees.
            modelPitchAmt = Mathf.MoveTowards(modelPitchAmt, running ? modelPitchRun : modelPitch, (running ? 2f : 0.4f) * dt * 60f);
            // Inputs of equal sign turn the body one way and opposite signs the other:
            // forward-right gives 40, back-right gives -40, and a side input within 0.1 gives 0.
            var diagonal = MathF.Abs(sideInput) <= 0.1f ? 0f : MathF.Sign(sideInput) == MathF.Sign(forwardInput) ? strafeAngle : -strafeAngle;
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, diagonal, 220f * dt);
        }
        else if (MathF.Abs(sideInput) > 0.1f)
        {
            modelRightMod = Mathf.Lerp(modelRightMod, 0f, smooth);
            rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, 0f, 220f * dt);
            Play(sideInput > 0f ? strafeRightClip : strafeLeftClip, speedMax * (motor.sprintActive ? 2f : 1.27f));
        }
        else
        {
            // Standing still: a quick turn of the view plays a strafe step as a turn in place.
            smoothedTurnAmt = Mathf.Lerp(smoothedTurnAmt, player.mouseLook?.horizontalDelta ?? 0f, Mathf.Clamp01(dt * 10f));
            modelRightMod = Mathf.Lerp(modelRightMod, idleRight, smooth);
            // Turns within 0.4 either way count as standing still. The smoothing before this test
            // keeps one jerky frame of the view from starting a step.
            if (smoothedTurnAmt < -0.4f || smoothedTurnAmt > 0.4f)
            {
                rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, 0f, 2f);
                Play(smoothedTurnAmt < 0f ? strafeRightClip : strafeLeftClip, 1f);
            }
            else
            {
                rotAngleAmt = Mathf.MoveTowards(rotAngleAmt, idleAngle, 2f);
                Play(idleClip, 1f);
            }
        }
        // The offset is turned by the view's heading alone, without rotAngleAmt, so the body stays
        // behind the view while it twists for strafing or idling.
        var offset = Vector3.Transform(new Vector3(modelRightMod, 0f, modelForwardAmt), turn);
        Transform.SetPositionAndRotation(_position + offset, Rotations.Euler(modelPitchAmt * 0.1f, heading + rotAngleAmt, 0f));
        Transform.LocalScale = new Vector3(motor.crouched ? modelCrouchScale : modelStandScale);
    }

    private void ApplyMode(bool thirdPerson)
    {
        if (_thirdPerson == thirdPerson)
        {
            return;
        }
        _thirdPerson = thirdPerson;
        foreach (var renderer in bodyRenderers)
        {
            renderer.ShadowMode = thirdPerson ? ShadowMode.On : ShadowMode.ShadowsOnly;
        }
    }

    private void Play(string clip, float speed)
    {
        if (objectWithAnims?[clip] is not { } state)
        {
            return;
        }
        state.Speed = speed;
        // The speed is written on each call so it follows the input, but the fade starts only for
        // a clip that is not yet playing; otherwise the blend would restart every step.
        if (!objectWithAnims.IsPlaying(clip))
        {
            objectWithAnims.CrossFade(clip, 0.25f);
        }
    }
}
