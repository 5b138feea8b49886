using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

/// <summary>Hides the injured person lying at a rescue level's pick-up spot once the robot holds them.</summary>
public sealed class PersonSwitchingHandler : Component
{
    public GameObject? level1LyingPerson, level4LyingPerson, level6LyingPerson, level7LyingPerson, level8LyingPerson;

    /// <summary>Puts a level's lying person into the slot its facts name.</summary>
    public void SetLyingPerson(LyingPersonSlot slot, GameObject? person)
    {
        switch (slot)
        {
            case LyingPersonSlot.Level1: level1LyingPerson = person; break;
            case LyingPersonSlot.Level4: level4LyingPerson = person; break;
            case LyingPersonSlot.Level6: level6LyingPerson = person; break;
            case LyingPersonSlot.Level7: level7LyingPerson = person; break;
            case LyingPersonSlot.Level8: level8LyingPerson = person; break;
        }
    }

    public void SwitchPersons()
    {
        var slot = LevelFacts.Current.LyingPerson;
        var lying = slot switch
        {
            LyingPersonSlot.Level1 => level1LyingPerson,
            LyingPersonSlot.Level4 => level4LyingPerson,
            LyingPersonSlot.Level6 => level6LyingPerson,
            LyingPersonSlot.Level7 => level7LyingPerson,
            LyingPersonSlot.Level8 => level8LyingPerson,
            _ => null,
        };
        if (slot == LyingPersonSlot.Level6)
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
