using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Harness;

/// <summary>
/// A headless host on a manual clock with an in-memory settings store, the game-wide state and the
/// ads service back at their start-up values; frames step at 1/60 s and nothing sleeps. A warning
/// or error in the log that the test did not <see cref="Expect"/> fails it when the host is disposed.
/// </summary>
internal sealed class GameTestHost : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private static int _scenes;

    public GameTestHost(MemorySettingsStore? settings = null)
    {
        GameStateReset.Run();
        GameRandom.Seed(GameRandom.HeadlessSeed);
        HouseAds.Reset();
        SoundManager.instance = null;
        Clock = new ManualClock();
        Settings = settings ?? new MemorySettingsStore();
        Host = new GameHost(Clock, Settings);
        Log.ClearHistory();
        LogWatch = new LogWatch();
    }

    public LogWatch LogWatch { get; }

    /// <summary>Lines of this level containing <paramref name="fragment"/> are expected in this test.</summary>
    public void Expect(LogLevel level, string fragment) => LogWatch.Expect(level, fragment);

    public ManualClock Clock { get; }

    public MemorySettingsStore Settings { get; }

    public GameHost Host { get; }

    public World World => Host.World;

    /// <summary>Builds a scene from <paramref name="build"/> under a fresh name, now, as start-up does.</summary>
    public string Load(Action build)
    {
        var name = $"GameTestScene{Interlocked.Increment(ref _scenes)}";
        SceneManager.Register(name, build);
        Host.LoadScene(name);
        return name;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Frame);
            Host.RunFrame();
        }
    }

    /// <summary>Steps whole frames covering this much real (unscaled) time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-6));

    /// <summary>
    /// Steps frames until this much game time has passed, however the time scale changes on the
    /// way (slow motion stretches it); fails rather than spin when time stands almost still.
    /// </summary>
    public void StepGameSeconds(double seconds, int maximumFrames = 36_000)
    {
        var passed = 0.0;
        for (var frames = 0; passed < seconds - 1e-6; frames++)
        {
            Assert.True(frames < maximumFrames, $"{seconds} s of game time did not pass in {maximumFrames} frames (time scale {Time.TimeScale})");
            Step();
            passed += Time.DeltaTime;
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        HouseAds.Reset();
        LogWatch.Dispose();
    }
}
