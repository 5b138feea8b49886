/*
 * Checks two start-up components, LoadingHandler and GameSplash, in small scenes built in code,
 * stepping a headless host frame by frame.
 */
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class StartupPartsTests : IDisposable
{
    private readonly GameTestHost _host = new();

    [Theory]
    [InlineData(255, 0.25f, 4)]
    [InlineData(0, 0.25f, 0)]
    public void The_loading_fade_takes_a_step_every_twentieth_of_a_second_and_a_clear_layer_ends_at_once(int alpha, float step, int steps)
    {
        // Assigned inside the build callback, which runs during Load, so it is set before the loop
        // reads it.
        LoadingHandler loading = null!;
        _host.Load(() =>
        {
            var canvas = Canvas.Create("Loading");
            var layer = canvas.GetComponent<RectTransform>()!.CreateChild("Layer").GameObject.AddComponent<Image>();
            layer.Color = Color.FromArgb(alpha, Color.Black);
            loading = canvas.GameObject.AddComponent<LoadingHandler>();
            loading.LoadingLayer = layer;
            loading.alphaDecreaseAmount = step;
        });

        var frames = 0;
        while (!loading.IsDone && frames < 200)
        {
            _host.Step();
            frames++;
        }

        Assert.True(loading.IsDone);
        // The first step is taken at once, then one after each wait.
        var expected = Math.Max(0, steps - 1) * 0.05;
        // For alpha 255 and step 0.25, three waits follow the first step: 3 × 0.05 = 0.15 s, or
        // nine frames. The tolerance is slightly over one frame, so a clear layer may use one
        // frame at most.
        Assert.InRange(frames * GameTestHost.Frame, expected - 0.02, expected + 0.02);
        Assert.True(loading.LoadingLayer!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_game_splash_without_a_video_name_stays_where_it_is()
    {
        // Only sceneName is set; a move to that scene would change the name compared below.
        _host.Load(() => new GameObject("Splash").AddComponent<GameSplash>().sceneName = "Consent");
        var scene = _host.World.SceneName;
        _host.Step(30);
        Assert.Equal(scene, _host.World.SceneName);
    }

    public void Dispose() => _host.Dispose();
}
