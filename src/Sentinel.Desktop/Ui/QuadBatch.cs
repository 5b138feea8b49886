using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Feeds the interface's textured quads and triangles to Raylib's batch in one run: the atlas
/// texture is set once and kept, so consecutive pictures and glyphs share a draw; clipping is done
/// here on the corners, so a scroll view's mask costs no draw either. Counts the draws and quads
/// of the frame.
/// </summary>
internal sealed class QuadBatch
{
    private const int MaxClippedCorners = 9;

    // Room in Raylib's batch is asked for once per this many quads rather than for every one.
    private const int QuadsPerCheck = 256;

    private readonly Vector4[] _polygon = new Vector4[MaxClippedCorners];
    private readonly Vector4[] _scratch = new Vector4[MaxClippedCorners];
    private uint _texture;
    private Color _colour;
    private RectangleF _screen;
    private RectangleF _clip;
    private bool _clipping;
    private int _roomLeft;

    /// <summary>Draws handed to the GPU this frame (a new texture, or a full batch, starts one).</summary>
    public int DrawCalls { get; private set; }

    public int Quads { get; private set; }

    /// <summary>Window pixels covered this frame, overlaps counted again: each one is blended by the rasteriser.</summary>
    public double Pixels { get; private set; }

    /// <summary>What later shapes stay inside, in window pixels.</summary>
    public RectangleF Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _clipping = value != _screen;
        }
    }

    public void Begin(RectangleF screen)
    {
        _screen = screen;
        Clip = screen;
        DrawCalls = 0;
        Quads = 0;
        Pixels = 0;
        _texture = 0;
        _roomLeft = 0;
        // A new primitive mode opens a draw with the default texture, so the texture comes after.
        Rlgl.Begin((int)DrawMode.Quads);
        _colour = new Color(255, 255, 255, 255);
        Rlgl.Color4ub(_colour.R, _colour.G, _colour.B, _colour.A);
    }

    /// <summary>Closes the run and hands what is left of it to the GPU.</summary>
    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>An upright quad from (x0, y0) to (x1, y1) showing the texture between (u0, v0) and (u1, v1).</summary>
    public void Quad(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color colour)
    {
        if (x1 <= x0 || y1 <= y0 || colour.A == 0)
        {
            return;
        }
        if (_clipping)
        {
            if (x0 >= _clip.Right || x1 <= _clip.Left || y0 >= _clip.Bottom || y1 <= _clip.Top)
            {
                return;
            }
            // Texture coordinates follow the cut edges in proportion.
            var du = (u1 - u0) / (x1 - x0);
            var dv = (v1 - v0) / (y1 - y0);
            var left = MathF.Max(x0, _clip.Left);
            var right = MathF.Min(x1, _clip.Right);
            var top = MathF.Max(y0, _clip.Top);
            var bottom = MathF.Min(y1, _clip.Bottom);
            (u0, u1) = (u0 + (left - x0) * du, u1 - (x1 - right) * du);
            (v0, v1) = (v0 + (top - y0) * dv, v1 - (y1 - bottom) * dv);
            (x0, x1, y0, y1) = (left, right, top, bottom);
        }
        Prepare(texture, colour);
        Pixels += (x1 - x0) * (y1 - y0);
        // Raylib's order for a textured quad (top-left, bottom-left, bottom-right, top-right) faces the viewer.
        Corner(x0, y0, u0, v0);
        Corner(x0, y1, u0, v1);
        Corner(x1, y1, u1, v1);
        Corner(x1, y0, u1, v0);
    }

    /// <summary>A triangle of corners (x, y, u, v), wound as Raylib's quads are; drawn as a quad with its last corner twice.</summary>
    public void Triangle(uint texture, Vector4 a, Vector4 b, Vector4 c, Color colour)
    {
        if (colour.A == 0)
        {
            return;
        }
        if (!_clipping)
        {
            Prepare(texture, colour);
            Pixels += Area(a, b, c);
            Corner(a);
            Corner(b);
            Corner(c);
            Corner(c);
            return;
        }
        var count = ClipToRect(a, b, c);
        for (var i = 1; i + 1 < count; i++)
        {
            Prepare(texture, colour);
            Pixels += Area(_polygon[0], _polygon[i], _polygon[i + 1]);
            Corner(_polygon[0]);
            Corner(_polygon[i]);
            Corner(_polygon[i + 1]);
            Corner(_polygon[i + 1]);
        }
    }

    private void Prepare(uint texture, Color colour)
    {
        if (_roomLeft == 0)
        {
            // A full batch is drawn now and the run goes on in a fresh one, texture and all.
            if (Rlgl.CheckRenderBatchLimit(4 * QuadsPerCheck))
            {
                DrawCalls++;
            }
            _roomLeft = QuadsPerCheck;
        }
        _roomLeft--;
        if (texture != _texture)
        {
            Rlgl.SetTexture(texture);
            _texture = texture;
            DrawCalls++;
        }
        if (colour.R != _colour.R || colour.G != _colour.G || colour.B != _colour.B || colour.A != _colour.A)
        {
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            _colour = colour;
        }
        Quads++;
    }

    private static float Area(Vector4 a, Vector4 b, Vector4 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    private static void Corner(Vector4 corner) => Corner(corner.X, corner.Y, corner.Z, corner.W);

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>Cuts the triangle by the clip's four edges in turn (Sutherland–Hodgman) into <see cref="_polygon"/>.</summary>
    private int ClipToRect(Vector4 a, Vector4 b, Vector4 c)
    {
        _polygon[0] = a;
        _polygon[1] = b;
        _polygon[2] = c;
        var count = 3;
        count = ClipEdge(count, 0, _clip.Left, keepAbove: true);
        count = ClipEdge(count, 0, _clip.Right, keepAbove: false);
        count = ClipEdge(count, 1, _clip.Top, keepAbove: true);
        return ClipEdge(count, 1, _clip.Bottom, keepAbove: false);
    }

    private int ClipEdge(int count, int axis, float edge, bool keepAbove)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var current = _polygon[i];
            var next = _polygon[(i + 1) % count];
            var currentIn = Inside(current, axis, edge, keepAbove);
            var nextIn = Inside(next, axis, edge, keepAbove);
            if (currentIn)
            {
                _scratch[kept++] = current;
            }
            if (currentIn != nextIn)
            {
                var from = axis == 0 ? current.X : current.Y;
                var to = axis == 0 ? next.X : next.Y;
                _scratch[kept++] = Vector4.Lerp(current, next, (edge - from) / (to - from));
            }
        }
        _scratch.AsSpan(0, kept).CopyTo(_polygon);
        return kept;
    }

    private static bool Inside(Vector4 corner, int axis, float edge, bool keepAbove)
    {
        var value = axis == 0 ? corner.X : corner.Y;
        return keepAbove ? value >= edge : value <= edge;
    }
}
