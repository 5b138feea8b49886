using Sentinel.Engine.Input;

namespace Sentinel.Game.Frontend;

/// <summary>The player's keys for the on-screen buttons, as the settings page changes them; content supplies it.</summary>
public interface IKeyRebinding
{
    /// <summary>The key that presses the operation's button now.</summary>
    Key KeyFor(string operation);

    /// <summary>Binds the operation to <paramref name="key"/>, stores it and applies it at once; returns why it was refused, or null.</summary>
    string? Rebind(string operation, Key key);

    /// <summary>Forgets every rebound key: the default keys apply again.</summary>
    void ResetAll();
}
