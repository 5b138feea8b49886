using Sentinel.Engine.Hosting;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Runs game actions when the program shuts down, after the scene has been discarded and before
/// the settings are written for the last time. Components register static work here, since their
/// objects are gone by then.
/// </summary>
public sealed class QuitHook : HostSystem
{
    private readonly List<Action> _actions = [];

    /// <summary>Runs <paramref name="action"/> once when the current host shuts down.</summary>
    public static void Register(Action action)
    {
        var host = GameHost.Current;
        if (host is null)
        {
            return;
        }
        var hook = host.GetSystem<QuitHook>();
        if (hook is null)
        {
            hook = new QuitHook();
            host.AddSystem(hook);
        }
        if (!hook._actions.Contains(action))
        {
            hook._actions.Add(action);
        }
    }

    public override void OnShutdown()
    {
        foreach (var action in _actions)
        {
            action();
        }
        _actions.Clear();
    }
}
