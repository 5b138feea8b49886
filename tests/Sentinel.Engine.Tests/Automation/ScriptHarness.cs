using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Automation;

/// <summary>A headless host running one scene and one script, stepped at 60 frames a second.</summary>
internal sealed class ScriptHarness : IDisposable
{
    public const string SourceName = "test.script";
    private const string SceneName = "AutomationTest";

    private readonly ManualClock _clock = new();

    public ScriptHarness(string script, Action build, bool quitAfterLastCommand = false)
    {
        Host = new GameHost(_clock, new MemorySettingsStore());
        SceneManager.Register(SceneName, build);
        Host.LoadScene(SceneName);
        Runner = new ScriptRunner(Host, ScriptParser.Parse(script, SourceName)) { QuitAfterLastCommand = quitAfterLastCommand };
        Host.AddSystem(Runner);
    }

    public GameHost Host { get; }

    public ScriptRunner Runner { get; }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(1 / 60.0);
            Host.RunFrame();
        }
    }

    /// <summary>Runs frames until the host is asked to quit, at most <paramref name="limit"/>; returns how many ran.</summary>
    public int RunUntilQuit(int limit)
    {
        var frames = 0;
        while (frames < limit && !Host.IsQuitRequested)
        {
            RunFrames(1);
            frames++;
        }
        return frames;
    }

    public void Dispose() => Host.Dispose();
}
