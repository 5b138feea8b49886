using Sentinel.Content;
using Sentinel.Engine.Automation;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Enemies;

/// <summary>
/// Plays a check script from <c>docs/checks</c> headless through the whole game from start-up, as
/// <c>--headless --script</c> does, until the script has run its last command.
/// </summary>
internal sealed class CheckScriptRun : IDisposable
{
    private const int MaximumFrames = 60 * 180;

    public CheckScriptRun(string checkName)
    {
        ContentCatalog.RegisterScenes();
        var script = ScriptParser.Load(Path.Combine(Repository.Root, "docs", "checks", checkName));
        Runner = new ScriptRunner(Game.Host, script) { QuitAfterLastCommand = true };
        Game.Host.AddSystem(Runner);
    }

    public GameTestHost Game { get; } = new();

    public ScriptRunner Runner { get; }

    /// <summary>Runs to the script's end; <paramref name="eachFrame"/> sees every frame.</summary>
    public void Run(Action? eachFrame = null)
    {
        Game.Host.LoadScene("Start");
        for (var frame = 0; !Game.Host.IsQuitRequested; frame++)
        {
            Assert.True(frame < MaximumFrames, "the script did not end");
            Game.Step();
            eachFrame?.Invoke();
        }
        Assert.True(Runner.Failure is null, Runner.Failure);
    }

    public void Dispose() => Game.Dispose();
}
