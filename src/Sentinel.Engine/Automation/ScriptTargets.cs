using System.Globalization;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Automation;

/// <summary>Finds what a command acts on in the running scene; throws with the reason when it is missing or ambiguous.</summary>
internal static class ScriptTargets
{
    public const string PlayerTag = "Player";

    /// <summary>
    /// The one active, interactable control bound on <paramref name="trigger"/> to the operation (and
    /// argument, when given) that no open modal dialogue covers. A pointer-up may reach a covered
    /// control: letting go ends a hold even after a dialogue opened over it.
    /// </summary>
    public static IScriptControl Bound(ControlTrigger trigger, string operation, string? argument)
    {
        var matches = new List<IScriptControl>();
        foreach (var control in GameObject.FindObjectsOfType<IScriptControl>())
        {
            if (control.IsInteractable && IsBound(control, trigger, operation, argument))
            {
                matches.Add(control);
            }
        }
        var what = $"bound on {trigger} to {operation}{(argument is null ? "" : " " + argument)}";
        return trigger == ControlTrigger.PointerUp ? One(matches, what) : Reachable(matches, what);
    }

    public static IScriptControl Named(string name)
    {
        var matches = new List<IScriptControl>();
        foreach (var control in GameObject.FindObjectsOfType<IScriptControl>())
        {
            if (control.IsInteractable && control.GameObject.Name == name)
            {
                matches.Add(control);
            }
        }
        return Reachable(matches, $"on an object named {name}");
    }

    public static GameObject Player() =>
        GameObject.FindWithTag(PlayerTag) ?? throw new InvalidOperationException($"no active object is tagged {PlayerTag}");

    /// <summary>The active object of this name, else the first active one with an enabled component of this type name.</summary>
    public static GameObject Place(string name)
    {
        var named = GameObject.Find(name);
        if (named is not null)
        {
            return named;
        }
        foreach (var component in GameObject.FindObjectsOfType<Component>())
        {
            if (component.GetType().Name == name)
            {
                return component.GameObject;
            }
        }
        throw new InvalidOperationException($"no active object is named {name} or carries a component {name}");
    }

    /// <summary>A binding argument as a script writes it: invariant text, compared ignoring case (false matches False).</summary>
    public static bool ArgumentMatches(object? argument, string text) =>
        argument is not null
        && string.Equals(Convert.ToString(argument, CultureInfo.InvariantCulture), text, StringComparison.OrdinalIgnoreCase);

    private static bool IsBound(IScriptControl control, ControlTrigger trigger, string operation, string? argument)
    {
        foreach (var binding in control.Bindings)
        {
            if (binding.Trigger == trigger && binding.Operation == operation
                && (argument is null || ArgumentMatches(binding.Argument, argument)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The one match a player's pointer can reach: what lies under an open modal dialogue does not count.</summary>
    private static IScriptControl Reachable(List<IScriptControl> matches, string what)
    {
        var reachable = matches.FindAll(static control => !control.IsBlockedByModal);
        if (reachable.Count == 0 && matches.Count > 0)
        {
            throw new InvalidOperationException(
                $"no active, interactable control {what} is reachable: an open modal dialogue covers {Names(matches)}");
        }
        return One(reachable, what);
    }

    private static string Names(List<IScriptControl> controls) => string.Join(", ", controls.Select(static control => control.GameObject.Name));

    private static IScriptControl One(List<IScriptControl> matches, string what) => matches.Count switch
    {
        1 => matches[0],
        0 => throw new InvalidOperationException($"no active, interactable control {what}"),
        _ => throw new InvalidOperationException(
            $"{matches.Count} active, interactable controls {what}: {Names(matches)}"),
    };
}
