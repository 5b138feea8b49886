/*
 * Moves rounds from the reserve (ammo) to the clip (bulletsLeft) in a routine that is started and
 * stopped by name. A magazine waits reloadTime and fills in one go; otherwise each run loads one
 * step and starts the routine again while more fits. Update asks ReloadShouldCancel each frame and
 * lets CancelReload stop the routine, and Fire stops it too. The reload times left here also gate
 * firing and cancelling.
 */
using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Fps;

// Reloading: a whole magazine in one step, or shell by shell, one step per shell.
public sealed partial class WeaponBehavior
{
    private const float LevelSettleSeconds = 2f;

    private IEnumerator Reload()
    {
        var now = Time.GameTime;
        if (now <= LevelSettleSeconds || Motor?.hideWeapon == true)
        {
            yield break;
        }
        if (Motor is { sprintActive: true, allowSprintReload: false, cancelSprint: false } motor
            && (MathF.Abs(motor.inputX) > 0.75f || MathF.Abs(motor.inputY) > 0.75f))
        {
            yield break;
        }
        if (ammo <= 0)
        {
            BulletsHandler();
            yield break;
        }
        player?.zoomed = false;
        if (IsMagazine)
        {
            PlayOther(reloadSnd);
            PlayMesh("Reload", reloadAnimSpeed);
        }
        SightsCtl?.reloading = true;
        reloadStartTime = now;
        burstState = false;
        burstShotsFired = 0;
        // The first shell goes in without a wait; later steps find bulletsReloaded above zero and
        // wait reloadTime.
        if (IsMagazine || bulletsReloaded > 0)
        {
            yield return new WaitForSeconds(reloadTime);
        }
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        if (IsMagazine)
        {
            SightsCtl?.reloading = false;
            // Never takes more than the reserve holds: a clip of 30 with 12 left needs 18, but a
            // reserve of 10 gives 10, leaving 22 and 0.
            var taken = Math.Min(ammo, bulletsNeeded);
            ammo -= taken;
            bulletsLeft += taken;
        }
        else
        {
            if (bulletsNeeded == 0)
            {
                SightsCtl?.reloading = false;
                bulletsReloaded = 0;
                BulletsHandler();
                yield break;
            }
            var step = Math.Min(Math.Min(bulletsNeeded, bulletsToReload), ammo);
            ammo -= step;
            bulletsLeft += step;
            bulletsReloaded += step;
            // Compares the need from before this step. Needing 5 with a reserve of 3 and one per
            // step, the third step empties the reserve and plays the last-shell sound.
            var more = bulletsNeeded > step && ammo > 0;
            PlayOther(more ? reloadSnd : reloadLastSnd);
            PlayMesh("Reload", more ? shellRldAnimSpeed : 1f);
            reloadEndTime = Time.GameTime;
            if (more)
            {
                StartRoutine(nameof(Reload));
            }
            else
            {
                reloadLastStartTime = Time.GameTime;
                SightsCtl?.reloading = false;
            }
        }
        BulletsHandler();
    }

    /// <summary>Starts a reload when one is allowed; the movement controller asks before a sprint.</summary>
    public bool CheckForReload()
    {
        // True means only that the routine was started; Reload may still quit at its own checks.
        if (Reloading || ammo <= 0 || !doReload || bulletsLeft >= bulletsPerClip || Time.GameTime - shootStartTime < fireRate || FireHold)
        {
            return false;
        }
        sprintReloadState = true;
        StartRoutine(nameof(Reload));
        return true;
    }

    private bool ReloadShouldCancel()
    {
        var motor = Motor;
        var sprinting = motor is { sprintActive: true, allowSprintReload: false, cancelSprint: false, moving: true } && !FireHold;
        // Held fire breaks into a shell reload only after two steps' worth is loaded and
        // reloadTime has passed since the last step, matching the gate in Fire.
        var shotInterrupts = FireHold && !IsMagazine && bulletsReloaded >= 2 * bulletsToReload && Time.GameTime > reloadEndTime + reloadTime;
        return sprinting || shotInterrupts || motor?.hideWeapon == true;
    }

    /// <summary>A reload cut short: a magazine past half its step completes at once, anything else is undone.</summary>
    private void CancelReload()
    {
        if (!Reloading)
        {
            return;
        }
        SightsCtl?.reloading = false;
        // Stopped before anything else is settled, or the waiting routine would still fill the
        // clip later.
        StopRoutine(nameof(Reload));
        if (!IsMagazine)
        {
            // Moves the times back before the clock's zero, so nothing goes on counting from this
            // reload. Shells already loaded stay in the clip.
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
            return;
        }
        // With a reloadTime of 2 begun at 10, a cancel after 11 completes the fill. The flag shuts
        // out a second completion.
        if (reloadStartTime + reloadTime * 0.5f < Time.GameTime && !sprintReloadState)
        {
            var taken = Math.Min(bulletsPerClip - bulletsLeft, ammo);
            bulletsLeft += taken;
            ammo -= taken;
            sprintReloadState = true;
            BulletsHandler();
            return;
        }
        // Too early to count: no rounds move, and the reload clip runs backwards at one and a half
        // times its speed.
        _otherfx?.Stop();
        PlayMesh("Reload", reloadAnimSpeed * -1.5f);
    }
}
