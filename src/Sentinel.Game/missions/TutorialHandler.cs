using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Missions;

/// <summary>
/// The training level's lessons, one instruction at a time: walk to a point with the stick, look
/// about with the look pad, take off, fly to a second point and land. Each time it puts the robot
/// back at the start it does so under a fade to black. It begins when the objective's OK starts
/// play, and the fly button's press reaches it through the HUD's fly event.
/// </summary>
public sealed class TutorialHandler : Component
{
    public delegate void TutorialSignal();

    /// <summary>The robot's movement input is zeroed (the hub answers).</summary>
    public static event TutorialSignal? DisableJoyStick;

    /// <summary>The training is over: the hub opens the tutorial-end dialogue.</summary>
    public static event TutorialSignal? LevelCompleteHandler;

    /// <summary>The instructions by lesson: 0 walk, 1 look, 2 take off, 3 steer, 4 flying, 5 fly to the point, 6 land.</summary>
    public string[] tutorialTexts = [];
    public Text? tutorialTextField;
    public GameObject? tutorialHeading;

    public GameObject? joyStickButton, joyStick, FlyButton, pointerToFly;
    public GameObject[] touchDetails = [];

    public Transform? myPlayer, StartPosition;
    public GameObject? playerPoint, mapData, secondPosition;

    public Image? blackImage;
    public float fadeAmount = 0.05f;
    public float fadeDelay = 0.02f;
    public System.Drawing.Color temp;

    public bool isFlying;
    public bool StartedFlying;

    public const float LessonWait = 6f;
    public const float CompleteWait = 4f;
    public const float HideWait = 1f;
    private const float FadeHold = 0.5f;

    private bool _started;
    // What the lesson shows of the stick and the fly button, which a resume from the pause would otherwise show.
    private bool _stickShown;
    private bool _flyShown;

    protected override void OnEnable()
    {
        ObjectiveDialogueHandler.ShowControls += PlayBegins;
        PauseHandler.ShowGameControls += PlayResumed;
        GpUiManager.OnFlyPressed += FlyButtonClicked;
    }

    protected override void OnDisable()
    {
        ObjectiveDialogueHandler.ShowControls -= PlayBegins;
        PauseHandler.ShowGameControls -= PlayResumed;
        GpUiManager.OnFlyPressed -= FlyButtonClicked;
    }

    /// <summary>The objective's OK showed the controls: the lessons begin, with only what they teach on screen.</summary>
    private void PlayBegins(GameObject dialogue)
    {
        if (_started)
        {
            return;
        }
        _started = true;
        joyStickButton?.SetActive(false);
        FlyButton?.SetActive(false);
        StartRoutine(nameof(StartTutorial));
    }

    /// <summary>A resume from the pause shows every control again; the stick and fly button go back to what the lesson shows.</summary>
    private void PlayResumed(GameObject dialogue)
    {
        if (_started)
        {
            joyStickButton?.SetActive(_stickShown);
            FlyButton?.SetActive(_flyShown);
        }
    }

    private void ShowStick(bool shown)
    {
        _stickShown = shown;
        joyStickButton?.SetActive(shown);
    }

    private void ShowFly(bool shown)
    {
        _flyShown = shown;
        FlyButton?.SetActive(shown);
    }

    public IEnumerator StartTutorial()
    {
        yield return Fade(ResetPosition);
        JoyStickTutorial(true);
    }

    public void JoyStickTutorial(bool check)
    {
        tutorialHeading?.SetActive(check);
        ShowText(0);
        ShowStick(check);
    }

    /// <summary>The first walk point is reached: the stick goes and, after a fade, the look lesson begins.</summary>
    public void JoyStickTutorialEnd()
    {
        playerPoint?.SetActive(false);
        JoyStickTutorial(false);
        ReleaseJoystick();
        StartRoutine(nameof(FadeInOut));
    }

    private IEnumerator FadeInOut()
    {
        yield return Fade(ResetPosition);
        StartRoutine(nameof(TouchPadTutorial));
    }

    private IEnumerator TouchPadTutorial()
    {
        tutorialHeading?.SetActive(true);
        ShowText(1);
        SetAll(touchDetails, true);
        yield return new WaitForSeconds(LessonWait);
        SetAll(touchDetails, false);
        ShowText(2);
        ShowFly(true);
    }

    /// <summary>The fly button: the first press starts the flight lesson, the press after the last point ends the training.</summary>
    public void FlyButtonClicked()
    {
        if (StartedFlying)
        {
            return;
        }
        StartedFlying = true;
        ShowFly(false);
        if (!isFlying)
        {
            isFlying = true;
            ShowText(4);
            pointerToFly?.SetActive(false);
            ShowStick(true);
            StartRoutine(nameof(PointerToFlyHandler));
        }
        else
        {
            tutorialHeading?.SetActive(false);
            StartRoutine(nameof(CompleteLevel));
        }
    }

    private IEnumerator PointerToFlyHandler()
    {
        yield return new WaitForSeconds(LessonWait);
        ShowText(3);
        if (touchDetails.Length > 0)
        {
            touchDetails[0].SetActive(true);
        }
        pointerToFly?.SetActive(true);
        yield return new WaitForSeconds(LessonWait);
        pointerToFly?.SetActive(false);
        yield return Fade(() =>
        {
            SetAll(touchDetails, false);
            ResetPosition();
            ReleaseJoystick();
            if (FlyButton is not null)
            {
                FlyButton.Transform.LocalScale = System.Numerics.Vector3.One;
            }
            ShowFly(true);
        });
        ShowText(5);
        mapData?.SetActive(true);
        secondPosition?.SetActive(true);
    }

    /// <summary>The flight's point is reached: one last instruction, to land.</summary>
    public void FinalPointReached()
    {
        StartedFlying = false;
        mapData?.SetActive(false);
        secondPosition?.SetActive(false);
        JoyStickTutorial(false);
        ReleaseJoystick();
        tutorialHeading?.SetActive(true);
        ShowText(6);
        ShowFly(false);
        ShowFly(true);
    }

    private IEnumerator CompleteLevel()
    {
        yield return new WaitForSeconds(CompleteWait);
        LevelCompleteHandler?.Invoke();
        yield return new WaitForSeconds(HideWait);
        GameObject.SetActive(false);
    }

    public void ResetPosition()
    {
        if (myPlayer is not null && StartPosition is not null)
        {
            myPlayer.Position = StartPosition.Position;
            myPlayer.Rotation = StartPosition.Rotation;
        }
    }

    /// <summary>Darkens the screen, does <paramref name="underBlack"/> at full black between two short holds, and clears it.</summary>
    private IEnumerator Fade(Action underBlack)
    {
        if (blackImage is null)
        {
            underBlack();
            yield break;
        }
        temp = System.Drawing.Color.FromArgb(0, blackImage.Color);
        blackImage.Color = temp;
        blackImage.GameObject.SetActive(true);
        var step = new WaitForSeconds(fadeDelay);
        yield return new WaitForSeconds(FadeHold);
        while (temp.A < 255)
        {
            temp = WithAlpha(temp, temp.A / 255f + fadeAmount);
            blackImage.Color = temp;
            yield return step;
        }
        yield return new WaitForSeconds(FadeHold);
        underBlack();
        yield return new WaitForSeconds(FadeHold);
        while (temp.A / 255f >= 0.01f)
        {
            temp = WithAlpha(temp, temp.A / 255f - fadeAmount);
            blackImage.Color = temp;
            yield return step;
        }
        blackImage.GameObject.SetActive(false);
    }

    private static System.Drawing.Color WithAlpha(System.Drawing.Color colour, float alpha) =>
        System.Drawing.Color.FromArgb((int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f), colour);

    private void ShowText(int lesson)
    {
        if (tutorialTextField is not null && lesson < tutorialTexts.Length)
        {
            tutorialTextField.Value = tutorialTexts[lesson];
        }
    }

    /// <summary>Lets go of the stick (as a pointer-up would) and stops the robot's movement input.</summary>
    private void ReleaseJoystick()
    {
        joyStickButton?.GetComponentInChildren<Joystick>(includeInactive: true)?.Release();
        DisableJoyStick?.Invoke();
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var item in objects)
        {
            item.SetActive(active);
        }
    }
}
