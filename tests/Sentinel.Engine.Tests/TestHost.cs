using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests;

/// <summary>
/// A headless host on a manual clock with an in-memory settings store. Scenes are built from a
/// lambda under a fresh name, and frames are stepped at a fixed delta: nothing here sleeps.
/// </summary>
internal sealed class TestHost : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private static int _scenes;

    public TestHost(ISettingsStore? settings = null)
    {
        Clock = new ManualClock();
        Host = new GameHost(Clock, settings ?? new MemorySettingsStore());
        Log.ClearHistory();
    }

    public ManualClock Clock { get; }

    public GameHost Host { get; }

    public World World => Host.World;

    /// <summary>Builds a host and loads a scene made by <paramref name="build"/> into it.</summary>
    public static TestHost With(Action build)
    {
        var host = new TestHost();
        host.Load(build);
        return host;
    }

    /// <summary>Registers <paramref name="build"/> under a name no other test uses and returns the name.</summary>
    public static string Register(Action build)
    {
        var name = $"TestScene{Interlocked.Increment(ref _scenes)}";
        SceneManager.Register(name, build);
        return name;
    }

    /// <summary>Builds the scene now, as start-up does, and returns its name.</summary>
    public string Load(Action build)
    {
        var name = Register(build);
        Host.LoadScene(name);
        return name;
    }

    /// <summary>Runs <paramref name="frames"/> frames, the clock moving <paramref name="dt"/> seconds before each.</summary>
    public void Step(int frames = 1, double dt = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(dt);
            Host.RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many ran, or -1 after <paramref name="limit"/>.</summary>
    public int StepUntil(Func<bool> done, int limit, double dt = Frame)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Step(1, dt);
            if (done())
            {
                return frame;
            }
        }
        return -1;
    }

    public static bool Logged(LogLevel level, params string[] parts) =>
        Log.History.Any(entry => entry.Level == level && parts.All(part => entry.Text.Contains(part, StringComparison.Ordinal)));

    public void Dispose() => Host.Dispose();
}
