using System.Numerics;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Desktop.Rendering;

/// <summary>The lighting of one frame in Raylib's axes, gathered from the scene once and given to every shader.</summary>
public sealed class FrameLighting
{
    // A spot cosine below −1 marks a light that shines all round.
    private const float AllRound = -2f;

    private readonly List<(float Distance, Light Light)> _nearby = [];

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientEquator;
    public Vector3 AmbientGround;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public Vector3 ViewPosition;
    public Vector3 ViewForward;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector4[] PointColor = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector4[] PointSpot = new Vector4[LitShaderSource.MaxPointLights];

    /// <summary>Reads the sun, the settings and the point lights nearest <paramref name="eye"/>, looking along <paramref name="forward"/>.</summary>
    public void Gather(RenderScene scene, Vector3 eye, Vector3 forward)
    {
        var settings = scene.Settings;
        var ambient = settings.AmbientIntensity;
        AmbientSky = WorldAxes.Rgb(settings.AmbientSky) * ambient;
        AmbientEquator = WorldAxes.Rgb(settings.AmbientEquator) * ambient;
        AmbientGround = WorldAxes.Rgb(settings.AmbientGround) * ambient;
        FogColor = WorldAxes.Rgb(settings.FogColor);
        // Fog switched off is fog that starts beyond anything drawn.
        FogRange = settings.Fog ? new Vector2(settings.FogStart, MathF.Max(settings.FogEnd, settings.FogStart + 0.01f)) : new Vector2(1e9f, 2e9f);
        ViewPosition = WorldAxes.ToRaylib(eye);
        ViewForward = WorldAxes.ToRaylib(forward);

        var sun = scene.Sun;
        if (sun is null)
        {
            SunDirection = Vector3.UnitY;
            SunColor = Vector3.Zero;
        }
        else
        {
            SunDirection = WorldAxes.ToRaylib(-sun.Transform.Forward);
            SunColor = WorldAxes.Rgb(sun.Color) * sun.Intensity;
        }
        GatherPointLights(scene, eye);
    }

    private void GatherPointLights(RenderScene scene, Vector3 eye)
    {
        _nearby.Clear();
        foreach (var light in scene.Lights)
        {
            if (light.LightType != LightType.Directional && light.Intensity > 0f)
            {
                _nearby.Add((Vector3.DistanceSquared(light.Transform.Position, eye), light));
            }
        }
        if (_nearby.Count > LitShaderSource.MaxPointLights)
        {
            _nearby.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        }
        PointCount = System.Math.Min(_nearby.Count, LitShaderSource.MaxPointLights);
        for (var i = 0; i < PointCount; i++)
        {
            var light = _nearby[i].Light;
            var position = WorldAxes.ToRaylib(light.Transform.Position);
            var range = MathF.Max(0.01f, light.Range);
            PointPositionRange[i] = new Vector4(position, 1f / (range * range));
            PointColor[i] = new Vector4(WorldAxes.Rgb(light.Color) * light.Intensity, 1f);
            var cosine = light.LightType == LightType.Spot ? MathF.Cos(light.SpotAngle * 0.5f * Mathf.Deg2Rad) : AllRound;
            PointSpot[i] = new Vector4(WorldAxes.ToRaylib(light.Transform.Forward), cosine);
        }
    }
}
