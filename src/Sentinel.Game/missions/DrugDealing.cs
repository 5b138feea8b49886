using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>
/// The dealers' cut scene: a deal goes down in a back street while the witness they caught lies by
/// their van; after six seconds the cut scene's dealers make way for the real ones.
/// </summary>
public sealed class DrugDealing : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? dummyCriminals, realCriminals;

    public const float DealSeconds = 6f;

    protected override int Track => 1;

    protected override void Start() => Play(EndCutScene());

    private IEnumerator EndCutScene()
    {
        // The one wait, told in two lines.
        Say(0);
        yield return Wait(DealSeconds / 2f);
        Say(1);
        yield return Wait(DealSeconds / 2f);
    }

    protected override void HandOver()
    {
        dummyCriminals?.SetActive(false);
        realCriminals?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
