using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The crossing-accident cut scene: a man and a woman talk, cross the street, a car hits the woman
/// in slow motion; then the injured woman lies at the pick-up spot and the objective is asked for.
/// </summary>
public sealed class CarAccident : Component
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? cutSceneCam;
    public GameObject? man, female, inPainFemale, pickingSpot;

    public float thankTime = 2.5f;
    public float startMoveTime = 1.5f;
    public float blastTime = 6f;
    public float cutSceneEndTime = 1.2f;

    public const float OpeningWait = 1f;
    public const float ImpactWait = 0.25f;
    public const float SlowMotion = 0.3f;

    private ClipPlayer? manAnim, womanAnim;
    private WaypointMover? manSpline, womanSpline;

    protected override void Start()
    {
        manAnim = man?.GetComponent<ClipPlayer>();
        womanAnim = female?.GetComponent<ClipPlayer>();
        manSpline = man?.GetComponent<WaypointMover>();
        womanSpline = female?.GetComponent<WaypointMover>();
        StartRoutine(nameof(AccidentHitHandler));
    }

    private IEnumerator AccidentHitHandler()
    {
        SoundManager.instance?.SetCutScene1(true);
        yield return new WaitForSeconds(OpeningWait);
        manAnim?.Play("Talking2");
        yield return new WaitForSeconds(thankTime);
        if (female is not null)
        {
            female.Transform.Rotation = System.Numerics.Quaternion.Identity;
        }
        womanAnim?.CrossFade("thankful");
        yield return new WaitForSeconds(startMoveTime);
        manAnim?.CrossFade("Walk");
        womanAnim?.CrossFade("Walk");
        manSpline?.StartMove();
        womanSpline?.StartMove();
        yield return new WaitForSeconds(blastTime);
        SoundManager.instance?.PlayCarCrashSound();
        womanSpline?.Stop();
        yield return new WaitForSeconds(ImpactWait);
        SoundManager.instance?.PlayGirltDeathSound();
        Time.TimeScale = SlowMotion;
        womanAnim?.CrossFade("GotShot");
        yield return new WaitForSeconds(cutSceneEndTime);
        Time.TimeScale = 1f;
        pickingSpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        SoundManager.instance?.SetCutScene1(false);
        female?.SetActive(false);
        inPainFemale?.SetActive(true);
        man?.SetActive(false);
        ShowLevelObjective?.Invoke();
    }
}
