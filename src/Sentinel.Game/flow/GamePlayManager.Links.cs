using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

// What the hub needs of the parts it drives but does not own: the first-person input mapping, the
// robot's weapons, the battle levels' wave spawners, the jet's and the enemies' health. Those
// components implement these when they land.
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

    /// <summary>A damageable vehicle's hit points (the jet).</summary>
    public interface IHitPoints
    {
        float HP { get; }
    }

    /// <summary>What takes a character's damage: the amount, who dealt it, and whether the player did.</summary>
    public interface ICharacterDamageReceiver
    {
        void ApplyDamage(float amount, Transform? attacker, bool fromPlayer);
    }
}
