using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// A point the training sends the robot to: reached once, it tells the tutorial (the first point,
/// the last one) or wakes the next point of a chain, rings the reward cue and goes.
/// </summary>
public sealed class TutorialWalkPoint : Component
{
    public TutorialHandler? tutorialHandler;
    public GameObject? nextPoint;
    public bool isLevelComplete;
    public bool ischeckpoints;
    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag("Player"))
        {
            return;
        }
        once = true;
        if (isLevelComplete)
        {
            tutorialHandler?.FinalPointReached();
        }
        else if (ischeckpoints)
        {
            nextPoint?.SetActive(true);
        }
        else
        {
            tutorialHandler?.JoyStickTutorialEnd();
        }
        SoundManager.instance?.PlayClaimRewardSound();
        GameObject.SetActive(false);
    }
}
