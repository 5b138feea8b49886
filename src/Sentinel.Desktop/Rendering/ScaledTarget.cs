using System.Numerics;
using Raylib_cs;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// An off-screen target for drawing the 3D scene at a share of the window's resolution, then
/// stretching it, filtered, over the window: fewer pixels to shade on a slow machine. At full scale
/// nothing is redirected.
/// </summary>
public sealed class ScaledTarget
{
    private RenderTexture2D _texture;
    private bool _loaded;

    /// <summary>Redirects drawing into a target <paramref name="scale"/> times the window's size; false at full scale (drawing stays on the window).</summary>
    public bool Begin(float scale)
    {
        if (scale >= 0.999f)
        {
            return false;
        }
        var width = System.Math.Max(1, (int)(Raylib.GetScreenWidth() * scale));
        var height = System.Math.Max(1, (int)(Raylib.GetScreenHeight() * scale));
        if (!_loaded || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Unload();
            _texture = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_texture))
            {
                return false;
            }
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_texture);
        return true;
    }

    /// <summary>Ends the redirection and draws the target over the whole window.</summary>
    public void EndAndPresent()
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0f, 0f, _texture.Texture.Width, -_texture.Texture.Height);
        var window = new Rectangle(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, window, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Unload()
    {
        if (_loaded)
        {
            Raylib.UnloadRenderTexture(_texture);
            _loaded = false;
        }
    }
}
