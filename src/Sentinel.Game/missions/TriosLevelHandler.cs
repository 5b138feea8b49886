using System.Collections;
using System.Drawing;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Missions;

/// <summary>
/// The hostage level's opening and its second stage. The cut scene: a hostage is shot down and two
/// robbers run off; then the wounded hostage waits at the first pick-up spot. Once the robot has
/// carried them to safety the content calls <see cref="ShowCriminals"/>: under its own fade the
/// robot sets the person down, and the robbers come back with the next hostage, whose pick-up spot
/// <see cref="ShowPickingPosition"/> shows once the content says so.
/// </summary>
public sealed class TriosLevelHandler : StandInOpening
{
    public delegate void ShowObjective();

    public delegate void ExitPickingPosition();

    public delegate void PickUpPosition(Transform position);

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>Raised under black: the robot sets the first hostage down.</summary>
    public static event ExitPickingPosition? OnExitPickingPosition;

    /// <summary>Raised under black right after: where the robot stands to lift the second hostage.</summary>
    public static event PickUpPosition? SetPickUpPosition;

    /// <summary>The cut scene's hostages (the first is shot); of its robbers (`dummyCriminals`) the first two run off, and the real ones (`realCriminals`) stay off until the second stage.</summary>
    public GameObject? dummyCivilians;

    /// <summary>The wounded hostage and their pick-up spot, shown at the hand-over.</summary>
    public GameObject? realCivilian, pickingPosition1;

    /// <summary>The second stage's hostage and their pick-up spot, whose pose is where the robot lifts them.</summary>
    public GameObject? realCivilian2, pickingPosition2;

    public Image? blackImage;
    public float fadeAmount = 0.1f, fadeDelay = 0.05f;

    /// <summary>The shot comes this many seconds before the cut scene's end (`delayTime`).</summary>
    public const float ShotLead = 2.5f;
    public const float FallWait = 1f;
    public const float RunWait = 1.5f;
    public const int Runners = 2;

    public const float FadeStartDelay = 0.5f;
    public const float BlackHold = 1f;
    /// <summary>The fade in stops once the image is darker than this, the fade out once it is clearer than <see cref="Clear"/>.</summary>
    public const float Dark = 0.9f, Clear = 0.01f;

    protected override int Track => Flow.LevelFacts.Current.HeistTrack;

    protected override IEnumerator Beats()
    {
        yield return Wait(Math.Max(0f, delayTime - ShotLead));
        Say(1);
        if (dummyCivilians is { } civilians && civilians.Transform.ChildCount > 0)
        {
            civilians.Transform.GetChild(0).GameObject.GetComponent<ClipPlayer>()?.CrossFade(ClipNames.GotShot);
        }
        yield return Wait(FallWait);
        Say(2);
        RunOff();
        yield return Wait(RunWait);
    }

    /// <summary>The first two of the robbers take to their paths, running; a robber dragging a hostage runs with them.</summary>
    private void RunOff()
    {
        if (dummyCriminals is null)
        {
            return;
        }
        var robbers = dummyCriminals.Transform;
        for (var i = 0; i < Math.Min(Runners, robbers.ChildCount); i++)
        {
            var runner = robbers.GetChild(i).GameObject;
            foreach (var mover in runner.GetComponentsInChildren<WaypointMover>())
            {
                mover.StartMove();
            }
            foreach (var clips in runner.GetComponentsInChildren<ClipPlayer>())
            {
                clips.CrossFade(ClipNames.Run);
            }
        }
    }

    protected override void HandOver()
    {
        dummyCriminals?.SetActive(false);
        dummyCivilians?.SetActive(false);
        pickingPosition1?.SetActive(true);
        realCivilian?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }

    /// <summary>Called by the level's content: the second hostage can be lifted.</summary>
    public void ShowPickingPosition() => pickingPosition2?.SetActive(true);

    /// <summary>Called by the level's content once the first hostage is safe: the fade, and the robbers back with the next one.</summary>
    public void ShowCriminals()
    {
        StartRoutine(nameof(FadeInOutHandler));
        realCivilian2?.SetActive(true);
        realCriminals?.SetActive(true);
    }

    /// <summary>
    /// Unlike the other scripts' fades this one stops short: darkening ends once the image is past
    /// <see cref="Dark"/> and clearing once it is under <see cref="Clear"/>.
    /// </summary>
    private IEnumerator FadeInOutHandler()
    {
        if (blackImage is not { } image)
        {
            UnderBlack();
            yield break;
        }
        var step = new WaitForSeconds(fadeDelay);
        var alpha = 0f;
        SetAlpha(image, alpha);
        image.GameObject.SetActive(true);
        yield return Wait(FadeStartDelay);
        while (alpha <= Dark)
        {
            alpha += fadeAmount;
            SetAlpha(image, alpha);
            yield return step;
        }
        UnderBlack();
        yield return Wait(BlackHold);
        while (alpha >= Clear)
        {
            alpha -= fadeAmount;
            SetAlpha(image, alpha);
            yield return step;
        }
        image.GameObject.SetActive(false);
    }

    private void UnderBlack()
    {
        OnExitPickingPosition?.Invoke();
        if (pickingPosition2 is not null)
        {
            SetPickUpPosition?.Invoke(pickingPosition2.Transform);
        }
    }

    private static void SetAlpha(Image image, float alpha) =>
        image.Color = Color.FromArgb((int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f), image.Color);
}
