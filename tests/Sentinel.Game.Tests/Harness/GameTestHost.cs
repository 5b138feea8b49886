using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Harness;

/// <summary>
/// A headless host on a manual clock with an in-memory settings store, the game-wide state and the
/// ads service back at their start-up values; frames step at 1/60 s and nothing sleeps.
/// </summary>
internal sealed class GameTestHost : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private static int _scenes;

    public GameTestHost(MemorySettingsStore? settings = null)
    {
        GameStateReset.Run();
        HouseAds.Reset();
        SoundManager.instance = null;
        Clock = new ManualClock();
        Settings = settings ?? new MemorySettingsStore();
        Host = new GameHost(Clock, Settings);
        Log.ClearHistory();
    }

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

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-6));

    public void Dispose()
    {
        Host.Dispose();
        HouseAds.Reset();
    }
}
