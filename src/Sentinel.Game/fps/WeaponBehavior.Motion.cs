/*
 * Runs the weapon's frame in two halves. The first cancels a reload or refills an empty clip, then
 * settles through SprintAndHide whether the weapon may shoot; the second, skipped while paused or
 * unarmed, fades the flash and passes the trigger through the pull, request and burst rules. Both
 * halves talk through shared fields such as canShoot, recoveryTime and the reload times, so the
 * order of the calls matters. WeaponKick stands apart: it is called for each shot and moves the
 * camera and the look's recoil.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Fps;

// The weapon's life each frame: hide and sprint poses, reload cancel and refill, the trigger rules
// in their order, the muzzle flash fading, and the recoil kick of each shot.
public sealed partial class WeaponBehavior
{
    private const float FlashFadePerSecond = 6.5f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Time.TimeScale > 0f && dt > 0f)
        {
            // A weapon that feeds straight from the reserve is put away once that is empty;
            // grenades and nonReloadWeapon weapons are exempt.
            if (!doReload && !nonReloadWeapon && ammo < 1 && Motor is not null && !unarmed && !isGrenade)
            {
                Motor.hideWeapon = true;
            }
            if (!unarmed && PlayerAlive)
            {
                lastReload = Time.GameTime < reloadLastStartTime + reloadLastTime;
                if (doReload)
                {
                    if (ReloadShouldCancel())
                    {
                        CancelReload();
                    }
                    else
                    {
                        EmptyClipRefill();
                    }
                }
                SprintAndHide();
                EmptyClick();
            }
        }
        // Sounds slow down with the game. This stands before the early return so that a pause,
        // with a time scale of 0, also brings the pitch to 0.
        _firefx?.Pitch = firePitch * Time.TimeScale;
        _autoFireAsource2?.Pitch = firePitch * Time.TimeScale;
        _otherfx?.Pitch = Time.TimeScale;
        if (Time.TimeScale <= 0f || unarmed)
        {
            return;
        }
        if (PlayerAlive)
        {
            FadeMuzzle(dt);
            ReloadButton();
            // Must run before FireRequest, which reads the doReleaseFire set here, so a release
            // can fire in the same frame. BurstContinuation follows for the same reason, reading
            // the burstState that FireRequest sets.
            PullAndThrow();
            FireRequest();
            BurstContinuation();
            ShootingReset();
        }
        else
        {
            _meshAnimations?.Stop();
        }
    }

    /// <summary>Sets <see cref="canShoot"/>: refused while hidden or in the sprint pose; the firing pose's return starts the recovery.</summary>
    private void SprintAndHide()
    {
        var motor = Motor;
        if (motor is null)
        {
            FiringPose();
            return;
        }
        if (motor.hideWeapon)
        {
            CancelWeaponPull();
            hideAnimState = true;
            FiringPose();
            return;
        }
        // True only on the first frame after hiding, so the ready clip plays once.
        if (hideAnimState)
        {
            hideAnimState = false;
            PlayMesh("Ready", readyAnimSpeed);
        }
        var sprintPose = motor.sprintActive && (!Reloading || motor.allowSprintReload) && !motor.crouched && player?.zoomed != true
            && !motor.cancelSprint && (motor.grounded || !motor.jumping) && motor.fallingDistance <= 0.75f && !FireHold;
        if (sprintPose && motor.moving)
        {
            sprintState = false;
            canShoot = false;
        }
        else
        {
            FiringPose();
        }
    }

    private void FiringPose()
    {
        // sprintState is false only after the sprint pose. Leaving that pose stamps recoveryTime
        // once, and Fire then refuses ordinary shots until recoveryTimeAmt has passed; stamping it
        // every frame would block them for good.
        if (!sprintState)
        {
            recoveryTime = Time.GameTime;
            sprintState = true;
        }
        sprintReloadState = false;
        canShoot = true;
    }

    public void CancelWeaponPull()
    {
        // With these states cleared, letting go of the trigger after the weapon was hidden no
        // longer leads PullAndThrow to a throw.
        fireOnReleaseState = releaseAnimState = pullAnimState = false;
        fireHoldTimer = fireHoldMult = 0f;
    }

    private void FadeMuzzle(float dt)
    {
        if (muzzleFlash is null || !muzzleFlash.GameObject.ActiveSelf)
        {
            return;
        }
        // MuzzFlash starts this between 0.4 and 0.5, so at 6.5 a second the flash shrinks away in
        // about 0.06 to 0.08 seconds.
        _flashAlpha = MathF.Max(0f, _flashAlpha - FlashFadePerSecond * dt);
        muzzleFlash.LocalScale = _flashScale * (_flashAlpha * 2f);
        if (_flashAlpha <= 0f)
        {
            muzzleFlash.GameObject.SetActive(false);
        }
        if (muzzleLight is { Enabled: true } light && Time.GameTime - shootStartTime > muzzleLightDelay)
        {
            light.Intensity = MathF.Max(0f, light.Intensity - muzzleLightReduction * dt);
            light.Enabled = light.Intensity > 0f;
        }
    }

    /// <summary>The recoil of one shot: the camera kicks up and aside a tenth of the way, and the view climbs.</summary>
    public void WeaponKick()
    {
        var camera = CameraRig?.Transform;
        if (camera is null || CameraRig!.thirdPerson)
        {
            return;
        }
        var aimed = player?.zoomed == true;
        // Aiming kicks least, and moving while crouched kicks most. With kickUp 1, not aimed and a
        // random 0.5, up is 1.75 * 1.75, about 3.1 degrees, of which the camera takes a tenth.
        var factor = aimed ? 1f : Motor is { crouched: true } m && (m.inputX != 0f || m.inputY != 0f) ? 2.75f : 1.75f;
        var up = kickUp * factor * (1.5f + 0.5f * GameRandom.Current.NextSingle());
        var side = kickSide * factor * (GameRandom.Current.NextSingle() * 4f - 2f);
        var angles = camera.LocalEulerAngles;
        var kick = Rotations.Euler(angles.X - up, angles.Y - side, 0f);
        camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, kick, 0.1f);
        if (useViewClimb && player?.mouseLook is { dzAiming: false } look)
        {
            // Recoil goes into separate fields that SmoothMouseLook eases back to zero, so the
            // player's own yaw and pitch stay untouched.
            look.recoilY += up * 0.125f * viewClimbUp;
            look.recoilX += viewClimbRight + side * 0.25f * viewClimbSide;
        }
    }
}
