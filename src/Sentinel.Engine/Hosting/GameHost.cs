using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Hosting;

/// <summary>
/// Runs the frame loop. One frame: input → pending starts → user interface → fixed steps (each: FixedUpdate, physics, contacts,
/// fixed-step waits) → Update → timed routines → animation → LateUpdate → deferred destruction →
/// pending scene load → render → audio → dirty settings written.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<HostSystem> _systems = [];
    private double _lastClock;
    private double _accumulator;
    private bool _disposed;

    public GameHost(IClock clock, ISettingsStore settings)
    {
        Clock = clock;
        Settings = settings;
        World = new World();
        Input = new InputState();
        Time.Reset(clock);
        _lastClock = clock.Now;
        MakeCurrent();
        // Engine services every host runs, headless included, in hook order.
        AddSystem(new UiSystem(Input));
        AddSystem(new Physics.PhysicsSystem());
        AddSystem(new Animation.AnimationSystem(World));
        AddSystem(new Audio.AudioMixer());
    }

    /// <summary>The host whose frame is running (or the last one created).</summary>
    public static GameHost? Current { get; private set; }

    public IClock Clock { get; }

    public ISettingsStore Settings { get; }

    public World World { get; }

    public InputState Input { get; }

    public IReadOnlyList<HostSystem> Systems => _systems;

    /// <summary>Frame capture of the window, when there is one.</summary>
    public IFrameCapture? FrameCapture { get; set; }

    public bool IsQuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>Fixed steps the last frame ran.</summary>
    public int LastFixedSteps { get; private set; }

    public void AddSystem(HostSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : HostSystem
    {
        foreach (var system in _systems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Builds a scene now, before the next frame (used at start-up); false when it is not registered.</summary>
    public bool LoadScene(string name)
    {
        MakeCurrent();
        return World.LoadNow(name);
    }

    public void RequestQuit(int exitCode = 0)
    {
        if (!IsQuitRequested)
        {
            IsQuitRequested = true;
            ExitCode = exitCode;
        }
    }

    /// <summary>Runs one frame with the time the clock has moved since the previous one.</summary>
    public void RunFrame()
    {
        MakeCurrent();
        var now = Clock.Now;
        var unscaled = (float)System.Math.Max(0.0, now - _lastClock);
        _lastClock = now;
        var delta = System.Math.Min(unscaled, Time.MaximumDeltaTime) * Time.TimeScale;

        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime += unscaled;

        ForEachSystem(static (system, _) => system.OnInput(), 0f);
        Input.BeginFrame(unscaled);
        World.RunStarts();
        ForEachSystem(static (system, _) => system.OnInputApplied(), 0f);

        RunFixedSteps(delta);

        World.PreciseGameTime += delta;
        Time.GameTime = (float)World.PreciseGameTime;
        Time.DeltaTime = delta;
        Time.SmoothDeltaTime = Time.FrameCount == 1 ? delta : Time.SmoothDeltaTime + (delta - Time.SmoothDeltaTime) * 0.2f;

        World.RunStarts();
        World.RunUpdate();
        World.Routines.RunFrame(Time.FrameCount, World.PreciseGameTime, Time.RealtimeSinceStartup);
        ForEachSystem(static (system, dt) => system.OnAnimate(dt), delta);
        World.RunLateUpdate();
        World.ProcessDestroyQueue();
        World.ProcessPendingLoad();
        ForEachSystem(static (system, _) => system.OnRender(), 0f);
        ForEachSystem(static (system, dt) => system.OnAudio(dt), unscaled);
        Settings.Save();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        MakeCurrent();
        World.Clear();
        ForEachSystem(static (system, _) => system.OnShutdown(), 0f);
        Settings.SaveNow();
    }

    private void RunFixedSteps(float delta)
    {
        var step = Time.FixedDeltaTime;
        _accumulator += delta;
        var steps = 0;
        while (_accumulator + 1e-7 >= step && steps < Time.MaximumFixedStepsPerFrame)
        {
            _accumulator -= step;
            steps++;
            Time.FixedTime += step;
            Time.InFixedTimeStep = true;
            Time.DeltaTime = step;
            Time.GameTime = Time.FixedTime;
            World.RunFixedUpdate();
            ForEachSystem(static (system, dt) => system.OnFixedStep(dt), step);
            World.Routines.RunFixedStep(Time.FrameCount, World.PreciseGameTime, Time.RealtimeSinceStartup);
            Time.InFixedTimeStep = false;
        }
        if (_accumulator >= step)
        {
            // Too far behind: drop the debt instead of spiralling.
            _accumulator = 0;
        }
        LastFixedSteps = steps;
    }

    private void ForEachSystem(Action<HostSystem, float> hook, float value)
    {
        foreach (var system in _systems)
        {
            try
            {
                hook(system, value);
            }
            catch (Exception exception)
            {
                Log.Error($"{system.GetType().Name} threw {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
            }
        }
    }

    private void MakeCurrent()
    {
        Current = this;
        World.Current = World;
        Sentinel.Engine.Input.Input.Current = Input;
        Prefs.Store = Settings;
    }
}
