using System.Runtime.InteropServices;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// The few OpenGL 1.1 calls Raylib does not offer: writing a rectangle into one mip level of a
/// texture and telling the texture how many levels it has, so an atlas can take a new picture
/// with its smaller levels without regenerating the whole chain.
/// </summary>
internal static unsafe class GlTextureLevels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int MaxLevel = 0x813D;

    private static readonly delegate* unmanaged<int, uint, void> _bindTexture = (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, void> _texParameteri = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");

    /// <summary>Whether the calls were found; without them an atlas keeps one mip level.</summary>
    public static bool Available => _bindTexture is not null && _texParameteri is not null && _texSubImage2D is not null;

    /// <summary>Limits sampling to levels 0…<paramref name="highest"/>, the ones the atlas fills.</summary>
    public static void SetHighestLevel(uint texture, int highest)
    {
        _bindTexture(Texture2D, texture);
        _texParameteri(Texture2D, MaxLevel, highest);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>Writes tightly packed RGBA rows (always four-byte aligned) into a rectangle of one level.</summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        _bindTexture(Texture2D, texture);
        fixed (byte* pixels = rgba)
        {
            _texSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, pixels);
        }
        _bindTexture(Texture2D, 0);
    }

    private static void* Find(string name)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var library in libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var function))
            {
                return (void*)function;
            }
        }
        return null;
    }
}
