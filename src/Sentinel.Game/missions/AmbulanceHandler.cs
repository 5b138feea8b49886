using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The ambulance cut scene: an ambulance races its patient towards the hospital, its engine
/// sputters twice and dies; then the patient lies on the road beside the stranded ambulance.
/// </summary>
public sealed class AmbulanceHandler : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The driving ambulance; its path mover is already under way when the script starts.</summary>
    public GameObject? ambulance;

    public GameObject? patient, ambulanceDriver, pickingSpot, dummyAmbulance;

    public const float DriveWait = 5f;
    public const float Sputter = 0.2f;
    public const float SputterWait = 0.4f;
    public const float StrandedWait = 3f;

    private WaypointMover? _mover;

    protected override int Track => 3;

    protected override void Start()
    {
        _mover = ambulance?.GetComponent<WaypointMover>();
        Play(StartAmbulanceScene());
    }

    private IEnumerator StartAmbulanceScene()
    {
        Say(0);
        yield return Wait(DriveWait);
        Say(1);
        SoundManager.instance?.SetIgnitionFailureSound(true);
        _mover?.Pause(Sputter);
        yield return Wait(SputterWait);
        _mover?.Pause(Sputter);
        yield return Wait(SputterWait);
        _mover?.Stop();
        SoundManager.instance?.SetIgnitionFailureSound(false);
        Say(2);
        yield return Wait(StrandedWait);
    }

    protected override void HandOver()
    {
        SoundManager.instance?.SetIgnitionFailureSound(false);
        patient?.SetActive(true);
        ambulanceDriver?.SetActive(true);
        pickingSpot?.SetActive(true);
        dummyAmbulance?.SetActive(true);
        ambulance?.SetActive(false);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
