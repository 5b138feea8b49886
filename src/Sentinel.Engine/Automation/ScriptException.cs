using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.Automation;

/// <summary>A script that cannot be loaded; the message begins with "FILE:LINE: " and shows control characters escaped.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string sourceName, int line, string reason, Exception? inner = null)
        : base(TerminalText.Escape(line > 0 ? $"{sourceName}:{line}: {reason}" : $"{sourceName}: {reason}"), inner)
    {
        SourceName = sourceName;
        Line = line;
    }

    public string SourceName { get; }

    /// <summary>The 1-based line at fault, or 0 when the file itself could not be read.</summary>
    public int Line { get; }
}
