/*
 * Times whole host frames of a scene built in code, moving a manual clock on by 1/60 s before each
 * one so that game time does not depend on how fast the machine runs. Orbiter and Pulse do the
 * work inside a frame. Afterwards the static count kept by Pulse decides whether the figures are
 * printed or the run ends with exit code 1.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Bench.Core;

/// <summary>
/// The engine's frame loop alone: 2,000 objects whose Update moves them, 500 of them also running
/// a timed routine, stepped headless at 60 frames per second.
/// </summary>
internal sealed class CoreBenchmark : IBenchmark
{
    private const string SceneName = "BenchCore";
    private const int ObjectCount = 2000;
    private const int RoutineCount = 500;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3000;
    private const double FrameSeconds = 1.0 / 60.0;

    public string Name => "core";

    public string Usage => "core    frame loop: 2,000 updating objects, 500 timed routines";

    public int Run(string[] arguments)
    {
        SceneManager.Register(SceneName, BuildScene);
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());
        host.LoadScene(SceneName);

        var stats = FrameStats.Measure(() =>
        {
            clock.Advance(FrameSeconds);
            host.RunFrame();
        }, WarmupFrames, MeasuredFrames);

        // The count includes the warm-up frames, so it shows that routines ran at some point, not
        // how often they ran while measured.
        if (Pulse.Resumes == 0)
        {
            Console.Error.WriteLine("core: no timed routine resumed");
            return 1;
        }
        Console.WriteLine(stats.Format("core"));
        return 0;
    }

    private static void BuildScene()
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var target = new GameObject($"Orbiter {i}");
            var orbiter = target.AddComponent<Orbiter>();
            orbiter.Angle = i * 0.37f;
            orbiter.Radius = 1f + i % 7;
            if (i < RoutineCount)
            {
                // Even-numbered objects resume every frame and odd ones after the short wait, 250
                // of each.
                target.AddComponent<Pulse>().WaitsEveryFrame = i % 2 == 0;
            }
        }
    }
}
