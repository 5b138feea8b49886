using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>
/// The gas-leak cut scene: a man walks into the gas pouring from a burst pipe, chokes and falls;
/// its actors act on their own paths, the script only holds the scene for its length.
/// </summary>
#pragma warning disable IDE1006 // The design names this script in camelCase.
public sealed class gasBlast : MissionScript
#pragma warning restore IDE1006
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? man, man_inPain, pickingSpot;

    /// <summary>The cut scene's length.</summary>
    public const float SceneLength = 10.8f;

    /// <summary>When the man is in the gas and the second line is said.</summary>
    public float chokeTime = 5f;

    protected override int Track => 2;

    protected override void Start() => Play(PatrolBlastHandler());

    private IEnumerator PatrolBlastHandler()
    {
        Say(0);
        yield return Wait(chokeTime);
        Say(1);
        yield return Wait(SceneLength - chokeTime);
    }

    protected override void HandOver()
    {
        man?.SetActive(false);
        man_inPain?.SetActive(true);
        pickingSpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
