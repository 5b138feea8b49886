/*
 * Counts seconds on a monotonic Stopwatch that starts with the instance, so wall-clock changes do
 * not affect it.
 */
using System.Diagnostics;

namespace Sentinel.Engine.Core;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public double Now => _stopwatch.Elapsed.TotalSeconds;
}
