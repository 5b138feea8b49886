using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>The on-screen buttons' operations (bound by name in the scene) and the events they raise for the hub.</summary>
public sealed partial class GpUiManager
{
    public delegate void ButtonPressed();

    public delegate void ButtonHeld(bool down);

    public delegate void GunChosen(int gun);

    public delegate void HudSignal();

    public static event ButtonPressed? OnFlyPressed;
    public static event ButtonPressed? OnPunchPressed;
    public static event ButtonPressed? OnKickPressed;
    public static event ButtonPressed? OnEquipWeaponPressed;
    public static event ButtonHeld? OnFirePressed;
    public static event ButtonPressed? OnRocketFirePressed;
    public static event ButtonPressed? OnPickUpPressed;
    public static event ButtonPressed? OnTogglePressed;
    public static event ButtonHeld? OnReloadPressed;
    public static event ButtonHeld? OnWalkPressed;
    public static event ButtonHeld? OnSprintPressed;
    public static event ButtonPressed? OnGrenadePressed;
    public static event GunChosen? OnSwitchGunsPressed;
    public static event ButtonPressed? OnHealthPackPressed;

    /// <summary>The robot's jump and camera-zoom buttons; the hub passes them on to the hero and its camera.</summary>
    public static event ButtonPressed? OnJumpPressed;
    public static event ButtonPressed? OnZoomPressed;

    public static event HudSignal? DisableJoyStick;
    public static event HudSignal? StopRobotFlying;
    public static event HudSignal? ShowWarning;
    public static event HudSignal? CancelWarning;
    public static event HudSignal? OnRobotDied;
    public static event HudSignal? OnSwitchPlayers;
    public static event HudSignal? OnPickingupDummy;

    public void flyButtonPressed() => OnFlyPressed?.Invoke();

    public void PunchButtonPressed() => OnPunchPressed?.Invoke();

    public void KickButtonPressed() => OnKickPressed?.Invoke();

    public void equipWeaponButtonPressed() => OnEquipWeaponPressed?.Invoke();

    public void ToggleButtonPressed() => OnTogglePressed?.Invoke();

    public void GrenadeButtonPressed() => OnGrenadePressed?.Invoke();

    public void fireButtonPressed(bool down) => OnFirePressed?.Invoke(down);

    public void FireButtonPressed(bool down) => OnFirePressed?.Invoke(down);

    public void ReloadButtonPressed(bool down) => OnReloadPressed?.Invoke(down);

    public void WalkButtonPressed(bool down) => OnWalkPressed?.Invoke(down);

    public void SprintButtonPressed(bool down) => OnSprintPressed?.Invoke(down);

    public void JumpButtonPressed() => OnJumpPressed?.Invoke();

    public void ZoomButtonPressed() => OnZoomPressed?.Invoke();

    /// <summary>Lands a flying robot: the hub's answer to <see cref="StopRobotFlying"/> stops the flight.</summary>
    public void LandButtonPressed() => StopRobotFlying?.Invoke();

    /// <summary>Saves the next drawn frame in the data folder's "screenshots" folder and says so in a toast.</summary>
    public void ScreenshotButtonPressed() => Screenshots.Capture();

    public void rocketFireButtonPressed(bool fireCheck) => FireRocket(fireCheck);

    public void BombFireButtonPressed(bool fireCheck) => FireRocket(fireCheck);

    public void rocketdelaySpawn(float delay) => timeToSpawnRocket = delay;

    public void pickUpButtonPressed()
    {
        if (OnPickUpPressed is null)
        {
            return;
        }
        OnPickUpPressed();
        // One swap per lift: a press while an earlier one waits for the lift joins it.
        if (_showingPatient is not { IsDone: false })
        {
            _showingPatient = StartRoutine(nameof(delayToShowPatient));
        }
    }

    public void SwitchGunsPressed()
    {
        currentGun = currentGun >= totalGuns - 1 ? 0 : currentGun + 1;
        if (OnSwitchGunsPressed is null)
        {
            return;
        }
        ShowNextGunSprite();
        OnSwitchGunsPressed(currentGun);
    }

    public void HealthPackUsed()
    {
        healthPacksLeft--;
        Prefs.SetInt(MyPlayerPrefs.healthPacks, healthPacksLeft);
        RefreshHealthPacks();
        OnHealthPackPressed?.Invoke();
    }

    private static void FireRocket(bool fireCheck)
    {
        if (OnRocketFirePressed is null)
        {
            return;
        }
        fireCheckBool = fireCheck;
        OnRocketFirePressed();
    }
}
