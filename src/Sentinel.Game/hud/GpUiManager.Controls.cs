using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>Which control groups show for the level being played, and the pick-up mode of rescue levels.</summary>
public sealed partial class GpUiManager
{
    private static readonly WaitForSeconds _patientDelay = new(1.5f);
    private WaitWhile? _untilLifted;
    private Routine? _showingPatient;

    /// <summary>Shows the level's controls (hiding <paramref name="dialogue"/> first) and lets the timer run.</summary>
    public void ShowControls(GameObject? dialogue)
    {
        Sound?.SetGp(true);
        dialogue?.SetActive(false);
        isGamePaused = false;
        if (GameConstants.isFps)
        {
            SetAll(fpsControls, true);
        }
        else
        {
            SetAll(commonControls, true);
            if (inPickingPosition)
            {
                // Resumed at a person: movement stays away until the lift, as pick-up mode left it.
                SetMovement(false);
            }
            if (isShootingLevel || isDualLevel)
            {
                SetAll(shootingControls, true);
            }
            if (isRescueLevel)
            {
                SetAll(rescueControls, true);
                if (!inPickingPosition)
                {
                    SetAt(rescueControls, 0, false);
                }
            }
            if (IsContractLevel)
            {
                SetAt(shootingControls, 2, false);
                SetAt(commonControls, 4, false);
            }
        }
        SetAt(shootingControls, 0, false);
        SetAt(shootingControls, 1, false);
        SetAll(AllButtons, true);
        SetAt(AllButtons, 6, false);
        var facts = LevelFacts.Current;
        if (facts.RescueButtonsOnly)
        {
            SetAll(AllButtons, false);
            SetAt(AllButtons, 0, true);
            SetAt(AllButtons, 7, true);
        }
        if (facts.IsJetLevel)
        {
            SetAll(AllButtons, false);
            EagleControls?.SetActive(true);
            EnemyCounter?.SetActive(true);
            SetAt(shootingControls, 3, false);
            // The robot's fly button, bomb and minigun leave with the robot: the jet's panel has its own.
            SetAt(commonControls, 1, false);
            SetAt(shootingControls, 2, false);
            SetAt(shootingControls, 4, false);
        }
    }

    /// <summary>Hides every control group and stops the timer.</summary>
    public void HideControls()
    {
        isGamePaused = true;
        Sound?.SetGp(false);
        SetAll(commonControls, false);
        if (isShootingLevel || isDualLevel)
        {
            SetAll(shootingControls, false);
        }
        if (isRescueLevel)
        {
            SetAll(rescueControls, false);
        }
        SetAll(fpsControls, false);
    }

    /// <summary>The robot reached a person: only the pick-up button remains, and the stick lets go.</summary>
    public void ManagePickUp()
    {
        inPickingPosition = true;
        SetMovement(false);
        ReleaseJoystick();
        SetAt(rescueControls, 0, true);
        DisableJoyStick?.Invoke();
        StopRobotFlying?.Invoke();
    }

    /// <summary>The person is in the robot's arms: movement comes back and the pick-up button goes.</summary>
    public void HasPickedUp()
    {
        inPickingPosition = false;
        SetMovement(true);
        SetAt(AllButtons, 6, false);
        SetAt(rescueControls, 0, false);
    }

    /// <summary>The stick, the fly button and the look pad, which pick-up mode takes away.</summary>
    private void SetMovement(bool shown)
    {
        SetAt(commonControls, 0, shown);
        SetAt(commonControls, 1, shown);
        SetAt(commonControls, 2, shown);
    }

    private IEnumerator delayToShowPatient()
    {
        yield return _patientDelay;
        // A press the robot refused (in flight, say) lifts nobody: the person changes only once lifted.
        yield return _untilLifted ??= new WaitWhile(() => inPickingPosition);
        Log.Info("Session 1");
        if (AllButtons.Length > 0 && AllButtons[0].GetComponent<Button>() is { } first)
        {
            first.Interactable = true;
        }
        var facts = LevelFacts.Current;
        if (facts.HidesTutorialObject)
        {
            only4Level1Obj?.SetActive(false);
        }
        switch (facts.Patient)
        {
            case PatientSwap.Mareez:
                mareez?.SetActive(true);
                break;
            case PatientSwap.MareezMuhtarma:
                Dummy_Woman_Patien?.SetActive(false);
                mareezMuhtarma?.SetActive(true);
                break;
            case PatientSwap.Mareez2:
                OnPickingupDummy?.Invoke();
                Log.Info("Session 2");
                mareez2?.SetActive(true);
                break;
        }
    }

    /// <summary>Puts a level's lifted person (and the one it replaces) into the slot its facts name.</summary>
    public void SetPatient(PatientSwap slot, GameObject? carried, GameObject? replaced)
    {
        switch (slot)
        {
            case PatientSwap.Mareez:
                mareez = carried;
                break;
            case PatientSwap.MareezMuhtarma:
                mareezMuhtarma = carried;
                Dummy_Woman_Patien = replaced;
                break;
            case PatientSwap.Mareez2:
                mareez2 = carried;
                break;
        }
    }

    /// <summary>Gives the stick a pointer-up and puts its base back home.</summary>
    private void ReleaseJoystick()
    {
        Joystick()?.Release();
        joystickBase?.AnchoredPosition = joyStickPosition;
    }

    private Joystick? Joystick() =>
        commonControls.Length > 0 ? commonControls[0].GetComponentInChildren<Joystick>(includeInactive: true) : null;

    private static void SetAll(GameObject[] group, bool active)
    {
        foreach (var item in group)
        {
            item.SetActive(active);
        }
    }

    private static void SetAt(GameObject[] group, int index, bool active)
    {
        if (index >= 0 && index < group.Length)
        {
            group[index].SetActive(active);
        }
    }
}
