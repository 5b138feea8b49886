using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The bus-stop blast: the driver waves his passengers off, the bus explodes, the blast throws the
/// driver down and the wreck burns; then the injured driver lies at the pick-up spot.
/// </summary>
public sealed class BusBlast : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? explosionParticles, driver, afterexplosion, pickingSpot;

    public float gestureTime = 3f;
    public float cutSceneEndTime = 2.5f;

    public const float BlastWait = 1f;
    public const float CrashWait = 1f;

    protected override int Track => 2;

    protected override void Start() => Play(BusBlasthandler());

    private IEnumerator BusBlasthandler()
    {
        Say(0);
        yield return Wait(gestureTime);
        Say(1);
        explosionParticles?.SetActive(true);
        SoundManager.instance?.PlayBlastSound();
        yield return Wait(BlastWait);
        SoundManager.instance?.PlayCarCrashSound();
        driver?.SetActive(false);
        yield return Wait(CrashWait);
        Say(2);
        afterexplosion?.SetActive(true);
        yield return Wait(cutSceneEndTime);
    }

    protected override void HandOver()
    {
        Time.TimeScale = 1f;
        // A skip before the blast still leaves the wreck burning and the driver down.
        driver?.SetActive(false);
        afterexplosion?.SetActive(true);
        pickingSpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
