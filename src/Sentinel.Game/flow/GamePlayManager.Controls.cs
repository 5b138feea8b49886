using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Flow;

public sealed partial class GamePlayManager
{
    private const float EquipPulseSeconds = 0.1f;
    private const float MinigunSpinUpSeconds = 0.7f;
    // The jet's altitude buttons: a unit and 0.8 units a frame at 60 frames a second, in game time,
    // and never nearer the ground below than its clearance.
    public const float JetClimbPerSecond = 60f;
    public const float JetDropPerSecond = 48f;
    public const float JetGroundClearance = 4f;
    private const float JetHealthBarStep = 0.2f;

    private Routine? fireCo;

    public void OnFlyPressed()
    {
        if (playerController is null)
        {
            return;
        }
        if (playerController.PlayerState())
        {
            playerController.StopFlying();
        }
        else
        {
            playerController.StartFlying();
        }
        gpUiManager?.SetFlying(playerController.PlayerState());
    }

    public void OnPunchPressed() => playerController?.DoPunch();

    public void OnKickPressed() => playerController?.DoKick();

    public void OnJumpPressed() => playerController?.DoJump();

    public void OnZoomPressed() => playerCamera?.ToggleZoom();

    public void OnEquipWeaponPressed()
    {
        if (playerController is not null)
        {
            playerController.doCombat = !playerController.doCombat;
        }
        StartRoutine(nameof(equipWeaponHandler));
    }

    /// <summary>Draws or holsters the weapon: the controller sees <c>doCombat</c> toggled for a moment.</summary>
    private IEnumerator equipWeaponHandler()
    {
        yield return new WaitForSeconds(EquipPulseSeconds);
        if (playerController is not null)
        {
            playerController.doCombat = !playerController.doCombat;
        }
    }

    public void OnRocketFirePressed() => rocketLauncherHandler?.rocketLauncher_Clicked();

    public void OnPickUpPressed() => playerController?.PickUpPerson();

    public void DisableJoyStick()
    {
        Log.Info("DisableJoyStick");
        if (playerController is not null)
        {
            playerController.h = 0f;
            playerController.v = 0f;
        }
    }

    public void StopRobotFlying() => playerController?.StopFlying();

    public void OnFirePressed(bool down) => playerInputControl?.FirePressed(down);

    public void OnTogglePressed() => playerInputControl?.TogglePressed();

    public void OnReloadPressed(bool down) => playerInputControl?.ReloadPressed(down);

    public void OnSprintPressed(bool down)
    {
        playerInputControl?.SprintButtonPressed(down);
        playerInputControl?.ForwardButtonPressed(down);
    }

    public void OnWalkPressed(bool down) => playerInputControl?.ForwardButtonPressed(down);

    public void OnGrenadePressed() => playerInputControl?.GrendadePressed();

    public void OnSwitchGunsPressed(int gun) => playerInputControl?.SwitchGunsPressed(gun);

    /// <summary>The health pack is spent by the first-person player itself; the hub has nothing to add.</summary>
    public void OnHealthPackPressed()
    {
    }

    /// <summary>
    /// The robot's minigun button went down: both guns start firing after their spin-up. A second
    /// press (mouse and key together) restarts the spin-up, so one release always stops the guns.
    /// </summary>
    public void OnFireDown()
    {
        StopRoutine(fireCo);
        fireCo = StartRoutine(FireAfterSpinUp());
    }

    public void OnFireUp()
    {
        StopRoutine(fireCo);
        fireCo = null;
        miniGunFireHandler?.fireButton_State(false);
        miniGunFireHandler2?.fireButton_State(false);
    }

    private IEnumerator FireAfterSpinUp()
    {
        yield return new WaitForSeconds(MinigunSpinUpSeconds);
        miniGunFireHandler?.fireButton_State(true);
        miniGunFireHandler2?.fireButton_State(true);
    }

    /// <summary>The jet's climb button: while held the jet rises at <see cref="JetClimbPerSecond"/>.</summary>
    public void upClicked(bool down)
    {
        downCheck = down;
        if (down)
        {
            StartRoutine(nameof(moveUp));
        }
    }

    /// <summary>The jet's dive button: while held the jet drops at <see cref="JetDropPerSecond"/>, down to its clearance over the ground.</summary>
    public void downClicked(bool down)
    {
        downCheck = down;
        if (down)
        {
            StartRoutine(nameof(moveDown));
        }
    }

    private IEnumerator moveUp()
    {
        yield return null;
        if (downCheck && jet is not null)
        {
            jet.Transform.Position += new Vector3(0f, JetClimbPerSecond * Time.DeltaTime, 0f);
            StartRoutine(nameof(moveUp));
        }
    }

    private IEnumerator moveDown()
    {
        yield return null;
        if (downCheck && jet is not null)
        {
            var position = jet.Transform.Position;
            var floor = GroundBelow(position) + JetGroundClearance;
            if (position.Y > floor)
            {
                jet.Transform.Position = position with { Y = Math.Max(floor, position.Y - JetDropPerSecond * Time.DeltaTime) };
                StartRoutine(nameof(moveDown));
            }
        }
    }

    // The town's surface under the jet (a roof, a street); the street level where nothing is found.
    private static float GroundBelow(Vector3 position) =>
        Physics.Raycast(position, -Vector3.UnitY, out var hit, 500f, Physics.LayerMask(Layers.Environment)) ? hit.Point.Y : 0f;

    /// <summary>The jet took a hit: its health bar loses a fifth while it still has hit points.</summary>
    public void JethealthBar()
    {
        if (healthBarFiller is not null && jet?.GetComponent<IHitPoints>() is { HP: > 0f })
        {
            healthBarFiller.FillAmount -= JetHealthBarStep;
        }
    }

    /// <summary>The rocket launcher is ready again (or not): its button follows, and a ready one re-arms the launch cue.</summary>
    public void SetRocketButton(bool usable) => gpUiManager?.setRocketLauncherButton(usable);

    /// <summary>A minigun narrows the camera's pitch while it aims.</summary>
    public void SetYAxis(int minY, int maxY)
    {
        if (playerCamera is not null)
        {
            playerCamera.minAngleY = minY;
            playerCamera.maxAngleY = maxY;
        }
    }
}
