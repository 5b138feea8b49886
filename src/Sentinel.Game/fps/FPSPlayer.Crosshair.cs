/*
 * Keeps the player's aim state and draws the reticle and hit marker from it. UpdateAim runs in the
 * physics step, before DriveMotor hands zoomed to the weapon pivot and camera rig, while
 * UpdateCrosshair runs once per frame. They meet in zoomed and zoomStopTime, which decide when the
 * reticle may show. The enemy verdict only swaps the reticle's sprite and colour, and
 * UpdateHitTime only stamps hitTime, which UpdateCrosshair turns into the marker.
 */
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Fps;

public sealed partial class FPSPlayer
{
    private const float HitMarkerSeconds = 0.3f;

    public Image? crosshair;
    public Image? hitmarker;
    public Sprite? aimingReticle, enemyAimingReticle;
    public Color reticleColor = Color.White;
    public Color enemyReticleColor = Color.FromArgb(255, 255, 70, 60);
    public Color hitmarkerColor = Color.White;

    // Aim state, read by the weapons, the look and the body.
    public bool zoomed;
    public float zoomStart = -2f, zoomEnd;
    public bool zoomStartState, zoomEndState;
    public float zoomDelay = 0.4f;
    public float zoomStopTime;
    private bool _zoomBtnState = true;

    /// <summary>
    /// Starts far enough in the past that no marker shows at game time 0.
    /// </summary>
    public float hitTime = -10f;
    public bool hitMarkerState;
    public bool startShooting;

    private void StartCrosshair()
    {
        if (crosshair is not null)
        {
            crosshair.Sprite = aimingReticle;
        }
        hitmarker?.Enabled = false;
    }

    /// <summary>The enemy detector's verdict each step: the reticle turns red over an enemy and back over anything else.</summary>
    public void ChangeCrossHair(bool isEnemy)
    {
        // startShooting remembers the last verdict, so the image is rewritten only when the
        // verdict changes.
        if (isEnemy && !startShooting)
        {
            startShooting = true;
            SetReticle(enemyAimingReticle, enemyReticleColor);
        }
        else if (!isEnemy && startShooting)
        {
            startShooting = false;
            SetReticle(aimingReticle, reticleColor);
        }
    }

    public void OffCrossHair()
    {
        if (crosshair is not null)
        {
            // Only alpha drops to 0; the next change of verdict writes a full colour again through
            // SetReticle.
            crosshair.Color = Color.FromArgb(0, reticleColor);
        }
    }

    private void SetReticle(Sprite? sprite, Color colour)
    {
        if (crosshair is not null)
        {
            crosshair.Sprite = sprite;
            crosshair.Color = colour;
        }
    }

    // The aim follows the input's toggle: refused while reloading, for a gun that cannot aim, or with the weapon hidden.
    private void UpdateAim()
    {
        zoomDelay = sights?.zoomMode switch
        {
            Kits.Fps.ZoomMode.Hold => 0f,
            Kits.Fps.ZoomMode.Toggle => 999f,
            _ => zoomDelay,
        };
        var now = Time.GameTime;
        var wanted = inputControl?.zoomHold == true;
        var refused = !wanted || WeaponBehaviorComponent is not { canZoom: true } || sights?.reloading == true || motor?.hideWeapon == true;
        if (refused)
        {
            if (!zoomEndState)
            {
                zoomEnd = now;
                zoomEndState = true;
                zoomStartState = false;
                // Judged once, on the first refused step. With a delay of 0.4 at normal time
                // scale, an aim refused after 0.5 s ends, but one refused after 0.3 s stays on;
                // Toggle's 999 keeps it on in practice, Hold's 0 ends it.
                if (now - zoomStart > zoomDelay * Time.TimeScale)
                {
                    zoomed = false;
                }
            }
        }
        else if (!zoomStartState)
        {
            zoomStart = now;
            zoomStartState = true;
            zoomEndState = false;
            // Flips instead of setting true, so a request made while the aim was left on ends it.
            zoomed = !zoomed;
        }
        // The flag stamps zoomStopTime once per aim ended; stamping each step would keep the
        // reticle hidden.
        if (!zoomed && _zoomBtnState)
        {
            zoomStopTime = now;
            _zoomBtnState = false;
        }
        else if (zoomed)
        {
            _zoomBtnState = true;
        }
    }

    private void UpdateCrosshair()
    {
        var now = Time.GameTime;
        // A hit during the window extends it without a second sound: hits at 5.0 and 5.2 s give
        // one cue and a marker until 5.5 s.
        if (now < hitTime + HitMarkerSeconds)
        {
            if (!hitMarkerState)
            {
                hitMarkerState = true;
                if (hitmarker is not null)
                {
                    hitmarker.Enabled = true;
                    hitmarker.Color = hitmarkerColor;
                }
                SoundManager.instance?.PlayHitMarker();
            }
        }
        else if (hitMarkerState)
        {
            hitMarkerState = false;
            hitmarker?.Enabled = false;
        }
        if (crosshair is not null)
        {
            // Hidden while reloading and while aiming down the sights; back 0.2 s after the aim ends.
            var shown = crosshairEnabled && sights?.reloading != true && !zoomed && now > zoomStopTime + 0.2f;
            crosshair.Enabled = shown;
        }
    }
}
