namespace Sentinel.Engine.Core;

/// <summary>A clock that moves only when told to: every timing rule becomes testable without sleeping.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds > 0)
        {
            Now += seconds;
        }
    }
}
