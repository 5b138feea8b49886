using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Game.Tests.Content;

/// <summary>A headless host that builds one scene from a lambda and steps it at 60 frames a second.</summary>
internal sealed class ContentScene : IDisposable
{
    private static int _scenes;
    private readonly ManualClock _clock = new();

    public ContentScene(Action build)
    {
        Host = new GameHost(_clock, new MemorySettingsStore());
        Log.ClearHistory();
        var name = $"ContentScene{Interlocked.Increment(ref _scenes)}";
        SceneManager.Register(name, build);
        Host.LoadScene(name);
    }

    public GameHost Host { get; }

    public void Step(int frames = 1, double dt = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(dt);
            Host.RunFrame();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> frames have run; true when it held.</summary>
    public bool StepUntil(Func<bool> done, int limit, double dt = 1.0 / 60.0)
    {
        for (var i = 0; i < limit; i++)
        {
            Step(1, dt);
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose() => Host.Dispose();
}
