using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>Hides the injured person lying at a rescue level's pick-up spot once the robot holds them.</summary>
public sealed class PersonSwitchingHandler : Component
{
    public GameObject? level1LyingPerson, level4LyingPerson, level6LyingPerson, level7LyingPerson, level8LyingPerson;

    public void SwitchPersons()
    {
        var lying = GameConstants.currentLevel switch
        {
            1 => level1LyingPerson,
            3 => level4LyingPerson,
            6 => level6LyingPerson,
            7 => level7LyingPerson,
            9 => level8LyingPerson,
            _ => null,
        };
        if (GameConstants.currentLevel == 6)
        {
            Log.Info("person active");
        }
        lying?.SetActive(false);
    }

    /// <summary>The carried person stays in the robot's hands at a drop; the drop point's fade hides the hand-over.</summary>
    public void HidePersonInHand()
    {
    }
}
