using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class MenuTests : IDisposable
{
    private readonly PlaySceneHost _scene = new();

    private GameObject RatePrompt() =>
        _scene.Game.World.RootObjects.First(root => root.Name == "MainMenu").Transform.Find("RateUsDialog")!.GameObject;

    [Fact]
    public void On_a_fresh_install_the_rating_prompt_shows_on_every_second_menu_from_the_second_until_disliked()
    {
        var shown = new List<bool>();
        for (var load = 0; load < 4; load++)
        {
            _scene.Load("GamePlay");
            shown.Add(RatePrompt().ActiveSelf);
        }
        Assert.Equal([false, true, false, true], shown);

        _scene.Press(nameof(RateUsDialogHandler.Dislike));
        Assert.False(RatePrompt().ActiveSelf);
        for (var load = 0; load < 3; load++)
        {
            _scene.Load("GamePlay");
            Assert.False(RatePrompt().ActiveSelf);
        }
        Assert.Equal(1, Prefs.GetInt("ShouldShowRateUsDialog"));
    }

    [Fact]
    public void The_settings_sliders_show_the_stored_volumes_and_store_what_they_are_moved_to()
    {
        Prefs.SetFloat("musicValue", 0.3f);
        _scene.Load("GamePlay");
        _scene.Press(nameof(MainMenuHandler.SettingsClicked));
        var settings = _scene.Find<SettingsHandler>();
        Assert.Equal(0.3f, settings.musicSlider!.Value);
        Assert.Equal(0.8f, settings.soundSlider!.Value);

        settings.musicSlider.TrySetValue(0.9f);

        Assert.Equal(0.9f, Prefs.GetFloat("musicValue"));
        Assert.Equal(0.9f, SoundManager.instance!.mm!.Volume);
        _scene.Press(nameof(SettingsHandler.BackButtonClicked));
        Assert.True(_scene.IsActive("MainMenu"));
        Assert.False(GameObject.Find("MainMenu/SettingsDialogue") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Play_leaves_the_menu_for_the_level_selection()
    {
        _scene.Load("GamePlay");
        _scene.Press(nameof(MainMenuHandler.PlayButtonClicked));
        Assert.False(_scene.IsActive("MainMenu"));
        Assert.True(_scene.IsActive("LevelSelection"));
        Assert.True(_scene.IsActive("LevelSelectionCam"));
    }

    [Fact]
    public void Holding_escape_asks_to_leave_once_a_second_and_yes_quits()
    {
        Prefs.SetInt("playingForTheFirstTime", 1);
        _scene.Load("GamePlay");
        var opened = 0;
        _scene.Game.Host.Input.PressKey(Key.Escape);
        for (var frame = 0; frame < 150; frame++)
        {
            _scene.Game.Step();
            if (HouseAds.IsExitConfirmationOpen)
            {
                opened++;
                HouseAds.CancelExit();
            }
        }
        Assert.Equal(3, opened);

        _scene.Game.Host.Input.ReleaseKey(Key.Escape);
        _scene.Game.StepSeconds(1.1);
        _scene.Game.Host.Input.PressKey(Key.Escape);
        _scene.Game.Step();
        _scene.Press(nameof(HouseAdsOverlay.ExitYesClicked));
        Assert.True(_scene.Game.Host.IsQuitRequested);
    }

    public void Dispose() => _scene.Dispose();
}
