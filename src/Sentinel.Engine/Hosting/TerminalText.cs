using System.Globalization;
using System.Text;

namespace Sentinel.Engine.Hosting;

/// <summary>Makes text that came from outside (a script, the command line) safe to print to a terminal.</summary>
public static class TerminalText
{
    /// <summary>
    /// Writes every control character but the tab as <c>\xHH</c>, so that an escape sequence in a
    /// script line is shown, not obeyed by the terminal.
    /// </summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (char.IsControl(c) && c != '\t')
            {
                escaped.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
            }
            else
            {
                escaped.Append(c);
            }
        }
        return escaped.ToString();
    }
}
