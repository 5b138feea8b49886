namespace Sentinel.Engine.Core;

/// <summary>
/// A warning about a lasting condition (a save that keeps failing): logged when it appears or its
/// text changes, not on every retry.
/// </summary>
public sealed class LogOnce
{
    private string? _last;

    public void Warning(string text)
    {
        if (text != _last)
        {
            _last = text;
            Log.Warning(text);
        }
    }

    /// <summary>The condition is over; true when a warning about it had been logged.</summary>
    public bool Clear()
    {
        var wasReported = _last is not null;
        _last = null;
        return wasReported;
    }
}
