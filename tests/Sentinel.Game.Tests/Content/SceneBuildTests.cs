/*
 * Loads each registered scene into a headless GameHost, runs 120 frames of 1/60 s, two seconds of
 * game time, and fails if an error was logged or no root object exists. The test advances the
 * ManualClock itself before each frame.
 */
using Sentinel.Content;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Game.Tests.Content;

public sealed class SceneBuildTests
{
    public static TheoryData<string> Scenes()
    {
        // Theory data is gathered before the test body runs, so the scenes must be registered here
        // too.
        ContentCatalog.RegisterScenes();
        return [.. SceneManager.RegisteredScenes];
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_registered_scene_builds_and_runs_headless_without_errors(string scene)
    {
        ContentCatalog.RegisterScenes();
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());
        // The log history is static, so entries from earlier tests would otherwise count against
        // this scene.
        Log.ClearHistory();

        Assert.True(host.LoadScene(scene));
        for (var frame = 0; frame < 120; frame++)
        {
            clock.Advance(1.0 / 60.0);
            host.RunFrame();
        }

        Assert.NotEmpty(host.World.RootObjects);
        Assert.DoesNotContain(Log.History, entry => entry.Level == LogLevel.Error);
    }
}
