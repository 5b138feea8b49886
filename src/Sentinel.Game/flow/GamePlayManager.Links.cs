using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

// What the hub needs of the parts it drives but does not own: the first-person input mapping, the
// robot's weapons and the battle levels' wave spawners. Those components implement these when they
// land; damage and hit points are combat contracts (Sentinel.Game.Combat).
public sealed partial class GamePlayManager
{
    /// <summary>The first-person input mapping the HUD's first-person buttons feed.</summary>
    public interface IFirstPersonInput
    {
        void FirePressed(bool down);

        void TogglePressed();

        void ReloadPressed(bool down);

        void SprintButtonPressed(bool down);

        void ForwardButtonPressed(bool down);

        void GrendadePressed();

        void SwitchGunsPressed(int gun);
    }

    public interface IMinigun
    {
        void fireButton_State(bool firing);
    }

    public interface IRocketLauncher
    {
        void rocketLauncher_Clicked();
    }

    /// <summary>Sends a battle contract level's next wave.</summary>
    public interface IWaveSpawner
    {
        void ManageEnemies();
    }
}
