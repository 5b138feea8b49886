/*
 * Presses Next on the level-end handler and checks its log lines, its loading screen, its request
 * for level selection and the scene reload.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class LevelEndTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Fact]
    public void Next_logs_two_shows_the_loading_screen_asks_for_the_level_selection_and_reloads_the_play_scene_at_once()
    {
        _play.Start(4);
        // Kept from before the click, since after the reload this old hub must be dead.
        var hub = _play.Hub;

        var loading = _play.Hud.dummyLoading!;
        // Drops earlier entries, so only the click can supply the two numbers.
        Log.ClearHistory();

        _play.Scene.Find<LevelEndHandler>(includeInactive: true).NextClicked();

        Assert.Equal(["1", "2"], Log.History.Select(entry => entry.Text).Where(text => text is "1" or "2"));
        Assert.True(GpUiManager.bool_LevelSelectionPanelControl);
        Assert.True(loading.ActiveSelf);
        _play.Game.Step();
        Assert.False(hub.IsAlive());
    }

    public void Dispose()
    {
        GpUiManager.bool_LevelSelectionPanelControl = false;
        _play.Dispose();
    }
}
