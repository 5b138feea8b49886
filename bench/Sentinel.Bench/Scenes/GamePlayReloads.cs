using System.Diagnostics;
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
/// reloads the way Restart, Next and Home load it: a request, then the frame that tears the old
/// scene down and builds the new one. Rounds go menu, selection, gameplay, so every mode is
/// measured with the same compiled code; a few frames run before each reload so the scene being
/// left has started and played.
/// </summary>
internal static class GamePlayReloads
{
    // Builders run once per reload, so their code reaches its optimised form only after hundreds of
    // reloads: measured here, reloads kept getting faster for about two seconds.
    private static readonly TimeSpan _warmup = TimeSpan.FromSeconds(4);
    private const int MeasuredRounds = 50;
    private const int FramesBeforeReload = 10;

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

        var routes = SceneRoute.All;
        var warmupStart = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmupStart) < _warmup)
        {
            foreach (var route in routes)
            {
                Reload(host, clock, route);
            }
        }
        var loads = routes.Select(_ => new List<TimedLoad>(MeasuredRounds)).ToArray();
        for (var round = 0; round < MeasuredRounds; round++)
        {
            for (var i = 0; i < routes.Count; i++)
            {
                var load = Reload(host, clock, routes[i]);
                if (!Composed(routes[i]))
                {
                    return 1;
                }
                loads[i].Add(load);
            }
        }
        for (var i = 0; i < routes.Count; i++)
        {
            Console.WriteLine(ReloadStats.Of(loads[i]).Format(routes[i].Label));
        }
        return 0;
    }

    private static TimedLoad Reload(GameHost host, ManualClock clock, SceneRoute route)
    {
        for (var i = 0; i < FramesBeforeReload; i++)
        {
            clock.Advance(TimedLoad.FrameSeconds);
            host.RunFrame();
        }
        route.Request();
        return TimedLoad.Run(host, clock, GamePlayScene.Name);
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
