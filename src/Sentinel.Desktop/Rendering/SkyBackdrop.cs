using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;
using EngineColor = Sentinel.Engine.Rendering.Color;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The sky: a gradient from the zenith colour to the horizon colour (which the fog shares, so
/// distant buildings melt into it) and down to the colour below, painted on a screen-filling
/// quad just inside the far plane. It is drawn after the opaque geometry, so the depth test
/// leaves only the pixels where sky shows through to shade.
/// </summary>
public static class SkyBackdrop
{
    public static void Draw(Camera camera, RenderSettings settings, float aspect)
    {
        var transform = camera.Transform;
        var halfFov = camera.FieldOfView * 0.5f * Mathf.Deg2Rad;
        var pitch = MathF.Asin(Mathf.Clamp(transform.Forward.Y, -0.999f, 0.999f));
        var tanY = MathF.Tan(halfFov);
        var distance = camera.FarClipPlane * 0.95f;
        var centre = transform.Position + transform.Forward * distance;
        var across = transform.Right * (tanY * aspect * distance);
        var rise = transform.Up * (tanY * distance);
        var top = At(settings, pitch + halfFov);
        var bottom = At(settings, pitch - halfFov);

        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // The horizon as a height on the quad: −1 at its bottom edge, 1 at its top (exact without roll).
        var horizon = -MathF.Tan(pitch) / tanY;
        if (horizon > -1f && horizon < 1f)
        {
            Band(centre, across, rise, horizon, 1f, settings.SkyHorizon, top);
            Band(centre, across, rise, -1f, horizon, bottom, settings.SkyHorizon);
        }
        else
        {
            Band(centre, across, rise, -1f, 1f, bottom, top);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Band(Vector3 centre, Vector3 across, Vector3 rise, float from, float to, EngineColor lower, EngineColor upper)
    {
        Corner(centre - across + rise * from, lower);
        Corner(centre + across + rise * from, lower);
        Corner(centre + across + rise * to, upper);
        Corner(centre - across + rise * to, upper);
    }

    private static void Corner(Vector3 engine, EngineColor colour)
    {
        var c = WorldAxes.ToRaylib(colour);
        var p = WorldAxes.ToRaylib(engine);
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // The sky's colour at an elevation (radians above the horizon).
    private static EngineColor At(RenderSettings settings, float elevation) => elevation >= 0f
        ? EngineColor.Lerp(settings.SkyHorizon, settings.SkyTop, MathF.Pow(MathF.Sin(MathF.Min(elevation, MathF.PI * 0.5f)), 0.6f))
        : EngineColor.Lerp(settings.SkyHorizon, settings.SkyBottom, MathF.Sin(MathF.Min(-elevation, MathF.PI * 0.5f)) * 3f);
}
