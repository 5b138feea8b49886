namespace Sentinel.Engine.Automation;

/// <summary>
/// Reads automation scripts: one <c>at SECONDS COMMAND [ARGS]</c> per line, blank lines and
/// lines starting with <c>#</c> ignored. Any malformed line fails the whole load.
/// </summary>
public static class ScriptParser
{
    /// <exception cref="ScriptException">A line is malformed, or the file cannot be read.</exception>
    public static Script Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptException(path, 0, $"cannot read the script: {exception.Message}", exception);
        }
        return Parse(text, path);
    }

    /// <exception cref="ScriptException">A line is malformed; the message names <paramref name="sourceName"/> and the line.</exception>
    public static Script Parse(string text, string sourceName)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length > 0 && line[0] != '#')
            {
                commands.Add(new ScriptLine(line, sourceName, i + 1).Parse());
            }
        }
        return new Script(sourceName, commands);
    }
}
