/*
 * Runs level 6 in the real play scene, brings up one of three dialogues, taps Enter and checks
 * what the dialogue's main button did. Open reaches each dialogue by its own route and returns its
 * root object, Tap sends a full key press through the host's input, and the switch in the test
 * checks the outcome. The scene must be started and played to its controls before Open, which
 * works on the running HUD.
 */
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hud;

/// <summary>Enter on the dialogues of a running level 6, on the real play scene: it presses each dialogue's main button.</summary>
public sealed class DialogueEnterKeyTests : IDisposable
{
    private readonly GameplayHost _play = new();

    public enum Dialogue
    {
        Pause,
        Failed,
        Complete,
    }

    [Theory]
    [InlineData(Dialogue.Pause, "RESUME")]
    [InlineData(Dialogue.Failed, "RESTART")]
    [InlineData(Dialogue.Complete, "NEXT")]
    public void Enter_presses_the_main_button_and_no_other_button_shows_the_key(Dialogue dialogue, string main)
    {
        _play.Start(6);
        _play.PlayToControls();
        // Kept so that the Failed case can tell this HUD from the one the restart builds.
        var hud = _play.Hud;
        var shown = Open(dialogue);
        _play.Game.StepSeconds(3);

        var enterHints = shown.GetComponentsInChildren<Button>().Where(button => button.ShownKeyHint() == "Enter").Select(Caption);
        // Resume shows Escape, its first key; no other button may claim Enter.
        Assert.Equal(dialogue == Dialogue.Pause ? [] : [main], enterHints);
        Tap(Key.Enter);

        switch (dialogue)
        {
            case Dialogue.Pause:
                Assert.False(shown.ActiveInHierarchy);
                Assert.False(_play.Hud.isGamePaused);
                Assert.Equal(1f, Engine.Core.Time.TimeScale);
                break;
            case Dialogue.Failed:
                Assert.NotSame(hud, _play.Hud);
                Assert.Equal(6, GameConstants.currentLevel);
                Assert.True(LevelHandler.retryClicked);
                Assert.False(_play.Hud.levelFailDialogue!.ActiveInHierarchy);
                break;
            case Dialogue.Complete:
                Assert.True(_play.Scene.IsActive("LevelSelection"));
                break;
        }
    }

    private Engine.Core.GameObject Open(Dialogue dialogue)
    {
        var hud = _play.Hud;
        switch (dialogue)
        {
            case Dialogue.Pause:
                _play.Scene.Press(nameof(GpUiManager.ShowPauseDialogue));
                return hud.pauseDialogue!;
            case Dialogue.Failed:
                // At a drain of 0.005 a second, 0.001 lasts about 0.2 seconds, well inside the one
                // second allowed for the time-out.
                hud.timerFiller!.FillAmount = 0.001f;
                _play.StepUntil(() => hud.levelFailDialogue!.ActiveInHierarchy, seconds: 1);
                return hud.levelFailDialogue!;
            default:
                hud.ShowLevelCompleteDialogue();
                return hud.levelCompleteDialogue!;
        }
    }

    private static string Caption(Button button) => button.GetComponentInChildren<Text>()!.Value;

    private void Tap(Key key)
    {
        // Press and release each get their own frame, so the game sees the key go down and then
        // up.
        _play.Game.Host.Input.PressKey(key);
        _play.Game.Step();
        _play.Game.Host.Input.ReleaseKey(key);
        _play.Game.Step();
    }

    public void Dispose()
    {
        // The flag is static and the Failed case leaves it true, so it would otherwise leak into
        // later tests.
        LevelHandler.retryClicked = false;
        _play.Dispose();
    }
}
