using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The petrol-pump blast: a man and a woman talk on the forecourt and walk off past the pumps, a
/// pump explodes behind them in slow motion, throwing the woman down and wrecking the car at the
/// pump; then she lies hurt at the pick-up spot and the objective is asked for.
/// </summary>
#pragma warning disable IDE1006 // The design names this script in camelCase.
public sealed class petrolPumpBlastHandler : MissionScript
#pragma warning restore IDE1006
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? man, female, inPainFemale, pickingSpot;

    public GameObject? explosionParticles, damagedCar, repairedCar;

    public float gestureTime = 1f;
    public float thankTime = 2.5f;
    public float startMoveTime = 1.5f;
    public float blastTime = 5f;
    public float cutSceneEndTime = 1.2f;

    public const float SlowMotion = 0.3f;

    private ClipPlayer? manAnim, womanAnim;
    private WaypointMover? manSpline, womanSpline;

    protected override int Track => 2;

    protected override void Start()
    {
        manAnim = man?.GetComponent<ClipPlayer>();
        womanAnim = female?.GetComponent<ClipPlayer>();
        manSpline = man?.GetComponent<WaypointMover>();
        womanSpline = female?.GetComponent<WaypointMover>();
        Play(BlastHandler());
    }

    private IEnumerator BlastHandler()
    {
        Say(0);
        yield return Wait(gestureTime);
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
        explosionParticles?.SetActive(true);
        SoundManager.instance?.PlayBlastSound();
        womanSpline?.Stop();
        SlowDown(SlowMotion);
        womanAnim?.CrossFade(ClipNames.GotShot);
        Wreck();
        yield return Wait(cutSceneEndTime);
    }

    /// <summary>The car at the pump burnt out; a skip before the blast leaves it so too.</summary>
    private void Wreck()
    {
        damagedCar?.SetActive(true);
        repairedCar?.SetActive(false);
    }

    protected override void HandOver()
    {
        NormalSpeed();
        Wreck();
        pickingSpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        female?.SetActive(false);
        inPainFemale?.SetActive(true);
        man?.SetActive(false);
        ShowLevelObjective?.Invoke();
    }
}
