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
public sealed class CarAccident : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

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

    protected override int Track => 1;

    protected override void Start()
    {
        manAnim = man?.GetComponent<ClipPlayer>();
        womanAnim = female?.GetComponent<ClipPlayer>();
        manSpline = man?.GetComponent<WaypointMover>();
        womanSpline = female?.GetComponent<WaypointMover>();
        Play(AccidentHitHandler());
    }

    private IEnumerator AccidentHitHandler()
    {
        Say(0);
        yield return Wait(OpeningWait);
        manAnim?.Play(ClipNames.Talking);
        yield return Wait(thankTime);
        if (female is not null)
        {
            female.Transform.Rotation = System.Numerics.Quaternion.Identity;
        }
        womanAnim?.CrossFade(ClipNames.Thankful);
        yield return Wait(startMoveTime);
        manAnim?.CrossFade(ClipNames.WalkCapital);
        womanAnim?.CrossFade(ClipNames.WalkCapital);
        manSpline?.StartMove();
        womanSpline?.StartMove();
        Say(1);
        yield return Wait(blastTime);
        Say(2);
        SoundManager.instance?.PlayCarCrashSound();
        womanSpline?.Stop();
        yield return Wait(ImpactWait);
        SoundManager.instance?.PlayGirltDeathSound();
        SlowDown(SlowMotion);
        womanAnim?.CrossFade(ClipNames.GotShot);
        yield return Wait(cutSceneEndTime);
    }

    protected override void HandOver()
    {
        NormalSpeed();
        pickingSpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        female?.SetActive(false);
        inPainFemale?.SetActive(true);
        man?.SetActive(false);
        ShowLevelObjective?.Invoke();
    }
}
