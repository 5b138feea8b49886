/*
 * Turns a key into its hint text by looking it up in a table that a switch over the key names
 * fills on first use.
 */
using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>Short key names for the hints drawn on buttons.</summary>
public static class KeyLabels
{
    // Made once: buttons ask for their hint every frame.
    private static readonly string[] _labels = Enum.GetValues<Key>().Select(Label).ToArray();

    /// <summary>
    /// The key's number is the index, so Key must run from 0 without gaps or duplicates; the uint
    /// cast sends negative values to the fallback too.
    /// </summary>
    public static string Short(Key key) => (uint)key < (uint)_labels.Length ? _labels[(int)key] : key.ToString();

    /// <summary>
    /// Letters and digits are offsets within their runs, so Key.C gives 'A' + 2, "C"; both runs
    /// must stay consecutive in Key.
    /// </summary>
    private static string Label(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Backspace => "Bksp",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        _ => key.ToString(),
    };
}
