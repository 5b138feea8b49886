using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sentinel.Engine.Core;
using unsafe ButtonCallback = delegate* unmanaged[Cdecl]<nint, int, int, int, void>;

namespace Sentinel.Desktop;

/// <summary>
/// Every mouse button event in the order the window system delivered it. Raylib keeps only each
/// button's latest state, so a press and release between two frames (a touchpad tap) or a release
/// and the next press (a fast double click) never show in it; GLFW, inside Raylib, calls back for
/// each event. Raylib does not export GLFW's functions, so they are found in the library's symbol
/// table and this callback is put in front of Raylib's own, which it still calls. Where that cannot
/// be done (another system, a stripped library) <see cref="TryInstall"/> says why and the input
/// backend reads Raylib's state instead.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    private const string Library = "libraylib.so";
    private const string ExportedProbe = "InitWindow";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const int GlfwRelease = 0;
    private const int GlfwPress = 1;

    // Events of one frame; a burst beyond this is left to the state check that follows the queue.
    private static readonly (int Button, bool Down)[] _queue = new (int, bool)[64];
    private static int _head;
    private static int _count;
    private static ButtonCallback _raylibCallback;
    private static bool _installed;

    /// <summary>Starts queueing button events; call once the window is open. False, with the reason, when it cannot.</summary>
    public static bool TryInstall(out string failure)
    {
        failure = "";
        if (_installed)
        {
            return true;
        }
        if (!OperatingSystem.IsLinux() || LoadedPath() is not { } path)
        {
            failure = $"{Library} is not loaded from a file this program can read";
            return false;
        }
        if (ElfSymbolTable.FindFunctions(path, [ExportedProbe, SetCallback, CurrentWindow]) is not { } symbols)
        {
            failure = $"{path} has no symbol table naming {SetCallback}";
            return false;
        }
        // The exported function's address tells where the library was loaded.
        if (!NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, ExportedProbe, out var probe))
        {
            failure = $"{path} does not export {ExportedProbe}";
            return false;
        }
        var loadedAt = (ulong)probe - symbols[ExportedProbe];
        var getWindow = (delegate* unmanaged[Cdecl]<nint>)(nint)(loadedAt + symbols[CurrentWindow]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, ButtonCallback, ButtonCallback>)(nint)(loadedAt + symbols[SetCallback]);
        var window = getWindow();
        if (window == 0)
        {
            failure = "there is no open window";
            return false;
        }
        var previous = setCallback(window, &OnButton);
        if (previous is null)
        {
            // Without Raylib's own callback behind it, Raylib's mouse state would freeze.
            setCallback(window, null);
            failure = "Raylib has no mouse button callback to keep";
            return false;
        }
        _raylibCallback = previous;
        _installed = true;
        return true;
    }

    /// <summary>The oldest event not yet read: a GLFW button number (0 left, 1 right, 2 middle) and whether it went down.</summary>
    public static bool TryDequeue(out int button, out bool down)
    {
        if (_count == 0)
        {
            (button, down) = (0, false);
            return false;
        }
        (button, down) = _queue[_head];
        _head = (_head + 1) % _queue.Length;
        _count--;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action is GlfwPress or GlfwRelease && _count < _queue.Length)
        {
            _queue[(_head + _count) % _queue.Length] = (button, action == GlfwPress);
            _count++;
        }
        _raylibCallback(window, button, action, mods);
    }

    private static string? LoadedPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // address, permissions, offset, device, inode, then the path (which may hold spaces)
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length == 6 && Path.GetFileName(fields[5]).StartsWith(Library, StringComparison.Ordinal))
                {
                    return fields[5];
                }
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the loaded libraries: {fault.Message}");
        }
        return null;
    }
}
