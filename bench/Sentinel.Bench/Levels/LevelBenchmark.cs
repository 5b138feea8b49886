using System.Globalization;
using Sentinel.Content;
using Sentinel.Content.Population;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Bench.Levels;

/// <summary>
/// One level as a player starts it from its card, headless: the whole "GamePlay" scene with the
/// city, its traffic and pedestrians, the hero, the HUD and the level's mission, 60 s of game
/// time at 1/60 s a frame, the objective dialogue answered as soon as it shows; then the robot
/// fights on foot or flies over the town (<see cref="LevelRun"/>). A first run of the same level
/// warms the code up; the second, from a fresh load, is measured. The town's population may be
/// multiplied, to see how its cost grows.
/// </summary>
internal sealed class LevelBenchmark : IBenchmark
{
    private const int DefaultLevel = 6;
    private const int Frames = 3600;

    public string Name => "level";

    public string Usage => "level N [xF [eN]] one level headless for 60 s of game time: city, traffic, hero, HUD, mission (default 6); xF multiplies the town's cars and pedestrians (x0 none); eN adds N enemies of the gang's kinds round the robot when a fight begins";

    public int Run(string[] arguments)
    {
        var level = DefaultLevel;
        if (arguments.Length > 0 && !int.TryParse(arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out level))
        {
            Console.Error.WriteLine($"level: not a level number: {arguments[0]}");
            return 2;
        }
        var factor = 1;
        if (arguments.Length > 1 && !(arguments[1].StartsWith('x') && int.TryParse(arguments[1][1..], NumberStyles.None, CultureInfo.InvariantCulture, out factor)))
        {
            Console.Error.WriteLine($"level: not a population factor (x0, x1, x4 …): {arguments[1]}");
            return 2;
        }
        var extra = 0;
        if (arguments.Length > 2 && !(arguments[2].StartsWith('e') && int.TryParse(arguments[2][1..], NumberStyles.None, CultureInfo.InvariantCulture, out extra)))
        {
            Console.Error.WriteLine($"level: not a number of extra enemies (e8 …): {arguments[2]}");
            return 2;
        }
        PopulationBuilder.Plan = PopulationPlan.Town.Times(factor);
        ContentCatalog.RegisterScenes();
        var clock = new ManualClock();
        using var host = new GameHost(clock, new MemorySettingsStore());

        var warmup = new LevelRun(host, clock, level, extra);
        for (var i = 0; i < Frames; i++)
        {
            warmup.Frame();
        }
        var run = new LevelRun(host, clock, level, extra);
        var stats = FrameStats.MeasureNow(run.Frame, Frames);

        if (!run.Played(out var why))
        {
            Console.Error.WriteLine($"level {level}: the level did not run ({why})");
            return 1;
        }
        Console.WriteLine(stats.Format($"level {level}, {run.Census}"));
        return 0;
    }
}
