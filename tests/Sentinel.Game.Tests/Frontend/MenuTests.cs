/*
 * Tests the main menu and what is reached from it: the rating prompt, the settings page, the coin
 * balance, the way to the levels and the question before leaving. Tests that need stored values
 * write them to Prefs before loading the play scene, so the menu comes up with them. They then
 * press controls by operation name and compare what is shown with what is stored. Loading the
 * scene again within a test stands for coming back to the menu, with the stored values kept.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.Kits.Browser;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class MenuTests : IDisposable
{
    private readonly PlaySceneHost _scene = new();

    /// <summary>
    /// Goes down from the root object, since the prompt has to be found while it is inactive too.
    /// It is looked up anew at each call, because a load builds new objects.
    /// </summary>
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
        // Three more loads include the sixth, on which the prompt would have come back by its
        // every-second rhythm.
        for (var load = 0; load < 3; load++)
        {
            _scene.Load("GamePlay");
            Assert.False(RatePrompt().ActiveSelf);
        }
        // Despite the name of the entry, 1 is the value found once the prompt has been turned off.
        Assert.Equal(1, Prefs.GetInt("ShouldShowRateUsDialog"));
    }

    [Theory]
    [InlineData(nameof(RateUsHandler.NeverClicked))]
    [InlineData(nameof(RateUsHandler.RateUsClicked))]
    public void Never_or_a_rating_stops_the_prompt_for_good(string answer)
    {
        var opened = new List<System.Diagnostics.ProcessStartInfo>();
        // Taken before the replacement and put back in the finally block, so a failed assertion
        // does not leave later tests with this list.
        var start = Browser.StartProcess;
        Browser.StartProcess = opened.Add;
        try
        {
            _scene.Load("GamePlay");
            // The prompt first shows on the second menu, so two loads are needed before there is
            // anything to answer.
            _scene.Load("GamePlay");
            Assert.True(RatePrompt().ActiveSelf);

            _scene.Press(answer);
            Assert.False(RatePrompt().ActiveSelf);
            for (var load = 0; load < 4; load++)
            {
                _scene.Load("GamePlay");
                Assert.False(RatePrompt().ActiveSelf);
            }
            Assert.Equal(1, Prefs.GetInt("RateUs"));
            // Only the rating opens a page; the refusal must store its answer without starting a
            // process.
            Assert.Equal(answer == nameof(RateUsHandler.RateUsClicked) ? 1 : 0, opened.Count);
        }
        finally
        {
            Browser.StartProcess = start;
        }
    }

    [Fact]
    public void The_settings_sliders_show_the_stored_volumes_and_store_what_they_are_moved_to()
    {
        Prefs.SetFloat("musicValue", 0.3f);
        _scene.Load("GamePlay");
        _scene.Press(nameof(MainMenuHandler.SettingsClicked));
        var settings = _scene.Find<SettingsHandler>();
        Assert.Equal(0.3f, settings.musicSlider!.Value);
        // No sound volume was stored, so this is the default, next to the stored 0.3 for the
        // music.
        Assert.Equal(0.8f, settings.soundSlider!.Value);

        // The move has to reach both the stored value and the volume of the music source that is
        // already playing.
        settings.musicSlider.TrySetValue(0.9f);

        Assert.Equal(0.9f, Prefs.GetFloat("musicValue"));
        Assert.Equal(0.9f, SoundManager.instance!.mm!.Volume);
        _scene.Press(nameof(SettingsHandler.BackButtonClicked));
        Assert.True(_scene.IsActive("MainMenu"));
        Assert.False(GameObject.Find("MainMenu/SettingsDialogue") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void The_settings_page_shows_the_stored_window_picture_and_mouse_settings_and_stores_each_change()
    {
        Prefs.SetInt("windowWidth", 1920);
        Prefs.SetInt("windowHeight", 1080);
        Prefs.SetInt("fullScreen", 1);
        Prefs.SetInt("graphicsQuality", 0);
        Prefs.SetFloat("mouseSensitivity", 2.5f);
        _scene.Load("GamePlay");
        _scene.Press(nameof(MainMenuHandler.SettingsClicked));
        var settings = _scene.Find<SettingsHandler>();

        Assert.Equal("1920 × 1080", settings.windowSizeText!.Value);
        Assert.True(settings.fullScreenToggle!.IsOn);
        // V-sync and the inverted mouse were not stored above, so these two checks cover their
        // defaults, on and off.
        Assert.True(settings.vSyncToggle!.IsOn);
        Assert.Equal("Low", settings.qualityText!.Value);
        Assert.Equal(2.5f, settings.mouseSensitivitySlider!.Value);
        Assert.Equal("2.5×", settings.mouseSensitivityText!.Value);
        Assert.False(settings.invertMouseToggle!.IsOn);

        // The sizes wrap around at both ends: two steps up from 1920 × 1080 pass 2560 × 1440 and
        // land on 1280 × 720, and one step down from there returns to 2560 × 1440.
        _scene.Press(nameof(SettingsHandler.WindowSizeStepped), 1);
        _scene.Press(nameof(SettingsHandler.WindowSizeStepped), 1);
        Assert.Equal((1280, 720), (Prefs.GetInt("windowWidth"), Prefs.GetInt("windowHeight")));
        _scene.Press(nameof(SettingsHandler.WindowSizeStepped), -1);
        Assert.Equal((2560, 1440), (Prefs.GetInt("windowWidth"), Prefs.GetInt("windowHeight")));
        Assert.Equal("2560 × 1440", settings.windowSizeText.Value);

        // Quality stops at its ends, unlike the window size: a step down from 0 stays at 0, and
        // three steps up reach only 2.
        _scene.Press(nameof(SettingsHandler.GraphicsQualityStepped), -1);
        Assert.Equal(0, Prefs.GetInt("graphicsQuality"));
        for (var press = 0; press < 3; press++)
        {
            _scene.Press(nameof(SettingsHandler.GraphicsQualityStepped), 1);
        }
        Assert.Equal(2, Prefs.GetInt("graphicsQuality"));
        Assert.Equal("High", settings.qualityText.Value);

        settings.fullScreenToggle.IsOn = false;
        settings.vSyncToggle.IsOn = false;
        settings.invertMouseToggle.IsOn = true;
        settings.mouseSensitivitySlider.TrySetValue(0.5f);
        // Switches are stored as whole numbers, 0 for off and 1 for on.
        Assert.Equal((0, 0, 1), (Prefs.GetInt("fullScreen"), Prefs.GetInt("vSync"), Prefs.GetInt("invertMouse")));
        Assert.Equal(0.5f, Prefs.GetFloat("mouseSensitivity"));
        Assert.Equal("0.5×", settings.mouseSensitivityText.Value);
    }

    [Fact]
    public void The_main_menu_shows_the_coin_balance_and_follows_it()
    {
        Prefs.SetInt("coins", 1250);
        _scene.Load("GamePlay");
        var balance = _scene.Find<CoinBalance>();
        Assert.Equal("1250", balance.amount!.Value);

        Progress.AddCoins(Progress.RewardCoins);
        // The text follows on the next frame. The expected 1300 also fixes the reward at 50 coins.
        _scene.Game.Step();
        Assert.Equal("1300", balance.amount.Value);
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
        // Marks the first start as past, so that the first-start reward is not announced while the
        // key is held.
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
                // Cancelled in the same pass, because a question left open would be counted again
                // on every frame. The three that remain are one at the press and two as the key
                // stays down.
                HouseAds.CancelExit();
            }
        }
        Assert.Equal(3, opened);

        _scene.Game.Host.Input.ReleaseKey(Key.Escape);
        // Lets more than the one second between questions go by with the key up, so the new press
        // is answered at once.
        _scene.Game.StepSeconds(1.1);
        _scene.Game.Host.Input.PressKey(Key.Escape);
        _scene.Game.Step();
        _scene.Press(nameof(HouseAdsOverlay.ExitYesClicked));
        // Leaving is only a request noted on the host, so the test process itself goes on.
        Assert.True(_scene.Game.Host.IsQuitRequested);
    }

    public void Dispose() => _scene.Dispose();
}
