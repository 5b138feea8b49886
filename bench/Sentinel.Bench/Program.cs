/*
 * Picks the benchmark whose name exactly matches the first argument, passes it the remaining
 * arguments and returns its result as the exit code. Without a match, it lists the usages on
 * standard error and exits with 2.
 */
using Sentinel.Bench;
using Sentinel.Bench.Audio;
using Sentinel.Bench.Core;
using Sentinel.Bench.Frame;
using Sentinel.Bench.Levels;
using Sentinel.Bench.Physics;
using Sentinel.Bench.Render;
using Sentinel.Bench.Scenes;

IBenchmark[] benchmarks = [new CoreBenchmark(), new PhysicsBenchmark(), new AudioBenchmark(), new FrameBenchmark(), new ScenesBenchmark(), new LevelBenchmark(), new RenderComparison(), new BareCity()];

var name = args.Length > 0 ? args[0] : "";
foreach (var benchmark in benchmarks)
{
    if (benchmark.Name == name)
    {
        return benchmark.Run(args[1..]);
    }
}

Console.Error.WriteLine("usage: Sentinel.Bench <benchmark> [arguments]");
foreach (var benchmark in benchmarks)
{
    Console.Error.WriteLine($"  {benchmark.Usage}");
}
return 2;
