/*
 * Each public draw method makes a pass that turns scene objects into quads in the engine's axes:
 * Begin flushes pending geometry and changes the render state, the shape methods queue their
 * corners, and End draws them and restores the state. Flat ground marks and camera-facing
 * particles go through Quad; streaks, lines and trails go through Ribbon. Both end in Vertex,
 * which converts to Raylib's axes. Load must run before a draw, since the passes bind its texture,
 * and only DrawEffects refreshes the camera fields that particles and ribbons read.
 */
using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Rendering;
using Color = Raylib_cs.Color;
using EngineColor = Sentinel.Engine.Rendering.Color;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Everything drawn as soft quads through Raylib's batch, one draw per pass (more only when a
/// pass overflows the batch): blob shadows, then light pools added on the ground; then particles
/// facing the camera (or streaks along their velocity) and line and trail ribbons turned towards
/// it, blended and then additive. All share one round soft texture; ribbons sample its
/// solid centre.
/// </summary>
public sealed class BillboardBatch(FrameStats stats)
{
    private const int TextureSize = 64;
    /// <summary>
    /// Height above GroundHeight at which shadows and light pools lie; level with the ground they
    /// would flicker against it in the depth test.
    /// </summary>
    private const float ShadowLift = 0.04f;
    /// <summary>
    /// Ribbons use this coordinate at all four corners, so the texture multiplies by opaque white
    /// and leaves the vertex colours as they are.
    /// </summary>
    private static readonly Vector2 _solid = new(0.5f, 0.5f);

    private Texture2D _soft;
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _eye;
    /// <summary>
    /// Quads queued since the last Begin; End turns them into triangle counts, two for each.
    /// </summary>
    private int _quads;

    public void Load()
    {
        // The transparent rim keeps white RGB, so filtering blends only alpha and tints never
        // darken towards the edge.
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, 0.15f, Color.White, new Color(255, 255, 255, 0));
        _soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_soft, TextureFilter.Bilinear);
    }

    public void Unload() => Raylib.UnloadTexture(_soft);

    /// <summary>The blob shadows, right after the opaque surfaces they darken.</summary>
    public void DrawShadows(RenderScene scene)
    {
        Begin();
        for (var i = 0; i < scene.BlobShadows.Count; i++)
        {
            Shadow(scene.BlobShadows[i]);
        }
        End();
    }

    /// <summary>
    /// The light pools of lamps and headlights, added over the ground as bright as the scene's
    /// lights are on, fading into the fog like the ground they lie on.
    /// </summary>
    public void DrawLightPools(RenderScene scene, Camera camera)
    {
        var settings = scene.Settings;
        var lightsOn = System.Math.Clamp(settings.LightsOn, 0f, 1f);
        if (lightsOn <= 0f || scene.LightPools.Count == 0)
        {
            return;
        }
        var eye = camera.Transform.Position;
        // An infinite start makes the fog fraction below clamp to 0, so pools keep full brightness
        // with fog off.
        var fogStart = settings.Fog ? settings.FogStart : float.PositiveInfinity;
        var fogSpan = MathF.Max(settings.FogEnd - settings.FogStart, 0.01f);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Begin();
        for (var i = 0; i < scene.LightPools.Count; i++)
        {
            var pool = scene.LightPools[i];
            var position = pool.Transform.Position;
            // With fog from 50 to 150, a pool 100 away gets 1 - 50/100 = 0.5; at 150 or beyond it
            // gets 0 and is skipped.
            var clear = 1f - System.Math.Clamp((Vector3.Distance(position, eye) - fogStart) / fogSpan, 0f, 1f);
            if (clear > 0f)
            {
                Pool(pool, position, lightsOn * clear);
            }
        }
        // End flushes the queued pools, so it must come before the additive blend mode is switched
        // off.
        End();
        Raylib.EndBlendMode();
    }

    /// <summary>Particles, lines and trails facing <paramref name="camera"/>: the blended ones, then the additive ones.</summary>
    public void DrawEffects(RenderScene scene, Camera camera)
    {
        // Set before either pass: the axes span particle quads, and the eye position turns
        // ribbons.
        _right = camera.Transform.Right;
        _up = camera.Transform.Up;
        _eye = camera.Transform.Position;
        Effects(scene, additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Effects(scene, additive: true);
        Raylib.EndBlendMode();
    }

    private void Effects(RenderScene scene, bool additive)
    {
        Begin();
        for (var i = 0; i < scene.ParticleSystems.Count; i++)
        {
            if (scene.ParticleSystems[i].Additive == additive)
            {
                Particles(scene.ParticleSystems[i]);
            }
        }
        for (var i = 0; i < scene.Lines.Count; i++)
        {
            if (scene.Lines[i].Additive == additive)
            {
                Line(scene.Lines[i]);
            }
        }
        for (var i = 0; i < scene.Trails.Count; i++)
        {
            if (scene.Trails[i].Additive == additive)
            {
                Trail(scene.Trails[i]);
            }
        }
        End();
    }

    // Depth is tested but not written, so soft quads never cut holes in one another.
    private void Begin()
    {
        // Queued geometry is drawn with the state in force at the flush, so whatever is pending
        // must go out before the depth and culling changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _quads = 0;
        Rlgl.SetTexture(_soft.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushes while depth writes and culling are still off; restoring them first would apply
        // the normal state to these quads.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        if (_quads > 0)
        {
            stats.DrawCalls++;
            stats.Add(_quads * 2L);
        }
    }

    private void Shadow(BlobShadow shadow)
    {
        var position = shadow.Transform.Position;
        var height = position.Y - shadow.GroundHeight;
        // Halfway up FadeHeight the fade is 0.5, which gives half the opacity and 0.6 + 0.4 * 0.5
        // = 0.8 of the radius. An object below the ground height clamps to a full shadow.
        var fade = 1f - System.Math.Clamp(height / MathF.Max(shadow.FadeHeight, 0.01f), 0f, 1f);
        if (fade <= 0f)
        {
            return;
        }
        var radius = shadow.Radius * (0.6f + 0.4f * fade);
        var centre = new Vector3(position.X, shadow.GroundHeight + ShadowLift, position.Z);
        var tint = new EngineColor(0f, 0f, 0f, shadow.Opacity * fade);
        Quad(centre, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), tint);
    }

    private void Pool(LightPool pool, Vector3 position, float brightness)
    {
        var forward = pool.Transform.Forward;
        forward = new Vector3(forward.X, 0f, forward.Z);
        // A light pointing straight up or down has no horizontal direction to normalise, so it
        // falls back to the Z axis.
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var side = new Vector3(forward.Z, 0f, -forward.X);
        var centre = new Vector3(position.X, pool.GroundHeight + ShadowLift, position.Z);
        var tint = pool.Color.WithAlpha(System.Math.Clamp(pool.Intensity * brightness, 0f, 1f));
        // Radius and Length are half extents here: the pool reaches Length both ahead of and
        // behind its position.
        Quad(centre, side * pool.Radius, forward * pool.Length, tint);
    }

    private void Particles(ParticleSystem system)
    {
        var local = system.SimulationSpace == SimulationSpace.Local;
        var frame = local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        // The matrix scales positions and velocities but not the particle's size, so local systems
        // apply their X scale to it separately.
        var scale = local ? MathF.Abs(system.Transform.LossyScale.X) : 1f;
        var stretch = system.VelocityStretch;
        foreach (ref readonly var particle in system.Particles)
        {
            var centre = local ? Vector3.Transform(particle.Position, frame) : particle.Position;
            var size = system.SizeOf(particle) * scale;
            var colour = system.ColorAt(particle.LifeFraction);
            if (stretch > 0f)
            {
                // TransformNormal leaves out the translation, which must not affect a velocity. A
                // particle at rest gives a zero-length ribbon, which Ribbon drops.
                var motion = (local ? Vector3.TransformNormal(particle.Velocity, frame) : particle.Velocity) * stretch;
                // A streak: a ribbon from where the particle was a moment ago to where it is.
                Ribbon(centre - motion, centre, size * 0.2f, size * 0.6f, colour.WithAlpha(0f), colour);
                continue;
            }
            Quad(centre, _right * (size * 0.5f), _up * (size * 0.5f), colour);
        }
    }

    private void Line(LineRenderer line)
    {
        var count = line.Positions.Count;
        // Fewer than two points draw nothing, which also keeps count - 1 from being a zero
        // divisor. Blending goes by point index, not distance: three points get 0, 0.5 and 1.
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = (float)i / (count - 1);
            var t1 = (float)(i + 1) / (count - 1);
            Ribbon(line.WorldPosition(i), line.WorldPosition(i + 1),
                Lerp(line.StartWidth, line.EndWidth, t0), Lerp(line.StartWidth, line.EndWidth, t1),
                EngineColor.Lerp(line.StartColor, line.EndColor, t0), EngineColor.Lerp(line.StartColor, line.EndColor, t1));
        }
    }

    private void Trail(TrailRenderer trail)
    {
        var count = trail.PointCount;
        var head = trail.Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var from = trail.PointPosition(i);
            // The last stored point joins to the transform's current position at age 0, so the
            // trail stays attached to its object; a single point still gives one segment.
            var to = i + 1 < count ? trail.PointPosition(i + 1) : head;
            // Age is the blend weight: 0 gives the start width and colour, 1 the end ones.
            var ageFrom = System.Math.Clamp(trail.PointAge(i), 0f, 1f);
            var ageTo = i + 1 < count ? System.Math.Clamp(trail.PointAge(i + 1), 0f, 1f) : 0f;
            Ribbon(from, to, Lerp(trail.StartWidth, trail.EndWidth, ageFrom), Lerp(trail.StartWidth, trail.EndWidth, ageTo),
                EngineColor.Lerp(trail.StartColor, trail.EndColor, ageFrom), EngineColor.Lerp(trail.StartColor, trail.EndColor, ageTo));
        }
    }

    // A segment as a flat strip turned to face the eye.
    private void Ribbon(Vector3 from, Vector3 to, float fromWidth, float toWidth, EngineColor fromColour, EngineColor toColour)
    {
        var along = to - from;
        // Perpendicular to both the segment and the line from its midpoint to the eye, so the
        // strip shows its full width.
        var side = Vector3.Cross(along, _eye - (from + to) * 0.5f);
        // The cross product vanishes when the segment has no length or points straight at the eye;
        // normalising it would give NaN corners.
        if (side.LengthSquared() < 1e-12f)
        {
            return;
        }
        side = Vector3.Normalize(side);
        var a = side * (fromWidth * 0.5f);
        var b = side * (toWidth * 0.5f);
        // Makes room for all four corners before the first is queued, so an overflow flush cannot
        // split a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(from - a, _solid, fromColour);
        Vertex(from + a, _solid, fromColour);
        Vertex(to + b, _solid, toColour);
        Vertex(to - b, _solid, toColour);
        _quads++;
    }

    /// <summary>
    /// Takes half extents, so the sides are twice the given vectors; the corners go round the
    /// outline in order, as quad mode needs.
    /// </summary>
    private void Quad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, EngineColor colour)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(centre - halfRight - halfUp, new Vector2(0f, 1f), colour);
        Vertex(centre + halfRight - halfUp, new Vector2(1f, 1f), colour);
        Vertex(centre + halfRight + halfUp, new Vector2(1f, 0f), colour);
        Vertex(centre - halfRight + halfUp, new Vector2(0f, 0f), colour);
        _quads++;
    }

    private static void Vertex(Vector3 engine, Vector2 uv, EngineColor colour)
    {
        var c = WorldAxes.ToRaylib(colour);
        var p = WorldAxes.ToRaylib(engine);
        // Colour and texture coordinate must be set first, because Vertex3f stores the current
        // ones with the vertex.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
