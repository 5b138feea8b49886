using Raylib_cs;
using Sentinel.Engine.UI;

namespace Sentinel.Desktop.Ui;

/// <summary>The textures of the sprites drawn so far, uploaded the first time each is seen and kept until the window closes.</summary>
internal sealed unsafe class UiTextures
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>One white texel: plain rectangles and fills draw with it.</summary>
    public Texture2D White { get; private set; }

    public void Load() =>
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D For(Sprite? sprite)
    {
        if (sprite is null)
        {
            return White;
        }
        if (!_textures.TryGetValue(sprite, out var texture))
        {
            texture = Upload(sprite);
            _textures[sprite] = texture;
        }
        return texture;
    }

    public void Unload()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
    }

    private static Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
