namespace Sentinel.Engine.Automation;

/// <summary>A parsed script: its commands in time order, lines of equal time in the order written.</summary>
public sealed class Script
{
    public Script(string sourceName, IEnumerable<ScriptCommand> commands)
    {
        SourceName = sourceName;
        Commands = [.. commands.OrderBy(static command => command.Time)];
    }

    public string SourceName { get; }

    public IReadOnlyList<ScriptCommand> Commands { get; }
}
