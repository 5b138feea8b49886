using Raylib_cs;
using Sentinel.Engine.Core;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// The interface's two faces, regular and bold: DejaVu Sans from the system (Debian's
/// fonts-dejavu-core) when it is there, else Raylib's built-in font for both.
/// </summary>
internal sealed class UiFonts
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";
    private const int AtlasSize = 64;

    public FontFace Regular { get; private set; } = null!;

    public FontFace Bold { get; private set; } = null!;

    /// <summary>Loads both faces and places their glyphs in <paramref name="atlas"/>.</summary>
    public void Load(UiAtlas atlas)
    {
        var codepoints = Codepoints();
        Regular = LoadFace(Folder + "DejaVuSans.ttf", codepoints, atlas);
        Bold = LoadFace(Folder + "DejaVuSans-Bold.ttf", codepoints, atlas);
    }

    public void Unload()
    {
        Regular.Unload();
        Bold.Unload();
    }

    private static FontFace LoadFace(string path, int[] codepoints, UiAtlas atlas)
    {
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                return new FontFace(font, owned: true, atlas);
            }
            Log.Warning($"The font {path} could not be loaded; using the built-in font");
        }
        return new FontFace(Raylib.GetFontDefault(), owned: false, atlas);
    }

    /// <summary>Printable ASCII and Latin-1, plus the arrows, marks and dashes the interface writes.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x25B6, 0x2605]);
        return [.. list];
    }
}
