/*
 * Translates keyboard keys from Raylib to the engine, using a single list built when the class is
 * first used. The lookup dictionary is made from that same list, so the two cannot disagree.
 * RaylibInput looks up queued presses with TryGetKey and walks Pairs to find the keys that were
 * released.
 */
using Raylib_cs;
using Sentinel.Engine.Input;

namespace Sentinel.Desktop;

/// <summary>The one table between Raylib's keyboard keys and the engine's <see cref="Key"/> values.</summary>
public static class RaylibKeys
{
    /// <summary>
    /// Must stay above _byRaylib: static fields are initialised in the order written, and the
    /// dictionary is built from this one.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Key)[] _pairs = Build();
    /// <summary>
    /// ToDictionary throws on a repeated key, so listing a Raylib key twice makes the first use of
    /// the class fail.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> _byRaylib = _pairs.ToDictionary(p => p.Raylib, p => p.Key);

    /// <summary>Every engine key once, with the Raylib key it is read from.</summary>
    public static ReadOnlySpan<(KeyboardKey Raylib, Key Key)> Pairs => _pairs;

    /// <summary>
    /// False for a key outside the table; the out value is then only the enum's default and must be
    /// ignored.
    /// </summary>
    public static bool TryGetKey(KeyboardKey raylibKey, out Key key) => _byRaylib.TryGetValue(raylibKey, out key);

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Letters, digits and function keys run in the same order in both enums.
        for (var i = 0; i < 26; i++)
        {
            // The last step pairs A + 25, which is Z, on both sides.
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }
        for (var i = 0; i < 12; i++)
        {
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }
        // These share no common order, so each is paired by hand; an engine key without a row here
        // never reaches the game from the keyboard.
        pairs.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
        ]);
        return [.. pairs];
    }
}
