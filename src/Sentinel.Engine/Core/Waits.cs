namespace Sentinel.Engine.Core;

// The waits a timed routine can yield. They hold only their parameters, so one instance can be
// cached and yielded again and again without allocating; `yield return null` waits one frame.

/// <summary>A wait that ends when its condition holds, checked once per frame.</summary>
public interface IWaitCondition
{
    bool IsSatisfied { get; }
}

/// <summary>Waits this many seconds of game time: it stretches while the time scale is below 1.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of the real clock, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for the end of the next fixed step (after its physics step and contact callbacks).</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public bool IsSatisfied => condition();
}

public sealed class WaitWhile(Func<bool> condition) : IWaitCondition
{
    public bool IsSatisfied => !condition();
}
