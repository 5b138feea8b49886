using System.Numerics;
using Color = Raylib_cs.Color;

namespace Sentinel.Desktop.Ui;

/// <summary>One placed glyph: its picture in the atlas and its corners in window pixels.</summary>
internal readonly record struct GlyphQuad(AtlasRegion Region, float X0, float Y0, float X1, float Y1)
{
    public void Draw(QuadBatch batch, Vector2 offset, Color colour) =>
        batch.Quad(Region.Texture, X0 + offset.X, Y0 + offset.Y, X1 + offset.X, Y1 + offset.Y, Region.U0, Region.V0, Region.U1, Region.V1, colour);
}
