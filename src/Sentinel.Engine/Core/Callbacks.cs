/*
 * Maps a phase to the matching component method and runs it inside a catch, so the caller's loop
 * continues after a failure. Report does the logging and takes the callback name as text, so it
 * can also describe callbacks that have no phase.
 */
namespace Sentinel.Engine.Core;

/// <summary>Calls component callbacks so that a throwing component is logged and everyone else goes on.</summary>
internal static class Callbacks
{
    public static void Invoke(Component component, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Update: component.Update(); break;
                case Phase.FixedUpdate: component.FixedUpdate(); break;
                case Phase.LateUpdate: component.LateUpdate(); break;
                case Phase.Awake: component.Awake(); break;
                case Phase.OnEnable: component.OnEnable(); break;
                case Phase.Start: component.Start(); break;
                case Phase.OnDisable: component.OnDisable(); break;
                case Phase.OnDestroy: component.OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            // Phase members are spelled like the methods they call, so the logged name is the
            // method's name.
            Report(component, phase.ToString(), exception);
        }
    }

    public static void Report(Component component, string callback, Exception exception)
    {
        // A component has no GameObject until it is attached, so "?" stands in for the name.
        var name = component.GameObject?.Name ?? "?";
        Log.Error($"{name} ({component.GetType().Name}).{callback} threw {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
    }
}
