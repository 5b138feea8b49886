using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the rasteriser now (glFlush). Mesa's software renderer
/// only starts shading pixels, on its worker threads, once a batch of work is handed over; left
/// alone it waits for the end of the frame, or stalls the main thread halfway through the HUD when
/// its queue fills. Handed over early, the pixels of the town are shaded while the main thread
/// goes on with the moving cast and the HUD. Without a GL library to ask, it does nothing.
/// </summary>
public static unsafe class RasterHandOff
{
    private static readonly delegate* unmanaged<void> _flush = Find();

    public static void Now()
    {
        if (_flush is null)
        {
            return;
        }
        // Raylib's own queue of immediate-mode vertices goes first, so the order of drawing holds.
        Rlgl.DrawRenderBatchActive();
        _flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }
        return null;
    }
}
