using System.Collections;
using Sentinel.Game.Missions;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// The opening of a jet level until its cut scene is made: a short beat of the level's track once
/// the level is in place, then the objective. The robot waits on the street; the objective's OK
/// hands play to the jet.
/// </summary>
public sealed class JetLevelBriefing : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The sound manager's cut-scene track the opening plays.</summary>
    public int track = 2;

    public float delay = 1.5f;

    protected override int Track => track;

    protected override void Start() => Play(Steps());

    private IEnumerator Steps()
    {
        yield return Wait(delay);
    }

    protected override void HandOver()
    {
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
