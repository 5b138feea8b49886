using System.Globalization;
using Sentinel.Content;
using Sentinel.Content.Scenes;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;

namespace Sentinel.Bench.Scenes;

/// <summary>
/// The first build of "GamePlay" in the process (menu routing, as the flags start), then warm
/// reloads in each routing mode, the way Restart, Next and Home load it: a request, then the frame
/// that tears the old scene down and builds the new one. A few frames run between reloads so the
/// scene being left has started and played.
/// </summary>
internal static class GamePlayReloads
{
    private const int WarmupReloads = 10;
    private const int MeasuredReloads = 40;
    private const int FramesBetweenReloads = 10;

    public static int Run()
    {
        ContentCatalog.RegisterScenes();
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());

        var cold = TimedLoad.Run(host, clock, GamePlayScene.Name);
        if (!Composed(SceneRoute.Menu))
        {
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene cold build: {cold.Milliseconds:F1} ms (menu, first build in the process), {cold.Bytes / 1024} KB allocated"));

        foreach (var route in SceneRoute.All)
        {
            var composedEveryTime = true;
            var stats = ReloadStats.Measure(() =>
            {
                for (var i = 0; i < FramesBetweenReloads; i++)
                {
                    clock.Advance(TimedLoad.FrameSeconds);
                    host.RunFrame();
                }
                route.Request();
                var load = TimedLoad.Run(host, clock, GamePlayScene.Name);
                composedEveryTime &= Composed(route);
                return load;
            }, WarmupReloads, MeasuredReloads);
            if (!composedEveryTime)
            {
                return 1;
            }
            Console.WriteLine(stats.Format(route.Label));
        }
        return 0;
    }

    // A figure means nothing unless the scene was built and composed the way its flags asked.
    private static bool Composed(SceneRoute route)
    {
        var manager = GameObject.FindObjectOfType<GameManager>();
        if (SceneManager.ActiveSceneName == GamePlayScene.Name && manager is not null && route.IsComposed(manager))
        {
            return true;
        }
        Console.Error.WriteLine($"scenes: \"{GamePlayScene.Name}\" was not composed for {route.Label} (scene {SceneManager.ActiveSceneName})");
        return false;
    }
}
