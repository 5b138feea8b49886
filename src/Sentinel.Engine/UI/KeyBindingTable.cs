using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>
/// Keys (and gamepad buttons) that work on-screen buttons: a key held down presses the topmost
/// usable button bound to one of its operations exactly as a pointer would (pointer-down now;
/// pointer-up and the click when it is let go), so a key and a click run the same code. Buttons
/// show the key as a hint.
/// </summary>
public sealed class KeyBindingTable
{
    private readonly List<KeyBinding> _entries = [];
    private readonly List<PadBinding> _padEntries = [];

    public IReadOnlyList<KeyBinding> Entries => _entries;

    public IReadOnlyList<PadBinding> PadEntries => _padEntries;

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

    /// <summary>Binds a button of any gamepad to operations, tried in this order.</summary>
    public KeyBindingTable Bind(GamepadButton button, params string[] operations)
    {
        foreach (var operation in operations)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(operation);
            _padEntries.Add(new PadBinding(button, operation));
        }
        return this;
    }

    /// <summary>Moves every binding of <paramref name="operation"/> to <paramref name="key"/>, each keeping its place in the order.</summary>
    public void Rebind(string operation, Key key)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Operation == operation)
            {
                _entries[i] = _entries[i] with { Key = key };
            }
        }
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

/// <summary>A gamepad button and a button operation it presses.</summary>
public readonly record struct PadBinding(GamepadButton Button, string Operation);
