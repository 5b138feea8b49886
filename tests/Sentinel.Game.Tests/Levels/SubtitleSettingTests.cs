/*
 * Checks the subtitle preference from both ends: the settings toggle must write it and read it
 * back, and a cut scene's subtitle panel must obey it. The second test stores the value directly,
 * so it doesn't depend on the settings page.
 */
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The cut scenes' subtitle line and the settings switch that hides it.</summary>
public sealed class SubtitleSettingTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Fact]
    public void The_settings_switch_stores_the_choice_and_shows_it_when_the_page_opens_again()
    {
        _play.Scene.Load("GamePlay");
        _play.Scene.Press(nameof(MainMenuHandler.SettingsClicked));
        var settings = _play.Scene.Find<SettingsHandler>();
        // No choice has been made in this test, so the toggle shows the default, which is on.
        Assert.True(settings.subtitlesToggle!.IsOn);

        settings.subtitlesToggle.IsOn = false;
        // The choice is stored as soon as the toggle changes, with no closing or saving step.
        Assert.Equal(0, Prefs.GetInt(MyPlayerPrefs.Subtitles, MyPlayerPrefs.DefaultSubtitles));
        // Switching the page's object off and on stands for closing and reopening it, so the
        // toggle has to show the stored choice again.
        settings.GameObject.SetActive(false);
        settings.GameObject.SetActive(true);
        Assert.False(settings.subtitlesToggle.IsOn);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_cut_scene_line_shows_at_the_bottom_only_while_subtitles_are_on_and_goes_with_the_cut_scene(int stored, bool shown)
    {
        // Stored before the level starts, so the choice is already in place when the cut scene
        // raises its first line.
        Prefs.SetInt(MyPlayerPrefs.Subtitles, stored);
        _play.Start(6);
        _play.StepUntil(() => MissionScript.Running is not null, seconds: 12);
        var script = (CarAccident)MissionScript.Running!;
        var subtitle = _play.Hud.GetComponentInChildren<CutSceneSubtitle>()!;
        _play.Game.Step();

        Assert.Equal(shown, subtitle.panel!.ActiveInHierarchy);
        // The text matters only when the panel is visible; with 0 stored, the hidden panel is the
        // whole check.
        if (shown)
        {
            Assert.Equal("A couple chat on the kerb by the bus stop", subtitle.line!.Value);
        }
        // The panel is checked right after the skip with no frame between, so the line must go
        // together with the cut scene.
        script.Skip();
        Assert.False(subtitle.panel.ActiveInHierarchy);
    }

    public void Dispose() => _play.Dispose();
}
