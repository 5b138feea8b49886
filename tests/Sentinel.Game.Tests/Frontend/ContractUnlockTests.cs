/*
 * Wins a contract in one host and opens the level selection in a second one over the same settings
 * store, to show that the win opens the next contract without touching LevelsUnlocked.
 */
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;
using Sentinel.Game.Tests.Hud;

namespace Sentinel.Game.Tests.Frontend;

public sealed class ContractUnlockTests
{
    [Fact]
    public void Winning_a_contract_opens_the_next_contract_card_and_leaves_the_missions_progress_alone()
    {
        var settings = new MemorySettingsStore();
        // This host is disposed before the next one starts, so the win can reach the level
        // selection only as stored.
        using (var hud = new HudFixture(level: 11, settings))
        {
            Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 10);
            hud.Play(type: 1);
            hud.Manager.ShowLevelCompleteDialogue();
        }

        using var scene = new PlaySceneHost(settings);
        GameConstants.TakeToSs = true;
        scene.Load("GamePlay");
        var screen = scene.Find<LevelSelectionScript>();

        Assert.Equal(10, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));
        // True means the lock shows. Contract cards 0 and 1 are levels 11 and 12: progress 10
        // opens the first, the win of level 11 the second.
        Assert.Equal([false, false, true, true],
            Enumerable.Range(0, 4).Select(i => screen.contractCards!.GetChild(i).GetChild(0).GameObject.ActiveSelf));
        scene.Press(nameof(LevelSelectionScript.ContractsButtonUp));
        Assert.Single(scene.Controls(nameof(LevelSelectionScript.LevelCardClicked), 12));
        Assert.Empty(scene.Controls(nameof(LevelSelectionScript.LevelCardClicked), 13));
    }
}
