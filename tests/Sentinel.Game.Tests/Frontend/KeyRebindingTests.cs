/*
 * Tests key rebinding from a row on the settings page to the key that works in play. Most tests
 * open the page with OpenSettings, press a row by its operation name and tap a key on the
 * simulated keyboard. They then compare the binding table, the stored "key." entry and the label
 * on the row, which have to agree. The table outlives a scene, so Dispose resets it before the
 * scene goes.
 */
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Frontend;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class KeyRebindingTests : IDisposable
{
    private readonly MemorySettingsStore _settings = new();
    /// <summary>
    /// Assigned in the constructor, because a field initializer cannot read another instance field
    /// such as _settings.
    /// </summary>
    private readonly PlaySceneHost _scene;

    public KeyRebindingTests() => _scene = new PlaySceneHost(_settings);

    private KeyRebindHandler OpenSettings()
    {
        _scene.Load("GamePlay");
        _scene.Press(nameof(MainMenuHandler.SettingsClicked));
        return _scene.Find<KeyRebindHandler>();
    }

    /// <summary>
    /// Press and release each get a frame of their own; without the step between them no frame
    /// would run with the key down.
    /// </summary>
    private void Tap(Key key)
    {
        _scene.Game.Host.Input.PressKey(key);
        _scene.Game.Step();
        _scene.Game.Host.Input.ReleaseKey(key);
        _scene.Game.Step();
    }

    /// <summary>
    /// The arrays operations and keyTexts run in parallel. An operation without a row gives index
    /// -1 and throws.
    /// </summary>
    private static string Shown(KeyRebindHandler keys, string operation) => keys.keyTexts[Array.IndexOf(keys.operations, operation)]!.Value;

    /// <summary>
    /// Asks the live table and not the stored settings, so it tells which key is in effect now.
    /// </summary>
    private static Key KeyOf(string operation) => DefaultKeyBindings.Table.KeyFor(operation);

    [Fact]
    public void A_row_waits_for_a_key_and_the_table_stores_and_applies_it_at_once()
    {
        var keys = OpenSettings();

        _scene.Press(nameof(KeyRebindHandler.RebindClicked), nameof(GpUiManager.PunchButtonPressed));
        Assert.True(keys.keyPrompt!.ActiveInHierarchy);
        Assert.Equal("Press a key for Punch", keys.promptText!.Value);
        Tap(Key.P);

        Assert.False(keys.keyPrompt.ActiveInHierarchy);
        Assert.Equal("P", Prefs.GetString("key.PunchButtonPressed"));
        Assert.Equal(Key.P, KeyOf(nameof(GpUiManager.PunchButtonPressed)));
        Assert.Equal("P", Shown(keys, nameof(GpUiManager.PunchButtonPressed)));
        // The tapped key must only be taken as the answer to the prompt, with the menu still there
        // afterwards.
        Assert.True(_scene.IsActive("MainMenu"));
    }

    /// <summary>
    /// Reload and Jump both start on R, in different modes. So when Reload moves to Space, first
    /// person's Fire gets R in exchange while Jump simply keeps its own R. FireButtonPressed and
    /// fireButtonPressed differ only in their first letter but are two operations, and the second
    /// keeps Space. In the last row Jump and Grenade may both hold G.
    /// </summary>
    [Theory]
    // Operation rebound, new key, then an operation and the key it holds afterwards.
    [InlineData(nameof(GpUiManager.PunchButtonPressed), Key.K, nameof(GpUiManager.KickButtonPressed), Key.J)]    // the kick takes the punch's old key
    [InlineData(nameof(GpUiManager.ReloadButtonPressed), Key.Space, nameof(GpUiManager.FireButtonPressed), Key.R)] // within first person
    [InlineData(nameof(GpUiManager.ReloadButtonPressed), Key.Space, nameof(GpUiManager.fireButtonPressed), Key.Space)] // the robot's minigun is another mode
    [InlineData(nameof(GpUiManager.ReloadButtonPressed), Key.Space, nameof(GpUiManager.JumpButtonPressed), Key.R)]
    [InlineData(nameof(GpUiManager.JumpButtonPressed), Key.G, nameof(GpUiManager.GrenadeButtonPressed), Key.G)]
    public void A_key_taken_from_another_action_of_the_same_mode_swaps_and_other_modes_keep_theirs(
        string rebound, Key key, string other, Key otherKey)
    {
        var keys = OpenSettings();

        _scene.Press(nameof(KeyRebindHandler.RebindClicked), rebound);
        Tap(key);

        Assert.Equal(key, KeyOf(rebound));
        Assert.Equal(otherKey, KeyOf(other));
        // The row that lost its key has to be relabelled too, not only the one that was pressed.
        Assert.Equal(KeyLabels.Short(otherKey), Shown(keys, other));
    }

    [Fact]
    public void A_reserved_key_is_refused_and_escape_keeps_the_old_key()
    {
        var keys = OpenSettings();
        _scene.Press(nameof(KeyRebindHandler.RebindClicked), nameof(GpUiManager.flyButtonPressed));

        // W is refused, so the prompt stays open with a message and goes on waiting for another
        // key.
        Tap(Key.W);
        Assert.True(keys.keyPrompt!.ActiveInHierarchy);
        Assert.Contains("choose another key", keys.promptText!.Value, StringComparison.Ordinal);
        Tap(Key.Escape);

        Assert.False(keys.keyPrompt.ActiveInHierarchy);
        // Escape closes only the prompt; the settings page behind it must not take the same press
        // as its own.
        Assert.True(GameObject.Find("MainMenu/SettingsDialogue") is { ActiveInHierarchy: true });
        Assert.Equal(Key.F, KeyOf(nameof(GpUiManager.flyButtonPressed)));
        // Nothing is stored for a cancelled change, so the operation stays on its default.
        Assert.False(Prefs.HasKey("key.flyButtonPressed"));
    }

    [Fact]
    public void Walking_the_key_list_with_the_keyboard_scrolls_each_focused_row_into_view()
    {
        OpenSettings();
        var list = GameObject.Find("MainMenu/SettingsDialogue")!.GetComponentInChildren<ScrollView>()!;
        var shown = list.GetComponent<RectTransform>()!.GetReferenceRect();
        // A set, so a row that keeps the focus over several steps counts once, and the final count
        // can be compared with the number of actions.
        var rows = new HashSet<Selectable>();
        // The first arrow shows the focus (on the music slider); down to V-sync, right to the window size's arrow and on to the list.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Right, Key.Right })
        {
            Tap(key);
        }
        // One row at most is added per step, so a list of more than 24 actions would need more
        // steps here.
        for (var step = 0; step < 24; step++)
        {
            if (UiSystem.Current!.Focused is { } focused && focused.Transform.IsChildOf(list.Content!.Transform))
            {
                rows.Add(focused);
                var row = focused.ReferenceRect;
                // Top is the smaller value, so the two checks together ask that the whole row lies
                // inside the list, give or take half a unit.
                Assert.InRange(row.Top, shown.Top - 0.5f, shown.Bottom);
                Assert.InRange(row.Bottom, shown.Top, shown.Bottom + 0.5f);
            }
            Tap(Key.Down);
        }
        Assert.Equal(KeyBindingOverrides.Actions.Count, rows.Count);
        // Shows that the list really moved; rows that all fitted without scrolling would pass the
        // checks above.
        Assert.True(list.Offset.Y > 0f);
    }

    [Fact]
    public void Stored_keys_apply_when_the_play_scene_is_built_a_bad_one_falls_back_and_reset_forgets_them()
    {
        _scene.Game.Expect(LogLevel.Warning, "Stored key");
        // X is valid and gets applied. W is reserved and the third text names no key, so those two
        // operations fall back to R and G and account for the two warnings counted below.
        Prefs.SetString("key.KickButtonPressed", "X");
        Prefs.SetString("key.JumpButtonPressed", "W");
        Prefs.SetString("key.GrenadeButtonPressed", "no such key");

        var keys = OpenSettings();
        Assert.Equal(Key.X, KeyOf(nameof(GpUiManager.KickButtonPressed)));
        Assert.Equal(Key.R, KeyOf(nameof(GpUiManager.JumpButtonPressed)));
        Assert.Equal(Key.G, KeyOf(nameof(GpUiManager.GrenadeButtonPressed)));
        Assert.Equal(2, Log.History.Count(entry => entry.Level == LogLevel.Warning && entry.Text.Contains("Stored key", StringComparison.Ordinal)));
        Assert.Equal("X", Shown(keys, nameof(GpUiManager.KickButtonPressed)));

        _scene.Press(nameof(KeyRebindHandler.ResetKeysClicked));
        Assert.Equal(Key.K, KeyOf(nameof(GpUiManager.KickButtonPressed)));
        Assert.Equal("K", Shown(keys, nameof(GpUiManager.KickButtonPressed)));
        // Reset removes the stored entry and does not write K in its place.
        Assert.False(Prefs.HasKey("key.KickButtonPressed"));
    }

    [Fact]
    public void In_play_the_rebound_key_presses_the_button_and_its_hint_shows_it()
    {
        Prefs.SetString("key.PunchButtonPressed", "P");
        var punches = 0;
        void Punched() => punches++;
        GpUiManager.OnPunchPressed += Punched;
        try
        {
            GameConstants.currentLevel = 6;
            GameConstants.PlayLevel = true;
            _scene.Load("GamePlay");
            var hud = GamePlayManager.gsh!.gpUiManager!;
            // Waits for the dialogue for up to 3600 frames. The assertion after the loop tells a
            // timeout from success.
            for (var step = 0; step < 60 * 60 && !hud.objectiveDialogue!.ActiveInHierarchy; step++)
            {
                _scene.Game.Step();
            }
            Assert.True(hud.objectiveDialogue!.ActiveInHierarchy);
            _scene.Game.StepGameSeconds(3);
            _scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));
            var punch = GameObject.FindObjectsOfType<Button>().Single(button => button.IsBoundTo(nameof(GpUiManager.PunchButtonPressed)));

            Assert.Equal("P", punch.ShownKeyHint());
            // J is the default key for Punch and must do nothing once P has replaced it.
            Tap(Key.J);
            Assert.Equal(0, punches);
            Tap(Key.P);
            Assert.Equal(1, punches);
        }
        finally
        {
            // The event is static, so the handler comes off even when an assertion throws.
            GpUiManager.OnPunchPressed -= Punched;
        }
    }

    public void Dispose()
    {
        // The table is shared by every scene of the process: leave it as the defaults have it.
        KeyBindingOverrides.Instance.ResetAll();
        _scene.Dispose();
    }
}
