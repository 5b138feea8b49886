using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The hit-and-run cut scene: a pedestrian crosses, a car strikes him and stops; then the car flees
/// (the getaway car takes its place) and the pedestrian lies injured at the pick-up spot.
/// </summary>
public sealed class PersonHitHandler : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? walkingPerson, realInjuredPerson, pickingSpot;

    /// <summary>The car that struck him, stopped where it did; the getaway car replaces it.</summary>
    public GameObject? hitCar;

    /// <summary>The getaway car, off until the hand-over, when it drives away.</summary>
    public GameObject? trafficCar;

    /// <summary>The striking car's wheels, stopped at the hit.</summary>
    public List<ClipPlayer> wheelAnims = [];

    public float walkingDelay = 1.5f;
    public float hitDelay = 3f;

    public const float FallWait = 6f;
    public const string Stumble = "Stumble";

    private WaypointMover? _mover;
    private Animator? _animator;

    protected override int Track => 4;

    protected override void Awake() => trafficCar?.SetActive(false);

    protected override void Start()
    {
        _mover = walkingPerson?.GetComponent<WaypointMover>();
        _animator = walkingPerson?.GetComponent<Animator>();
        Play(PersonHit());
    }

    private IEnumerator PersonHit()
    {
        Say(0);
        yield return Wait(walkingDelay);
        _mover?.StartMove();
        yield return Wait(hitDelay);
        Say(1);
        _mover?.Stop();
        SoundManager.instance?.PlayOuchSound();
        _animator?.SetBool(Stumble, true);
        foreach (var wheels in wheelAnims)
        {
            wheels.Stop();
        }
        yield return Wait(FallWait);
    }

    protected override void HandOver()
    {
        pickingSpot?.SetActive(true);
        realInjuredPerson?.SetActive(true);
        walkingPerson?.SetActive(false);
        hitCar?.SetActive(false);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
        trafficCar?.SetActive(true);
    }
}
