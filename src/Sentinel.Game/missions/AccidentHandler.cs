using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The highway crash: a car speeds down the ring road, a slow car pulls out in front of it and the
/// two collide; then the wreck smokes and the dying driver lies on the road by it.
/// </summary>
public sealed class AccidentHandler : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The slow car, which pulls out into the fast one's path.</summary>
    public GameObject? slowCar;

    public GameObject? fastCar, damagedCar, dyingPerson, hitParticle, dummySpot;

    /// <summary>From the start until the slow car pulls out.</summary>
    public float timeDelay = 1.5f;

    /// <summary>From the slow car pulling out until the impact.</summary>
    public float timeOfHit = 3f;

    public const float CrashLead = 0.5f;
    public const float SparksWait = 1f;

    protected override int Track => 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        Play(startSlowCar());
    }

    private IEnumerator startSlowCar()
    {
        SoundManager.instance?.SetCarEngineSound(true);
        Say(0);
        yield return Wait(timeDelay);
        Say(1);
        slowCar?.GetComponent<WaypointMover>()?.StartMove();
        yield return Wait(timeOfHit - CrashLead);
        SoundManager.instance?.SetCarEngineSound(false);
        SoundManager.instance?.PlayCarCrashSound();
        yield return Wait(CrashLead);
        Say(2);
        hitParticle?.SetActive(true);
        yield return Wait(SparksWait);
    }

    protected override void HandOver()
    {
        SoundManager.instance?.SetCarEngineSound(false);
        damagedCar?.SetActive(true);
        fastCar?.SetActive(false);
        slowCar?.SetActive(false);
        dyingPerson?.SetActive(true);
        hitParticle?.SetActive(false);
        dummySpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
