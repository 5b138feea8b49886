using Sentinel.Engine.Core;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Missions;

/// <summary>
/// Swaps a rescue's person as the robot lifts them, for a level whose person has no slot in the
/// hub's person switch: while its level runs, the lift's switch hides the lying person and shows
/// the carried one.
/// </summary>
public sealed class PersonInArms : Component
{
    public GameObject? lying;
    public GameObject? carried;

    protected override void OnEnable() => HeroControllerExtension.SwitchPersons += Swap;

    protected override void OnDisable() => HeroControllerExtension.SwitchPersons -= Swap;

    private void Swap()
    {
        lying?.SetActive(false);
        carried?.SetActive(true);
    }
}
