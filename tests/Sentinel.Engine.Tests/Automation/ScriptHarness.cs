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

    public ScriptHarness(string script, Action build)
    {
        Host = new GameHost(_clock, new MemorySettingsStore());
        SceneManager.Register(SceneName, build);
        Host.LoadScene(SceneName);
        Runner = new ScriptRunner(Host, ScriptParser.Parse(script, SourceName));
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

    public void Dispose() => Host.Dispose();
}
