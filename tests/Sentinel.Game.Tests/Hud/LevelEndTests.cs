/*
 * Covers how a level ends: by a win, the tutorial's end, a failure or the robot's death, and what
 * the buttons of the end and pause dialogues do next. Tests set the saved progress and coins after
 * building the fixture and before the ending, which reads and rewrites them, then check Prefs, the
 * dialogues and GameConstants. The button tests call the click handlers directly and count the
 * static events they raise. Those events outlive the HUD, so each test unsubscribes in a finally
 * block.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hud;

public sealed class LevelEndTests
{
    /// <summary>
    /// The count goes up when it stands just below the level played: level 6 with 5 unlocked gives
    /// 6. Replaying level 10 with 10 unlocked changes nothing, and neither does level 6 with 0
    /// unlocked.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 10)]
    [InlineData(10, 10, 10)]
    [InlineData(6, 5, 6)]
    [InlineData(6, 0, 0)]
    public void A_win_pays_50_coins_and_unlocks_the_next_level_only_from_the_newest(int level, int unlocked, int unlockedAfter)
    {
        using var hud = new HudFixture(level);
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, unlocked);
        Prefs.SetInt(MyPlayerPrefs.coins, 120);
        hud.Play(type: 1);

        hud.Manager.ShowLevelCompleteDialogue();

        Assert.Equal(unlockedAfter, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));
        Assert.Equal(170, Prefs.GetInt(MyPlayerPrefs.coins));
        Assert.Equal("170", hud.Manager.coinText!.Value);
        Assert.True(Log.Contains("level comp :" + unlocked));
        // The second log line is written just when the count was raised, so its absence is checked
        // for the other cases.
        Assert.Equal(unlockedAfter != unlocked, Log.Contains("level comp and plus 1 :" + unlockedAfter));
        Assert.True(HudFixture.Shown(hud.Manager.levelCompleteDialogue!));
        // Levels above 9 show a different part inside the complete dialogue, and exactly one of
        // the two may be visible.
        Assert.Equal(level > 9, HudFixture.Shown(hud.Manager.levelCompleteDialogue10Dialogue!));
        Assert.Equal(level <= 9, HudFixture.Shown(hud.Manager.levelCompleteDia!));
        Assert.False(HudFixture.Shown(hud.Manager.commonControls[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_coin_field_shows_after_two_seconds_and_counts_the_balance_up_to_its_new_value(bool tutorial)
    {
        using var hud = new HudFixture(level: 6);
        Prefs.SetInt(MyPlayerPrefs.coins, 1000);
        if (tutorial)
        {
            hud.Manager.TutuorialEnd();
        }
        else
        {
            hud.Manager.ShowLevelCompleteDialogue();
        }
        var field = tutorial ? hud.Manager.coinField2! : hud.Manager.coinField!;
        var balance = tutorial ? hud.Manager.coinText2! : hud.Manager.coinText!;

        // The text holds the new total at once, while its field is still hidden. The field appears
        // after two seconds, so at 2.4 the count is on its way from 1000, and by 3.9 it is back at
        // 1050.
        Assert.Equal("1050", balance.Value);
        Assert.Equal(1050, Prefs.GetInt(MyPlayerPrefs.coins));
        hud.Game.StepSeconds(1.9);
        Assert.False(HudFixture.Shown(field));
        hud.Game.StepSeconds(0.5);
        Assert.True(HudFixture.Shown(field));
        Assert.InRange(int.Parse(balance.Value, System.Globalization.CultureInfo.InvariantCulture), 1000, 1049);
        hud.Game.StepSeconds(1.5);
        Assert.Equal("1050", balance.Value);
    }

    /// <summary>
    /// Unlike the win, this is tested past level 10: level 11 with 10 unlocked gives 11. Level 1
    /// with 3 unlocked keeps 3, so a replay does not lower the progress.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(11, 10, 11)]
    [InlineData(1, 3, 3)]
    public void The_tutorial_end_pays_50_coins_and_unlocks_the_next_level_from_the_newest_without_a_bound(int level, int unlocked, int unlockedAfter)
    {
        using var hud = new HudFixture(level);
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, unlocked);

        hud.Manager.TutuorialEnd();

        Assert.Equal(unlockedAfter, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));
        // No coins were set beforehand, so the balance is the reward alone.
        Assert.Equal(Progress.RewardCoins, Prefs.GetInt(MyPlayerPrefs.coins));
        Assert.True(GameConstants.levelComplete);
        Assert.True(HudFixture.Shown(hud.Manager.tutorialEndDialogue!));
    }

    public enum Ending { Complete, Tutorial, Failed }

    [Theory]
    [InlineData(Ending.Complete, Ending.Failed)]
    [InlineData(Ending.Failed, Ending.Complete)]
    [InlineData(Ending.Tutorial, Ending.Complete)]
    [InlineData(Ending.Complete, Ending.Tutorial)]
    public void The_first_ending_wins_and_later_ones_do_nothing(Ending first, Ending second)
    {
        using var hud = new HudFixture(level: 4);
        hud.Play(type: 1);

        End(hud, first);
        // Read after the first ending has paid, so any change from here on would be a second
        // payment.
        var coins = Prefs.GetInt(MyPlayerPrefs.coins);
        End(hud, second);
        hud.Game.Step();

        Assert.Equal(coins, Prefs.GetInt(MyPlayerPrefs.coins));
        Assert.Equal(first == Ending.Complete, HudFixture.Shown(hud.Manager.levelCompleteDialogue!));
        Assert.Equal(first == Ending.Tutorial, HudFixture.Shown(hud.Manager.tutorialEndDialogue!));
        Assert.Equal(first == Ending.Failed, HudFixture.Shown(hud.Manager.levelFailDialogue!));
        Assert.Equal(first == Ending.Failed, GameConstants.levelFailed);
    }

    [Theory]
    [InlineData("complete")]
    [InlineData("failed")]
    [InlineData("destroyed")]
    public void An_ending_at_a_pick_up_spot_leaves_no_control_and_no_pick_up_button_on_screen(string ending)
    {
        using var hud = new HudFixture(level: 6);
        hud.Play(type: 2);
        // Brings up the pick-up controls, which each ending must then clear along with the common
        // ones.
        hud.Manager.ManagePickUp();
        Assert.True(HudFixture.Shown(hud.Manager.rescueControls[0]));

        switch (ending)
        {
            case "complete":
                hud.Manager.ShowLevelCompleteDialogue();
                break;
            case "failed":
                hud.Manager.ShowLevelFailDialogue();
                break;
            default:
                // Zero health ends the level by the robot's death, which needs the controls that
                // Play has shown.
                hud.Manager.UpdateHealthBar(0f);
                break;
        }
        hud.Game.Step();

        Assert.True(hud.Manager.isGamePaused);
        Assert.All(hud.Manager.rescueControls, control => Assert.False(HudFixture.Shown(control)));
        Assert.All(hud.Manager.commonControls, control => Assert.False(HudFixture.Shown(control)));
        Assert.All(hud.Manager.AllButtons, button => Assert.False(HudFixture.Shown(button)));
    }

    /// <summary>
    /// Level 4 moves on to 5, but 10 stays at 10 as there is no higher level to choose. The third
    /// case starts with the watched-video flag set, to show that Next clears it.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(10, 10, false)]
    [InlineData(7, 8, true)]
    public void Next_returns_to_the_level_selection_with_the_next_level_chosen(int level, int levelAfter, bool watchedVideo)
    {
        using var hud = new HudFixture(level);
        GameConstants.isWatchVideoLevel = watchedVideo;
        var nexts = 0;
        void Count() => nexts++;
        LevelEndHandler.OnNextPressed += Count;
        try
        {
            hud.Manager.ShowLevelCompleteDialogue();
            // Set away from 1 so that the check below proves that NextClicked restores normal
            // speed.
            Time.TimeScale = 0.3f;
            hud.Manager.levelCompleteDialogue!.GetComponent<LevelEndHandler>()!.NextClicked();
        }
        finally
        {
            LevelEndHandler.OnNextPressed -= Count;
        }

        Assert.Equal(1, nexts);
        Assert.Equal(levelAfter, GameConstants.currentLevel);
        Assert.False(GameConstants.PlayLevel);
        Assert.True(GameConstants.TakeToSs);
        Assert.True(GameConstants.takeToMm);
        Assert.False(GameConstants.isWatchVideoLevel);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Log.Contains("1"));
    }

    [Fact]
    public void Restart_from_either_dialogue_sets_play_level_and_asks_the_hub_to_reload()
    {
        using var hud = new HudFixture(level: 4);
        var restarts = 0;
        void Count() => restarts++;
        LevelEndHandler.OnRestartPressed += Count;
        PauseHandler.OnRestartPressed += Count;
        try
        {
            Time.TimeScale = 0.00001f;
            hud.Manager.levelFailDialogue!.GetComponent<LevelEndHandler>()!.RestartClicked();
            Assert.True(GameConstants.PlayLevel);
            Assert.Equal(1f, Time.TimeScale);
            // Flag and time scale are put back to their state before a restart, so the pause
            // dialogue must set both itself rather than pass on the first click's work.
            GameConstants.PlayLevel = false;
            Time.TimeScale = 0.00001f;
            hud.Manager.pauseDialogue!.GetComponent<PauseHandler>()!.RestartClicked();
        }
        finally
        {
            LevelEndHandler.OnRestartPressed -= Count;
            PauseHandler.OnRestartPressed -= Count;
        }

        // Each handler has its own event but both feed one counter, so 2 means each click raised
        // its event.
        Assert.Equal(2, restarts);
        Assert.True(GameConstants.PlayLevel);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(4, GameConstants.currentLevel);
    }

    [Fact]
    public void Home_loads_the_play_scene_with_the_routing_flags_unchanged()
    {
        using var hud = new HudFixture(level: 4);
        // The fixture loads just a HUD, so the scenes are registered before Home asks for one.
        Sentinel.Content.ContentCatalog.RegisterScenes();
        Time.TimeScale = 0.00001f;

        hud.Manager.pauseDialogue!.GetComponent<PauseHandler>()!.HomeClicked();
        hud.Game.Step();

        Assert.Equal(Sentinel.Game.Frontend.StartupFlow.PlayScene, SceneManager.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameConstants.PlayLevel);
        Assert.False(GameConstants.TakeToSs);
    }

    private static void End(HudFixture hud, Ending ending)
    {
        switch (ending)
        {
            case Ending.Complete:
                hud.Manager.ShowLevelCompleteDialogue();
                break;
            case Ending.Tutorial:
                hud.Manager.TutuorialEnd();
                break;
            default:
                hud.Manager.ShowLevelFailDialogue();
                break;
        }
    }
}
