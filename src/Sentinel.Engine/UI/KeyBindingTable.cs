using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>
/// Keys that work on-screen buttons: a key held down presses the topmost usable button bound to
/// one of its operations exactly as a pointer would (pointer-down now; pointer-up and the click when
/// it is let go), so a key and a click run the same code. Buttons show the key as a hint.
/// </summary>
public sealed class KeyBindingTable
{
    private readonly List<KeyBinding> _entries = [];

    public IReadOnlyList<KeyBinding> Entries => _entries;

    /// <summary>Binds <paramref name="key"/> to operations, tried in this order, after those it already has.</summary>
    public KeyBindingTable Bind(Key key, params string[] operations)
    {
        foreach (var operation in operations)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(operation);
            _entries.Add(new KeyBinding(key, operation));
        }
        return this;
    }

    /// <summary>The first key bound to the operation, or <see cref="Key.None"/>.</summary>
    public Key KeyFor(string operation)
    {
        foreach (var entry in _entries)
        {
            if (entry.Operation == operation)
            {
                return entry.Key;
            }
        }
        return Key.None;
    }
}

/// <summary>One row of a <see cref="KeyBindingTable"/>: the key and a button operation it presses.</summary>
public readonly record struct KeyBinding(Key Key, string Operation);
