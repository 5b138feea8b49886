namespace Sentinel.Engine.Hosting;

/// <summary>
/// An engine service plugged into the frame loop (physics, animation, renderer, audio output, an
/// input backend, the automation runner). Systems run in the order they were added; each hook is
/// called at its place in the frame and a throwing hook is logged without stopping the frame.
/// </summary>
public abstract class HostSystem
{
    /// <summary>Before input is applied: backends and scripts feed input events here.</summary>
    public virtual void OnInput()
    {
    }

    /// <summary>After input is applied and pending Starts ran, before the fixed steps: the user interface routes pointers and keys to its controls.</summary>
    public virtual void OnInputApplied()
    {
    }

    /// <summary>After the components' FixedUpdate of one fixed step: physics steps and sends contacts.</summary>
    public virtual void OnFixedStep(float fixedDeltaTime)
    {
    }

    /// <summary>After Update and the timed routines: animation advances and fires its events.</summary>
    public virtual void OnAnimate(float deltaTime)
    {
    }

    /// <summary>After destruction and scene loading: draw the scene as it now stands.</summary>
    public virtual void OnRender()
    {
    }

    /// <summary>Last in the frame, with the real time that passed: mix and output sound.</summary>
    public virtual void OnAudio(float unscaledDeltaTime)
    {
    }

    /// <summary>Once, when the host shuts down.</summary>
    public virtual void OnShutdown()
    {
    }
}
