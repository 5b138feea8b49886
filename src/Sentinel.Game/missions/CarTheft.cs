using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Missions;

/// <summary>
/// The theft's cut scene, each time its object is activated: the thieves' stand-ins drive their
/// haul away under the cut-scene camera, the screen goes black, and when it clears the real
/// criminals are out there for the player to hunt.
/// </summary>
public sealed class CarTheft : StandInOpening
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>From the start of the hub's fade to the swap, which it hides.</summary>
    public const float FadeWait = 1f;

    protected override int Track => 4;

    protected override IEnumerator Beats()
    {
        yield return Wait(delayTime);
        Say(1);
        if (GamePlayManager.gsh.IsAlive())
        {
            GamePlayManager.gsh.StartRoutine(nameof(GamePlayManager.initFadeToBlack), 1f);
        }
        yield return Wait(FadeWait);
    }

    protected override void HandOver()
    {
        ShowRealCriminals();
        ShowLevelObjective?.Invoke();
    }
}
