namespace Sentinel.Engine.Core;

/// <summary>The source of real time for a host: a wall clock in the window, a manual one in tests and headless runs.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary origin; never decreases.</summary>
    double Now { get; }
}
