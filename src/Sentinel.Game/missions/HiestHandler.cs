using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Missions;

/// <summary>
/// The heist's cut scene, each time its object is activated: the robbers' stand-ins make their
/// getaway under the cut-scene camera (on a dual level an officer is shot as they go), then the real
/// criminals take their place, and on a dual level the real officers the dummies'.
/// </summary>
public sealed class HiestHandler : StandInOpening
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The officer the robbers shoot on a dual level.</summary>
    public GameObject? OfficerToDie;

    public GameObject? dummyOfficers, realOfficers;

    /// <summary>Shown when the level's content calls <see cref="ShowPickingPosition"/>.</summary>
    public GameObject? pickingPosition;

    public bool isDualLevel;

    /// <summary>The last beat of the cut scene: the officer falls (on a dual level) and the getaway is on.</summary>
    public const float LastBeat = 2.5f;

    /// <summary>`SetSound`: the track is the current level's.</summary>
    protected override int Track => LevelFacts.Current.HeistTrack;

    protected override IEnumerator Beats()
    {
        yield return Wait(delayTime - LastBeat);
        if (isDualLevel && !LevelFacts.Current.SparesHeistOfficer)
        {
            OfficerToDie?.GetComponent<ClipPlayer>()?.Play(ClipNames.GotShot);
        }
        Say(1);
        yield return Wait(LastBeat);
    }

    protected override void HandOver()
    {
        ShowRealCriminals();
        ShowLevelObjective?.Invoke();
        if (isDualLevel)
        {
            if (!LevelFacts.Current.KeepsHeistDummyOfficers)
            {
                dummyOfficers?.SetActive(false);
            }
            realOfficers?.SetActive(true);
        }
    }

    /// <summary>Called by the level's content at its own moment.</summary>
    public void ShowPickingPosition() => pickingPosition?.SetActive(true);
}
