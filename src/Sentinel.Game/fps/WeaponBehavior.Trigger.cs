using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Fps;

// The trigger rules the frame update applies, and the gates every shot passes.
public sealed partial class WeaponBehavior
{
    private const float ShootingHoldSeconds = 0.2f;

    private bool FireHold => InputCtl?.fireHold == true;

    /// <summary>Fire with nothing in the clip or the reserve: one click per press.</summary>
    private void EmptyClick()
    {
        if (!FireHold)
        {
            cantFireState = false;
            return;
        }
        if (cantFireState)
        {
            return;
        }
        cantFireState = true;
        if (canShoot && bulletsLeft <= 0 && ammo <= 0 && doReload)
        {
            PlayOther(noammoSnd);
            shooting = false;
        }
    }

    /// <summary>The reload button starts a reload when the clip is not full and there is a reserve to fill it from.</summary>
    private void ReloadButton()
    {
        if (InputCtl?.reloadPress == true && !Reloading && ammo >= 1 && doReload && bulletsLeft < bulletsPerClip
            && Time.GameTime - shootStartTime > fireRate && !FireHold)
        {
            sprintReloadState = true;
            StartRoutine(nameof(Reload));
        }
    }

    /// <summary>An empty clip is refilled at once, from the reserve: left as it was, the reserve never ran out.</summary>
    private void EmptyClipRefill()
    {
        if (bulletsLeft < 1 && Time.GameTime - shootStartTime > fireRate && (canShoot || Motor?.allowSprintReload == true)
            && ammo >= 1 && !Reloading && List?.switching != true && Time.GameTime > startTime + readyTimeAmt && Motor?.hideWeapon != true)
        {
            bulletsLeft = Math.Min(bulletsToReload, ammo);
            ammo -= bulletsLeft;
            BulletsHandler();
        }
    }

    /// <summary>Pull on press, throw on release (the grenade): the longer the pull, the stronger the throw.</summary>
    private void PullAndThrow()
    {
        if (!fireOnRelease || ammo < 1)
        {
            return;
        }
        var now = Time.GameTime;
        var grenadePull = isGrenade && List?.pullGrenade == true;
        var pulling = ((FireHold && !isOffhandThrow) || grenadePull) && now - shootStartTime > fireRate;
        if (pulling)
        {
            if (now - releaseTimer > releaseTime)
            {
                if (fireHoldTimer < maxHoldTime)
                {
                    fireHoldTimer += Time.DeltaTime;
                }
                fireHoldMult = fireHoldTimer / maxHoldTime;
                if (!pullAnimState && !releaseAnimState)
                {
                    PlayMesh("Pull", 1f);
                    PlayOther(pullSnd);
                    pullTimer = now;
                    pullAnimState = releaseAnimState = fireOnReleaseState = true;
                    doReleaseFire = false;
                }
            }
            if (isOffhandThrow && InputCtl?.grenadeHold != true && List is not null)
            {
                List.pullGrenade = false;
            }
        }
        else if (fireOnReleaseState && now - pullTimer >= pullTime && now > startTime + readyTimeAmt)
        {
            pullAnimState = false;
            releaseTimer = now;
            if (!Reloading)
            {
                PlayMesh("Fire", fireAnimSpeed);
            }
            fireOnReleaseState = false;
        }
        if (!fireOnReleaseState && now - releaseTimer >= releaseTime && releaseAnimState)
        {
            if (!Reloading)
            {
                doReleaseFire = true;
            }
            _otherfx?.Stop();
            releaseAnimState = false;
            if (isOffhandThrow && isGrenade && List is not null)
            {
                List.grenadeThrown = true;
            }
        }
    }

    /// <summary>Turns a held trigger into fire requests: once per press, a burst per press, or every frame.</summary>
    private void FireRequest()
    {
        var wants = fireOnRelease ? doReleaseFire : FireHold;
        if (!wants)
        {
            burstHold = false;
            semiState = false;
            return;
        }
        if (semiAuto)
        {
            if (!semiState)
            {
                Fire();
                semiState = true;
            }
        }
        else if (burstFire)
        {
            if (!burstState && !burstHold)
            {
                burstState = true;
                burstHold = true;
            }
        }
        else
        {
            Fire();
        }
    }

    private void BurstContinuation()
    {
        if (!burstState || !burstFire)
        {
            return;
        }
        if (!(canShoot && !Reloading && List?.switching != true && Time.GameTime > startTime + readyTimeAmt))
        {
            burstShotsFired = 0;
            burstState = false;
        }
        if (burstShotsFired >= burstShots)
        {
            burstShotsFired = 0;
            burstState = false;
        }
        else if (burstState)
        {
            Fire();
        }
    }

    private void ShootingReset()
    {
        var since = Time.GameTime - shootStartTime;
        if (since > ShootingHoldSeconds)
        {
            shooting = false;
        }
        if (since > fireRate + ShootingHoldSeconds)
        {
            bulletsJustFired = 0;
        }
    }

    /// <summary>One trigger request; it fires only when every gate passes.</summary>
    public void Fire()
    {
        var now = Time.GameTime;
        if ((doReload && bulletsLeft <= 0) || (!doReload && ammo <= 0) || (semiAuto && semiState))
        {
            return;
        }
        if (CameraRig?.rotating == true)
        {
            return;
        }
        if (doReload || ammo <= 0)
        {
            if (IsMagazine ? Reloading : Reloading && !(bulletsLeft >= 2 * bulletsToReload && reloadEndTime + reloadTime < now))
            {
                return;
            }
        }
        if (!((canShoot && List?.switching != true) || doReleaseFire))
        {
            return;
        }
        if (!(recoveryTime + recoveryTimeAmt < now || doReleaseFire))
        {
            return;
        }
        if (now <= startTime + readyTimeAmt)
        {
            return;
        }
        // The rate is kept on the audio clock, so automatic fire holds its rhythm whatever the frame rate.
        var dsp = AudioSettings.DspTime;
        if (lastFireTime + fireRate * 0.8 > dsp)
        {
            return;
        }
        if (dsp > lastFireTime + firingPauseMinimumTime)
        {
            nextFireTime = dsp;
        }
        if (Time.TimeScale < 1f && now < shootStartTime + fireRate)
        {
            return;
        }
        if (dsp <= nextFireTime - schedulingTime)
        {
            return;
        }

        firePitch = 0.96f + 0.04f * GameRandom.Current.NextSingle();
        if (Time.TimeScale == 1f)
        {
            PlayerAltAutoFireSources(nextFireTime);
        }
        else
        {
            _firefx?.PlayOneShot(fireSnd, fireVol);
        }
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (!IsMagazine)
        {
            reloadStartTime = reloadEndTime = reloadLastStartTime = -16f;
            bulletsReloaded = 0;
        }
        StopRoutine(nameof(FireOneShot));
        StartRoutine(nameof(FireOneShot));
        StopRoutine(nameof(Reload));
        SightsCtl?.reloading = false;
        MuzzFlash();
        if (spawnShell)
        {
            StartRoutine(nameof(SpawnShell));
        }
        bulletsJustFired++;
        if (Motor?.holdingObject != true)
        {
            shootStartTime = now;
            shooting = true;
            doReleaseFire = false;
        }
        ShotFired?.Invoke(lastFireTime);
    }

    /// <summary>Raised with each shot's time on the audio clock (the start of its scheduled sound).</summary>
    public event Action<double>? ShotFired;

    /// <summary>Two sources take turns, so a shot's sound never cuts off the one before it.</summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        var source = _curAutofireAsource ? _firefx : _autoFireAsource2;
        if (source is not null)
        {
            source.Clip = fireSnd;
            source.Volume = SoundManager.instance?.soundValue ?? 1f;
            source.PlayScheduled(playTime);
        }
        _curAutofireAsource = !_curAutofireAsource;
    }
}
