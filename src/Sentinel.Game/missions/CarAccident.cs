using System.Collections;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The crossing-accident cut scene: a man and a woman talk, cross the street, a car hits the woman
/// in slow motion; then the injured woman lies at the pick-up spot and the objective is asked for.
/// </summary>
public sealed class CarAccident : CoupleCutScene
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public const float OpeningWait = 1f;
    public const float ImpactWait = 0.25f;

    protected override int Track => 1;

    protected override IEnumerator Steps() => AccidentHitHandler();

    private IEnumerator AccidentHitHandler()
    {
        Say(0);
        yield return Wait(OpeningWait);
        yield return TalkAndWalkOff(1);
        yield return Wait(blastTime);
        Say(2);
        SoundManager.instance?.PlayCarCrashSound();
        womanSpline?.Stop();
        yield return Wait(ImpactWait);
        SoundManager.instance?.PlayGirltDeathSound();
        StrikeHerDown();
        yield return Wait(cutSceneEndTime);
    }

    protected override void HandOver()
    {
        LeaveHerHurt();
        ShowLevelObjective?.Invoke();
    }
}
