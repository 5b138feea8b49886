using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>
/// The openings played each time their object is activated, in which the criminals' stand-ins act
/// under the cut-scene camera and the real criminals take their place (the heist and the theft at
/// the hand-over, the hostages in their second stage).
/// </summary>
public abstract class StandInOpening : MissionScript
{
    public GameObject? realCriminals, dummyCriminals;

    public float delayTime = 6f;

    protected override void OnEnable() => Play(PoliceStationHandling());

    private IEnumerator PoliceStationHandling()
    {
        realCriminals?.SetActive(false);
        dummyCriminals?.SetActive(true);
        cutSceneCam?.SetActive(true);
        Say(0);
        yield return Beats();
    }

    /// <summary>What the stand-ins do once they are out, beat 0's line showing.</summary>
    protected abstract IEnumerator Beats();

    /// <summary>The stand-ins and the cut scene go, the real criminals come.</summary>
    protected void ShowRealCriminals()
    {
        dummyCriminals?.SetActive(false);
        realCriminals?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
    }
}
