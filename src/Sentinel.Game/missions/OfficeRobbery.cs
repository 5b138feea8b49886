using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Missions;

/// <summary>
/// The office siege's cut scene: the robbers hold the tower's entrance for a moment, the screen goes
/// black, and when it clears the real criminals stand there for the robot to fight.
/// </summary>
public sealed class OfficeRobbery : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? realCriminals, dummyCriminals;

    public const float HoldSeconds = 6f;
    public const float FadeWait = 1f;

    protected override int Track => 6;

    protected override void Start() => Play(EndCutScene());

    private IEnumerator EndCutScene()
    {
        yield return Wait(HoldSeconds);
        if (GamePlayManager.gsh.IsAlive())
        {
            GamePlayManager.gsh.StartRoutine(nameof(GamePlayManager.initFadeToBlack), 1f);
        }
        yield return Wait(FadeWait);
    }

    protected override void HandOver()
    {
        realCriminals?.SetActive(true);
        dummyCriminals?.SetActive(false);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
