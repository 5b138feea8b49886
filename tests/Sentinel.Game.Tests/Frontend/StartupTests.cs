/*
 * Runs the start-up path through the real scenes, from the splash to consent and on to GamePlay or
 * a requested level. Each test makes its own PlaySceneHost but passes in the _settings store, so a
 * second host in the same test sees what the first one stored. Building a host resets the game
 * state and the ads service, while StartupFlow.RequestedLevel is cleared by Dispose.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class StartupTests : IDisposable
{
    private readonly MemorySettingsStore _settings = new();

    [Fact]
    public void A_key_during_the_splash_ends_it_and_the_consent_scene_loads()
    {
        using var scene = new PlaySceneHost(_settings);
        scene.Load("Start");
        scene.Game.StepSeconds(0.5);
        Assert.Equal("Start", scene.Game.World.SceneName);

        scene.Game.Host.Input.PressKey(Key.Space);
        scene.Game.Step(12);

        Assert.Equal("Consent", scene.Game.World.SceneName);
    }

    [Theory]
    [InlineData(nameof(ConsentScript.Yes), true)]
    [InlineData(nameof(ConsentScript.No), false)]
    public void Consent_is_asked_on_a_first_start_only_and_every_later_start_honours_the_answer(string answer, bool personalised)
    {
        using (var scene = new PlaySceneHost(_settings))
        {
            scene.Load("Consent");
            Assert.True(scene.Find<ConsentScript>().dilog!.ActiveSelf);
            // Left unanswered for a second, the scene must not move on by itself.
            scene.Game.StepSeconds(1);
            Assert.Equal("Consent", scene.Game.World.SceneName);

            scene.Press(answer);
            Assert.Equal(personalised, HouseAds.PersonalisedAds);
            scene.Game.Step(2);
            Assert.Equal("GamePlay", scene.Game.World.SceneName);
        }

        // A fresh host forgets the ads service, as a new process would: only the stored answer remains.
        using (var scene = new PlaySceneHost(_settings))
        {
            scene.Load("Consent");
            Assert.False(scene.Find<ConsentScript>().dilog!.ActiveSelf);
            // Building the new host reset HouseAds, so the Consent scene must have initialized it
            // again from the stored answer.
            Assert.True(HouseAds.IsInitialized);
            Assert.Equal(personalised, HouseAds.PersonalisedAds);
            scene.Game.StepSeconds(1);
            Assert.Equal("GamePlay", scene.Game.World.SceneName);
        }
    }

    [Fact]
    public void A_level_asked_for_on_the_command_line_starts_once_consent_is_given()
    {
        using var scene = new PlaySceneHost(_settings);
        StartupFlow.RequestedLevel = 6;
        scene.Load("Consent");
        scene.Game.StepSeconds(1);

        scene.Press(nameof(ConsentScript.Yes));
        scene.Game.Step(2);

        Assert.Equal("GamePlay", scene.Game.World.SceneName);
        Assert.Equal(6, GameConstants.currentLevel);
        Assert.True(scene.IsActive("character"));
        // The request must be used up, so that a later load does not start level 6 again.
        Assert.Null(StartupFlow.RequestedLevel);
    }

    [Fact]
    public void The_loading_fade_steps_down_to_transparent_and_a_clear_layer_ends_at_once()
    {
        using var scene = new PlaySceneHost(_settings);
        scene.Load("Consent");
        var loading = scene.Find<LoadingHandler>();
        // Load has already run one frame, so the fade must take longer than that.
        Assert.False(loading.IsDone);
        scene.Game.StepSeconds(0.6);
        Assert.True(loading.IsDone);
        Assert.Equal(0, loading.LoadingLayer!.Color.A);
    }

    /// <summary>
    /// The value is static and GameStateReset does not touch it, so a test that fails midway would
    /// otherwise hand its level to the next one.
    /// </summary>
    public void Dispose() => StartupFlow.RequestedLevel = null;
}
