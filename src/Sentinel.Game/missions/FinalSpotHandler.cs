using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Missions;

/// <summary>
/// The destination of a rescue: the robot (or the level's "helibike") arriving, once, completes the
/// level one second of game time later.
/// </summary>
public sealed class FinalSpotHandler : Component
{
    public delegate void LevelComplete();

    /// <summary>The level is won; the hub opens the level-complete dialogue.</summary>
    public static event LevelComplete? LevelCompleteHandler;

    /// <summary>Raised when the "helibike" arrives.</summary>
    public static event LevelComplete? cameraChangeEvent;

    public bool once;

    public const float CompleteDelay = 1f;
    public const float BikeArrivalTimeScale = 0.3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once)
        {
            return;
        }
        if (other.CompareTag(Combat.Tags.Player))
        {
            once = true;
            if (other.GetComponentInParent<HeroCtrl>() is { } hero)
            {
                hero.Enabled = false;
                hero.GotoIdlePosition();
            }
            StartRoutine(nameof(CompleteLevel));
        }
        else if (other.CompareTag(Combat.Tags.HeliBike))
        {
            once = true;
            Time.TimeScale = BikeArrivalTimeScale;
            cameraChangeEvent?.Invoke();
            StartRoutine(nameof(CompleteLevel));
        }
    }

    private IEnumerator CompleteLevel()
    {
        yield return new WaitForSeconds(CompleteDelay);
        LevelCompleteHandler?.Invoke();
        SpotFigure.Hide(Transform);
    }
}
