using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The petrol-pump blast: a man and a woman talk on the forecourt and walk off past the pumps, a
/// pump explodes behind them in slow motion, throwing the woman down and wrecking the car at the
/// pump; then she lies hurt at the pick-up spot and the objective is asked for.
/// </summary>
#pragma warning disable IDE1006 // The design names this script in camelCase.
public sealed class petrolPumpBlastHandler : CoupleCutScene
#pragma warning restore IDE1006
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject? explosionParticles, damagedCar, repairedCar;

    public float gestureTime = 1f;

    protected override int Track => 2;

    protected override IEnumerator Steps() => BlastHandler();

    private IEnumerator BlastHandler()
    {
        Say(0);
        yield return Wait(gestureTime);
        yield return TalkAndWalkOff(1);
        yield return Wait(blastTime);
        Say(2);
        explosionParticles?.SetActive(true);
        SoundManager.instance?.PlayBlastSound();
        womanSpline?.Stop();
        StrikeHerDown();
        Wreck();
        yield return Wait(cutSceneEndTime);
    }

    /// <summary>The car at the pump burnt out; a skip before the blast leaves it so too.</summary>
    private void Wreck()
    {
        damagedCar?.SetActive(true);
        repairedCar?.SetActive(false);
    }

    protected override void HandOver()
    {
        LeaveHerHurt();
        Wreck();
        ShowLevelObjective?.Invoke();
    }
}
