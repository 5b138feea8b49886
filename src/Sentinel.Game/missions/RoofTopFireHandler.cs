using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>
/// The rooftop fire: the camera rises up the burning building to a woman trapped on its roof,
/// waving for help; then the pick-up point on the roof shows.
/// </summary>
public sealed class RoofTopFireHandler : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? pickingPoint;

    public float delay = 8f;

    /// <summary>When the camera reaches the woman and the second line is said.</summary>
    public float sightTime = 4f;

    protected override int Track => 3;

    protected override void Start() => Play(BuildingOnFire());

    private IEnumerator BuildingOnFire()
    {
        Say(0);
        yield return Wait(sightTime);
        Say(1);
        yield return Wait(delay - sightTime);
    }

    protected override void HandOver()
    {
        pickingPoint?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
