using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Every picture the interface draws (sprites, glyphs, a white block) on as few textures as
/// possible, so that a whole screen goes to the GPU in one or two draws. A picture is placed on a
/// page once, with a transparent gap round it, and its smaller mip levels are written with it, so
/// nothing regenerates the page's levels. A full page opens another.
/// </summary>
internal sealed unsafe class UiAtlas
{
    public const int PageSize = 2048;

    // Levels 0 to 3: the interface draws its pictures at most about eight times smaller than painted.
    private const int Levels = 4;
    private const int Grid = 1 << (Levels - 1);
    private const int Gap = 4;
    private const uint TransparentWhite = 0x00FFFFFF;

    private readonly List<(Texture2D Texture, ShelfPacker Packer)> _pages = [];
    private readonly bool _levels = GlTextureLevels.Available;

    /// <summary>Textures in use; each page after the first costs a draw wherever the interface switches to it.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Places a picture of straight-alpha RGBA rows and returns where it lies.</summary>
    public AtlasRegion Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var cellWidth = Snap(width + 2 * Gap);
        var cellHeight = Snap(height + 2 * Gap);
        if (cellWidth > PageSize || cellHeight > PageSize)
        {
            throw new ArgumentException($"A picture of {width}×{height} does not fit a {PageSize}² atlas page.");
        }
        var (texture, x, y) = Place(cellWidth, cellHeight);
        var cell = new uint[cellWidth * cellHeight];
        cell.AsSpan().Fill(TransparentWhite);
        var source = MemoryMarshal.Cast<byte, uint>(rgba);
        for (var row = 0; row < height; row++)
        {
            source.Slice(row * width, width).CopyTo(cell.AsSpan((row + Gap) * cellWidth + Gap, width));
        }
        Write(texture, x, y, cellWidth, cellHeight, cell);
        const float page = PageSize;
        return new AtlasRegion(texture.Id, (x + Gap) / page, (y + Gap) / page, (x + Gap + width) / page, (y + Gap + height) / page);
    }

    public void Unload()
    {
        foreach (var (texture, _) in _pages)
        {
            Raylib.UnloadTexture(texture);
        }
        _pages.Clear();
    }

    private (Texture2D Texture, int X, int Y) Place(int width, int height)
    {
        foreach (var (texture, packer) in _pages)
        {
            if (packer.TryPlace(width, height, out var x, out var y))
            {
                return (texture, x, y);
            }
        }
        var fresh = OpenPage();
        var placer = new ShelfPacker(PageSize, Grid);
        _pages.Add((fresh, placer));
        placer.TryPlace(width, height, out var left, out var top);
        return (fresh, left, top);
    }

    private Texture2D OpenPage()
    {
        var levels = _levels ? Levels : 1;
        var texels = 0;
        for (var level = 0; level < levels; level++)
        {
            texels += (PageSize >> level) * (PageSize >> level);
        }
        var blank = new uint[texels];
        blank.AsSpan().Fill(TransparentWhite);
        uint id;
        fixed (uint* data = blank)
        {
            id = Rlgl.LoadTexture(data, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, levels);
        }
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (_levels)
        {
            GlTextureLevels.SetHighestLevel(id, levels - 1);
        }
        Raylib.SetTextureFilter(texture, _levels ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Writes a cell at level 0 and, halving it each time, at every smaller level the page keeps.</summary>
    private void Write(Texture2D texture, int x, int y, int width, int height, uint[] cell)
    {
        if (!_levels)
        {
            fixed (uint* data = cell)
            {
                Rlgl.UpdateTexture(texture.Id, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            return;
        }
        for (var level = 0; level < Levels; level++)
        {
            GlTextureLevels.Write(texture.Id, level, x >> level, y >> level, width >> level, height >> level,
                MemoryMarshal.AsBytes(cell.AsSpan(0, (width >> level) * (height >> level))));
            if (level + 1 < Levels)
            {
                Halve(cell, width >> level, height >> level);
            }
        }
    }

    /// <summary>Averages each 2×2 block into one texel, in place (the result fills the front of the array).</summary>
    private static void Halve(uint[] cell, int width, int height)
    {
        var bytes = MemoryMarshal.AsBytes(cell.AsSpan());
        var half = width / 2;
        for (var row = 0; row < height / 2; row++)
        {
            for (var column = 0; column < half; column++)
            {
                var top = (2 * row * width + 2 * column) * 4;
                var bottom = top + width * 4;
                var target = (row * half + column) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = bytes[top + channel] + bytes[top + 4 + channel] + bytes[bottom + channel] + bytes[bottom + 4 + channel];
                    bytes[target + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }

    private static int Snap(int length) => (length + Grid - 1) / Grid * Grid;
}
