/*
 * Drives the HUD manager through loading, fades, rescue swaps, health packs, gun switching and
 * pausing on a stepped clock. Each test builds a HudFixture, prepares static flags or stored
 * settings before it where the HUD reads them at start, and then calls the manager or feeds raw
 * input. Steps are chosen to land just before and just after an expected change. The manager
 * reports through static events, so listeners are removed in finally blocks to keep one test from
 * counting another's.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Hud;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hud;

public sealed class ScreensAndRescueTests
{
    [Theory]
    [InlineData(true, 7.0)]
    [InlineData(false, 0.0)]
    public void The_loading_screen_stays_seven_seconds_after_a_level_card_and_one_frame_otherwise(bool fromCard, double seconds)
    {
        GameObject? selection = null;
        // Set before the fixture exists, because the manager reads this static while it starts up.
        GpUiManager.bool_LevelSelectionPanelControl = true;
        try
        {
            using var hud = new HudFixture(level: 6, wire: parts =>
            {
                // Raised while the scene is being built and already false again once the fixture
                // is ready, so the start-up itself consumes it. A later start without a card then
                // skips the long wait.
                LevelSelectionScript.startGameLoading = fromCard;
                selection = new GameObject("LevelSelection");
                parts.Manager.levelSelection = selection;
            });

            Assert.False(LevelSelectionScript.startGameLoading);
            Assert.Equal(fromCard, hud.Manager.realLoading!.ActiveSelf);
            Assert.Equal(!fromCard, selection!.ActiveSelf);
            // For the card row this stops at 7.0 - 0.1 = 6.9 s with the loading screen still up;
            // the next 0.2 s reach 7.1 s, just past its end.
            hud.Game.StepSeconds(seconds - 0.1);
            Assert.Equal(fromCard, hud.Manager.realLoading.ActiveSelf);
            hud.Game.StepSeconds(0.2);
            Assert.False(hud.Manager.realLoading.ActiveSelf);
            Assert.True(selection.ActiveSelf);
            Assert.Equal("Crossing Accident", hud.Manager.realLoading.GetComponent<LoadingScreen>()!.titleLabel!.Value);
        }
        finally
        {
            GpUiManager.bool_LevelSelectionPanelControl = false;
        }
    }

    [Fact]
    public void The_first_person_fade_goes_black_swaps_the_players_under_it_and_clears_again()
    {
        using var hud = new HudFixture(level: 5);
        hud.Play(type: 1);
        var fade = hud.Manager.fadeImage!;
        // No alpha is -1, so a swap that never happens fails the check for 255 instead of passing
        // by chance.
        var alphaAtSwap = -1;
        void Swap() => alphaAtSwap = fade.Color.A;
        GpUiManager.OnSwitchPlayers += Swap;
        try
        {
            hud.Manager.FadeHandler();
            Assert.True(hud.Manager.isGamePaused);
            Assert.True(fade.GameObject.ActiveSelf);
            // The swap has to fall inside these 1.5 s, at full black, so the change of players is
            // hidden. The 3 s after it leave time for the fade to clear and switch its object off.
            hud.Game.StepSeconds(1.5);
            Assert.Equal(255, alphaAtSwap);
            hud.Game.StepSeconds(3);
        }
        finally
        {
            GpUiManager.OnSwitchPlayers -= Swap;
        }

        Assert.False(fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cut_scenes_fade_darkens_when_shown_and_lifts_when_its_bool_is_set()
    {
        using var hud = new HudFixture(level: 6);
        var fade = hud.Parts.FadeToBlack;
        var image = fade.GetComponent<Image>()!;

        fade.SetActive(true);
        hud.Game.StepSeconds(1.2);
        Assert.Equal(255, image.Color.A);
        // Despite its name, setting this bool lifts the black: alpha goes from 255 back to 0.
        // Activating the object is what darkens it.
        fade.GetComponent<Engine.Animation.Animator>()!.SetBool("fadeToBlack", true);
        hud.Game.StepSeconds(1.2);
        Assert.Equal(0, image.Color.A);
    }

    [Theory]
    [InlineData(6, "mareezMuhtarma")]
    [InlineData(9, "mareez")]
    [InlineData(8, "mareez2")]
    public void After_the_pick_up_the_rescued_person_model_is_swapped_in(int level, string shown)
    {
        using var hud = new HudFixture(level);
        var people = new Dictionary<string, GameObject>();
        foreach (var name in new[] { "mareez", "mareez2", "mareezMuhtarma", "Dummy_Woman_Patien" })
        {
            people[name] = new GameObject(name);
            // Only the dummy patient starts visible, so each model seen later was switched on by
            // the swap.
            people[name].SetActive(name == "Dummy_Woman_Patien");
        }
        hud.Manager.mareez = people["mareez"];
        hud.Manager.mareez2 = people["mareez2"];
        hud.Manager.mareezMuhtarma = people["mareezMuhtarma"];
        hud.Manager.Dummy_Woman_Patien = people["Dummy_Woman_Patien"];
        var dummies = 0;
        // An empty listener is enough: the button ignores a press while nobody listens to
        // OnPickUpPressed.
        void PickedUp() { }
        void Dummy() => dummies++;
        GpUiManager.OnPickUpPressed += PickedUp;
        GpUiManager.OnPickingupDummy += Dummy;
        try
        {
            hud.Play(type: 2);
            hud.Manager.pickUpButtonPressed();
            hud.Game.StepSeconds(0.3);
            // A second press during the lift swaps nothing more.
            hud.Manager.pickUpButtonPressed();
            // Now 0.3 + 1.1 = 1.4 s after the first press, and the model is still hidden. At 1.6 s
            // it is shown. Had the second press restarted the wait, only 1.3 s would have passed
            // by then and the model would still be hidden.
            hud.Game.StepSeconds(1.1);
            Assert.False(people[shown].ActiveSelf);
            hud.Game.StepSeconds(0.2);
            Assert.True(people[shown].ActiveSelf);
            // A swap queued by the second press would come due between 1.7 and 1.9 s. Running on
            // to 2.1 s lets it show up in the counts below.
            hud.Game.StepSeconds(0.5);
        }
        finally
        {
            GpUiManager.OnPickUpPressed -= PickedUp;
            GpUiManager.OnPickingupDummy -= Dummy;
        }

        Assert.Equal(1, Log.History.Count(entry => entry.Text == "Session 1"));
        // The level decides what else happens: only level 6 of these three hides the dummy
        // patient, and only level 8 raises OnPickingupDummy and logs a second session.
        Assert.Equal(level == 6, !people["Dummy_Woman_Patien"].ActiveSelf);
        Assert.Equal(level == 8 ? 1 : 0, dummies);
        Assert.Equal(level == 8, Log.Contains("Session 2"));
    }

    [Fact]
    public void The_pick_up_button_does_nothing_without_a_listener()
    {
        using var hud = new HudFixture(level: 6);
        var woman = new GameObject("mareezMuhtarma");
        woman.SetActive(false);
        hud.Manager.mareezMuhtarma = woman;

        hud.Manager.pickUpButtonPressed();
        // With a listener the swap comes within 1.6 s, so 2 s without one proves that none was
        // started.
        hud.Game.StepSeconds(2);

        Assert.False(woman.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(3, "3")]
    public void The_health_pack_count_comes_from_the_stored_packs_and_the_button_starts_unusable(int stored, string shown)
    {
        var settings = new MemorySettingsStore();
        // The packs must be stored before the fixture is built, since the HUD fills its count from
        // the settings at start.
        settings.Set(MyPlayerPrefs.healthPacks, SettingValue.FromInt(stored));
        using var hud = new HudFixture(level: 5, settings);

        Assert.Equal(shown, hud.Manager.healthPacksField!.Value);
        Assert.False(hud.Manager.healthPackButton!.Interactable);
    }

    [Fact]
    public void Using_a_health_pack_stores_one_fewer_and_greys_the_button_until_the_player_offers_it_again()
    {
        var settings = new MemorySettingsStore();
        settings.Set(MyPlayerPrefs.healthPacks, SettingValue.FromInt(2));
        using var hud = new HudFixture(level: 5, settings);
        // The button starts unusable, so it is offered first; otherwise the final check would pass
        // without the pack being used.
        hud.Manager.ShowHealthPackButton(true);

        hud.Manager.HealthPackUsed();

        Assert.Equal(1, Prefs.GetInt(MyPlayerPrefs.healthPacks));
        Assert.Equal("1", hud.Manager.healthPacksField!.Value);
        Assert.False(hud.Manager.healthPackButton!.Interactable);
    }

    [Fact]
    public void Switching_guns_wraps_after_the_third_and_shows_the_next_gun()
    {
        using var hud = new HudFixture(level: 5);
        var chosen = new List<int>();
        GpUiManager.OnSwitchGunsPressed += chosen.Add;
        try
        {
            for (var i = 0; i < 3; i++)
            {
                hud.Manager.SwitchGunsPressed();
            }
        }
        finally
        {
            // This delegate equals the one added above because both bind the same list and method,
            // so the removal works without keeping a reference.
            GpUiManager.OnSwitchGunsPressed -= chosen.Add;
        }

        Assert.Equal([1, 2, 0], chosen);
        // Three presses from gun 0 choose 1, 2 and 0. The button pictures the gun the next press
        // would give, so with gun 0 in hand it shows sprite 1.
        Assert.Same(hud.Manager.gunSprites[1], hud.Manager.switchGunButton!.Sprite);
    }

    [Fact]
    public void Escape_pauses_play_and_resumes_it()
    {
        using var hud = new HudFixture(level: 4);
        // Resuming reaches the manager through this static event, which the test wires by hand.
        Game.Flow.PauseHandler.ShowGameControls += hud.Manager.ShowControls;
        try
        {
            hud.Play(type: 1);
            Tap(hud, Key.Escape);
            Assert.True(hud.Manager.pauseDialogue!.ActiveSelf);
            Tap(hud, Key.Escape);
            Assert.False(hud.Manager.pauseDialogue.ActiveSelf);
            Assert.False(hud.Manager.isGamePaused);
            Assert.Equal(1f, Time.TimeScale);
        }
        finally
        {
            Game.Flow.PauseHandler.ShowGameControls -= hud.Manager.ShowControls;
        }
    }

    [Fact]
    public void In_first_person_the_right_mouse_button_aims_and_the_wheel_switches_guns()
    {
        using var hud = new HudFixture(level: 5);
        var aims = 0;
        var guns = new List<int>();
        void Aim() => aims++;
        GpUiManager.OnTogglePressed += Aim;
        GpUiManager.OnSwitchGunsPressed += guns.Add;
        try
        {
            hud.Game.Host.Input.MouseButtonDown(MouseButton.Right);
            hud.Game.Step();
            Assert.Equal(0, aims);
            // Released before play starts, so that the press below counts as a new one rather than
            // a button still held.
            hud.Game.Host.Input.MouseButtonUp(MouseButton.Right);
            GameConstants.isFps = true;
            hud.Play(type: 1);

            hud.Game.Host.Input.MouseButtonDown(MouseButton.Right);
            // One notch down moves from gun 0 to gun 1, in the same frame as the aim press, so
            // neither input swallows the other.
            hud.Game.Host.Input.AddWheel(-1f);
            hud.Game.Step();
        }
        finally
        {
            GpUiManager.OnTogglePressed -= Aim;
            GpUiManager.OnSwitchGunsPressed -= guns.Add;
        }

        Assert.Equal(1, aims);
        Assert.Equal([1], guns);
    }

    /// <summary>
    /// Gives the press and the release a frame each. Without the release, a second tap of the same
    /// key would not register as a fresh press.
    /// </summary>
    private static void Tap(HudFixture hud, Key key)
    {
        hud.Game.Host.Input.PressKey(key);
        hud.Game.Step();
        hud.Game.Host.Input.ReleaseKey(key);
        hud.Game.Step();
    }
}
