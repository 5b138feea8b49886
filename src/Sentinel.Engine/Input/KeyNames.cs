namespace Sentinel.Engine.Input;

/// <summary>Resolves the key names automation scripts write (<c>key Space tap</c>).</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> _byName = Build();

    /// <summary>
    /// Accepts the <see cref="Key"/> names, single letters, digits and punctuation, and common
    /// aliases, ignoring case. <see cref="Key.None"/> is not a key a script can press, so it fails.
    /// </summary>
    public static bool TryParse(string? name, out Key key)
    {
        if (name is not null && _byName.TryGetValue(name, out key))
        {
            return true;
        }
        key = Key.None;
        return false;
    }

    private static Dictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
            {
                names[key.ToString()] = key;
            }
        }
        for (var i = 0; i < 10; i++)
        {
            names[((char)('0' + i)).ToString()] = Key.Digit0 + i;
        }
        (string Alias, Key Key)[] aliases =
        [
            ("Esc", Key.Escape), ("Return", Key.Enter), ("Del", Key.Delete), ("Ins", Key.Insert),
            ("PgUp", Key.PageUp), ("PgDn", Key.PageDown),
            ("Shift", Key.LeftShift), ("Ctrl", Key.LeftControl), ("Control", Key.LeftControl), ("Alt", Key.LeftAlt),
            ("ArrowUp", Key.Up), ("ArrowDown", Key.Down), ("ArrowLeft", Key.Left), ("ArrowRight", Key.Right),
            ("Backquote", Key.Grave),
            ("-", Key.Minus), ("=", Key.Equal), (",", Key.Comma), (".", Key.Period), ("/", Key.Slash),
            (";", Key.Semicolon), ("'", Key.Apostrophe), ("[", Key.LeftBracket), ("]", Key.RightBracket),
            ("\\", Key.Backslash), ("`", Key.Grave),
        ];
        foreach (var (alias, key) in aliases)
        {
            names[alias] = key;
        }
        return names;
    }
}
