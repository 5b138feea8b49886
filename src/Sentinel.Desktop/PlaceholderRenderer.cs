/*
 * Draws a simple frame in two passes: a 3D one with ground and boxes, then flat text on top. Draw
 * reads the world's root objects and the Screen size afresh on each call, so only the font, the
 * camera and a text buffer live on between frames. Load has to run before Draw because it chooses
 * the font that DrawText uses, and Unload gives back only a font that came from the file. Box
 * corners and normals are worked out in engine space and turned into Raylib's space by ToRaylib
 * just before drawing.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Transform = Sentinel.Engine.Core.Transform;

namespace Sentinel.Desktop;

/// <summary>
/// Stands in for the real renderer: a gradient sky, a ground, every root object named
/// "Placeholder…" as a shaded box at its transform, the title, the scene name and the frame rate.
/// </summary>
public sealed class PlaceholderRenderer(World world) : IDrawLayer
{
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string PlaceholderPrefix = "Placeholder";
    private const int FontSize = 96;

    /// <summary>
    /// Points towards the sun in engine space, so Shade must be given normals from before the z
    /// flip.
    /// </summary>
    private static readonly Vector3 _sun = Vector3.Normalize(new Vector3(0.55f, 0.8f, 0.2f));

    private static readonly Color[] _palette =
    [
        new(236, 142, 44, 255), new(62, 170, 182, 255), new(214, 72, 72, 255), new(132, 104, 200, 255),
    ];

    // Each face: its outward normal and its four corners in order around it (bit 0 = +x, 1 = +y, 2 = +z).
    private static readonly (Vector3 Normal, int A, int B, int C, int D)[] _faces =
    [
        (Vector3.UnitX, 1, 3, 7, 5), (-Vector3.UnitX, 0, 4, 6, 2),
        (Vector3.UnitY, 2, 6, 7, 3), (-Vector3.UnitY, 0, 1, 5, 4),
        (Vector3.UnitZ, 4, 5, 7, 6), (-Vector3.UnitZ, 0, 2, 3, 1),
    ];

    /// <summary>
    /// Holds one UTF-8 text and its closing zero. DrawText cuts its input to (256 − 1) / 4 = 63
    /// chars, so even at four bytes each there is room for the zero.
    /// </summary>
    private readonly byte[] _text = new byte[256];
    private Font _font;
    /// <summary>
    /// True only while _font was loaded from the file; the default font belongs to Raylib and must
    /// not be unloaded here.
    /// </summary>
    private bool _ownsFont;
    private Camera3D _camera = new(new Vector3(5.5f, 2.8f, 7.5f), new Vector3(0f, 1.4f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);

    /// <summary>Loads the font; the window must be open.</summary>
    public void Load()
    {
        if (File.Exists(FontPath))
        {
            // The null and 0 ask Raylib for its default set of characters.
            _font = Raylib.LoadFontEx(FontPath, FontSize, null, 0);
            _ownsFont = Raylib.IsFontValid(_font);
        }
        if (_ownsFont)
        {
            // Glyphs are rasterised at 96 pixels but drawn at other sizes, so they are smoothed
            // when scaled.
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            _font = Raylib.GetFontDefault();
        }
    }

    public void Unload()
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
            _ownsFont = false;
        }
    }

    public void Draw()
    {
        var width = Screen.Width;
        var height = Screen.Height;
        Raylib.ClearBackground(new Color(170, 205, 235, 255));
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(38, 88, 168, 255), new Color(176, 210, 238, 255));

        Raylib.BeginMode3D(_camera);
        // Lies just under zero so that the grid at height 0 does not flicker against it.
        Raylib.DrawPlane(new Vector3(0f, -0.01f, 0f), new Vector2(400f, 400f), new Color(112, 150, 96, 255));
        Raylib.DrawGrid(16, 2f);
        var roots = world.RootObjects;
        var drawn = 0;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveInHierarchy && root.Name.StartsWith(PlaceholderPrefix, StringComparison.Ordinal))
            {
                // The count rises only for boxes drawn, so skipped roots use up no colour; the
                // fifth box gets 4 % 4 = 0, the first colour again.
                DrawBox(root.Transform, _palette[drawn++ % _palette.Length]);
            }
        }
        Raylib.EndMode3D();

        // Text sizes and positions below are written for the reference height; at twice that
        // height, 88 becomes 176.
        var scale = height / (float)Screen.ReferenceHeight;
        var centre = width / 2f;
        // The title's shadow, 4 units right and down; it comes first so that the white title
        // covers it.
        DrawText("SENTINEL", 88f * scale, centre + 4f * scale, 44f * scale, new Color(10, 25, 55, 140), centred: true);
        DrawText("SENTINEL", 88f * scale, centre, 40f * scale, Color.White, centred: true);
        DrawText(SceneManager.ActiveSceneName, 30f * scale, centre, 138f * scale, new Color(235, 242, 255, 255), centred: true);
        Span<char> fps = stackalloc char[16];
        // Ten digits and " fps" make 14 characters, so the 16 are enough.
        fps.TryWrite($"{Raylib.GetFPS()} fps", out var length);
        DrawText(fps[..length], 22f * scale, 16f * scale, height - 38f * scale, new Color(20, 30, 40, 255), centred: false);
    }

    private static void DrawBox(Transform transform, Color colour)
    {
        var matrix = transform.LocalToWorldMatrix;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            // Bits of the index pick the corner of a unit cube centred on the origin: 5 (binary
            // 101) gives (0.5, −0.5, 0.5).
            var local = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            corners[i] = ToRaylib(Vector3.Transform(local, matrix));
        }
        foreach (var (normal, a, b, c, d) in _faces)
        {
            var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, matrix));
            var shaded = Shade(colour, worldNormal);
            var outward = ToRaylib(worldNormal);
            DrawTriangle(corners[a], corners[b], corners[c], outward, shaded);
            DrawTriangle(corners[a], corners[c], corners[d], outward, shaded);
        }

        // A flat disc serves as shadow, near the ground whatever the box's height. At scale 1 its
        // radius of 0.75 just passes the box's half diagonal of about 0.71.
        var ground = ToRaylib(transform.Position) with { Y = 0.02f };
        var scale = transform.LossyScale;
        var radius = 0.75f * MathF.Max(scale.X, scale.Z);
        Raylib.DrawCylinder(ground, radius, radius, 0.01f, 24, new Color(0, 0, 0, 60));
    }

    // The world is left-handed with z forward; Raylib is right-handed, so z flips.
    private static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    // Flipping z mirrors the winding, so each triangle is ordered to face along its outward normal.
    private static void DrawTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color colour)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f)
        {
            Raylib.DrawTriangle3D(a, b, c, colour);
        }
        else
        {
            Raylib.DrawTriangle3D(a, c, b, colour);
        }
    }

    // Sky light from above, ground bounce from below, and the sun.
    private static Color Shade(Color colour, Vector3 normal)
    {
        // Ambient runs from 0.24 facing down to 0.60 facing up. An upward face also gets 0.6 ×
        // 0.81 from the sun, about 1.08 in all.
        var ambient = 0.42f + 0.18f * normal.Y;
        var light = ambient + 0.6f * MathF.Max(0f, Vector3.Dot(normal, _sun));
        return new Color(Channel(colour.R, light), Channel(colour.G, light), Channel(colour.B, light), colour.A);
    }

    /// <summary>
    /// Light can exceed 1, and the cast needs a value in byte range: 236 × 1.084 is about 255.9 and
    /// is held at 255.
    /// </summary>
    private static byte Channel(byte value, float light) => (byte)Math.Clamp(value * light, 0f, 255f);

    private unsafe void DrawText(ReadOnlySpan<char> text, float size, float x, float y, Color colour, bool centred)
    {
        // Encoded into a reused buffer: the string overloads would marshal a copy every frame.
        var fits = text[..Math.Min(text.Length, (_text.Length - 1) / 4)];
        var length = Encoding.UTF8.GetBytes(fits, _text);
        _text[length] = 0;
        var spacing = size * 0.04f;
        fixed (byte* bytes = _text)
        {
            var utf8 = (sbyte*)bytes;
            if (centred)
            {
                // Measured with the same size and spacing as the drawing below, or the text would
                // sit off centre.
                x -= Raylib.MeasureTextEx(_font, utf8, size, spacing).X / 2f;
            }
            Raylib.DrawTextEx(_font, utf8, new Vector2(x, y), size, spacing, colour);
        }
    }
}
