using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Hud;
using Sentinel.Game.State;

namespace Sentinel.Content.Ui;

/// <summary>
/// The keys a player rebinds, laid over <see cref="DefaultKeyBindings.Table"/> (the table the HUD's
/// buttons and their hints use): "key." + an operation's name holds the name of its key. Stored
/// keys apply when the play scene is built and at once when the settings page changes one.
/// A key presses one action per mode: taking a key from another action of the same mode gives
/// that action the key this one had.
/// </summary>
public sealed class KeyBindingOverrides : IKeyRebinding
{
    /// <summary>The rebindable actions in the order the settings page lists them.</summary>
    public static IReadOnlyList<RebindableAction> Actions { get; } =
    [
        new(nameof(GpUiManager.flyButtonPressed), "Take off", Mode.Robot),
        new(nameof(GpUiManager.LandButtonPressed), "Land", Mode.Robot),
        new(nameof(GpUiManager.JumpButtonPressed), "Jump", Mode.Robot),
        new(nameof(GpUiManager.PunchButtonPressed), "Punch", Mode.Robot),
        new(nameof(GpUiManager.KickButtonPressed), "Kick", Mode.Robot),
        new(nameof(GpUiManager.fireButtonPressed), "Minigun (hold)", Mode.Robot),
        new(nameof(GpUiManager.rocketFireButtonPressed), "Rocket", Mode.Robot),
        new(nameof(GpUiManager.BombFireButtonPressed), "Bomb", Mode.Robot),
        new(nameof(GpUiManager.pickUpButtonPressed), "Pick up a person", Mode.Robot),
        new(nameof(GpUiManager.equipWeaponButtonPressed), "Equip weapon", Mode.Robot),
        new(nameof(GpUiManager.ZoomButtonPressed), "Zoom the camera", Mode.Robot),
        new(nameof(GpUiManager.ScreenshotButtonPressed), "Screenshot", Mode.Robot),
        new(nameof(GpUiManager.FireButtonPressed), "Fire (first person)", Mode.FirstPerson),
        new(nameof(GpUiManager.ReloadButtonPressed), "Reload", Mode.FirstPerson),
        new(nameof(GpUiManager.ToggleButtonPressed), "Aim", Mode.FirstPerson),
        new(nameof(GpUiManager.GrenadeButtonPressed), "Grenade", Mode.FirstPerson),
        new(nameof(GpUiManager.SprintButtonPressed), "Sprint (hold)", Mode.FirstPerson),
        new(nameof(GpUiManager.HealthPackUsed), "Health pack", Mode.FirstPerson),
    ];

    private static readonly Dictionary<string, Key> _defaults = Actions.ToDictionary(
        static action => action.Operation, static action => DefaultKeyBindings.Table.KeyFor(action.Operation));

    // Moving, looking, the menus' keys, the flight's sink key, the stats overlay and full screen stay as they are.
    private static readonly HashSet<Key> _reserved =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Escape, Key.Enter, Key.C, Key.F3, Key.F11,
    ];

    private KeyBindingOverrides()
    {
    }

    public static KeyBindingOverrides Instance { get; } = new();

    /// <summary>The mode whose buttons are on screen together: a key presses one action per mode.</summary>
    public enum Mode
    {
        Robot,
        FirstPerson,
    }

    /// <summary>An action a player may rebind: the operation its key presses, its name on the page and its mode.</summary>
    public readonly record struct RebindableAction(string Operation, string Name, Mode Mode);

    /// <summary>The short label of the key that presses the operation now, for hints and lists.</summary>
    public static string Label(string operation) => KeyLabels.Short(DefaultKeyBindings.Table.KeyFor(operation));

    /// <summary>Lays the stored keys over the defaults; a stored name that is no usable key is ignored with a warning.</summary>
    public static void Apply()
    {
        foreach (var action in Actions)
        {
            DefaultKeyBindings.Table.Rebind(action.Operation, StoredKey(action.Operation) ?? _defaults[action.Operation]);
        }
    }

    public Key KeyFor(string operation) => DefaultKeyBindings.Table.KeyFor(operation);

    public string? Rebind(string operation, Key key)
    {
        if (_reserved.Contains(key))
        {
            return $"{KeyLabels.Short(key)} is kept for moving and the menus: choose another key";
        }
        var actions = Actions;
        var index = IndexOf(actions, operation);
        if (index < 0)
        {
            return $"{operation} cannot be rebound";
        }
        var previous = KeyFor(operation);
        foreach (var other in actions)
        {
            if (other.Operation != operation && other.Mode == actions[index].Mode && KeyFor(other.Operation) == key)
            {
                Store(other.Operation, previous);
            }
        }
        Store(operation, key);
        return null;
    }

    public void ResetAll()
    {
        foreach (var action in Actions)
        {
            Prefs.DeleteKey(MyPlayerPrefs.KeyBindingPrefix + action.Operation);
        }
        Apply();
    }

    private static void Store(string operation, Key key)
    {
        Prefs.SetString(MyPlayerPrefs.KeyBindingPrefix + operation, key.ToString());
        DefaultKeyBindings.Table.Rebind(operation, key);
    }

    private static Key? StoredKey(string operation)
    {
        var name = Prefs.GetString(MyPlayerPrefs.KeyBindingPrefix + operation);
        if (name.Length == 0)
        {
            return null;
        }
        if (KeyNames.TryParse(name, out var key) && !_reserved.Contains(key))
        {
            return key;
        }
        Log.Warning($"Stored key '{name}' for {operation} is not a key that can be bound; the default applies");
        return null;
    }

    private static int IndexOf(IReadOnlyList<RebindableAction> actions, string operation)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            if (actions[i].Operation == operation)
            {
                return i;
            }
        }
        return -1;
    }
}
