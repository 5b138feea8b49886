using System.Runtime.InteropServices;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The processor time the calling thread has used, where the system tells it (Linux's
/// per-thread clock): under the software rasteriser the main thread also transforms every vertex,
/// so its own time is what a frame cannot spread over the other cores. Null elsewhere.
/// </summary>
public static unsafe class ThreadClock
{
    private const int ThreadCpuTimeClock = 3;

    private static readonly delegate* unmanaged<int, TimeSpec*, int> _clockGetTime = Find();

    /// <summary>Milliseconds of processor time this thread has used, or null where that cannot be read.</summary>
    public static double? Milliseconds()
    {
        if (_clockGetTime is null)
        {
            return null;
        }
        TimeSpec now;
        return _clockGetTime(ThreadCpuTimeClock, &now) == 0 ? now.Seconds * 1000.0 + now.Nanoseconds / 1e6 : null;
    }

    private static delegate* unmanaged<int, TimeSpec*, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "clock_gettime", out var function)
            ? (delegate* unmanaged<int, TimeSpec*, int>)function
            : null;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
