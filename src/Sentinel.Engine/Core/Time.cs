namespace Sentinel.Engine.Core;

/// <summary>
/// Frame timing for game code. The host writes it once per frame and per fixed step; inside a
/// fixed step <see cref="DeltaTime"/> is the fixed step and <see cref="GameTime"/> the fixed time.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;
    private static float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (or of the fixed step while inside one).</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>A smoothed <see cref="DeltaTime"/>, for effects that should not twitch with frame spikes.</summary>
    public static float SmoothDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the host started (the fixed time inside a fixed step).</summary>
    public static float GameTime { get; internal set; }

    public static float UnscaledTime { get; internal set; }

    /// <summary>Seconds of the host's clock since it started, read when asked.</summary>
    public static float RealtimeSinceStartup => Clock is null ? 0f : (float)(Clock.Now - StartupClockTime);

    public static float FixedTime { get; internal set; }

    public static long FrameCount { get; internal set; }

    public static bool InFixedTimeStep { get; internal set; }

    /// <summary>The longest frame the simulation accepts; a stall beyond it is dropped.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>How many fixed steps one frame may run before the rest of the debt is dropped.</summary>
    public static int MaximumFixedStepsPerFrame { get; set; } = 8;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public static float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value >= 0.0001f ? value : _fixedDeltaTime;
    }

    internal static IClock? Clock { get; set; }

    internal static double StartupClockTime { get; set; }

    /// <summary>Puts every value back to its start-up default; a new host calls it.</summary>
    internal static void Reset(IClock clock)
    {
        Clock = clock;
        StartupClockTime = clock.Now;
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0f;
        GameTime = UnscaledTime = FixedTime = 0f;
        FrameCount = 0;
        InFixedTimeStep = false;
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        MaximumDeltaTime = 0.1f;
        MaximumFixedStepsPerFrame = 8;
    }
}
