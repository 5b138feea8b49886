using System.Numerics;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The lighting of one frame in Raylib's axes and in linear light (each colour squared, as the lit
/// shader takes them), gathered from the scene once and given to every shader.
/// </summary>
public sealed class FrameLighting
{
    /// <summary>
    /// How much of the height the eye looks down through is spared the fog: from the air the town
    /// stays readable while the horizon still melts into the haze. The static geometry skips tiles
    /// by the same measure.
    /// </summary>
    public const float FogHeightRelief = 0.7f;

    // A spot cosine below −1 marks a light that shines all round.
    private const float AllRound = -2f;
    private const float RimStrength = 0.45f;
    private const float SheenStrength = 0.6f;

    // Ambient light in linear light lifts shaded faces more than it did in sRGB: a little less of it
    // keeps the sun's side and the shade apart.
    private const float AmbientShare = 0.85f;

    private readonly List<(float Distance, Light Light)> _nearby = [];

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientEquator;
    public Vector3 AmbientGround;
    public Vector3 RimColor;
    public Vector3 WetSheen;
    public float Wetness;
    /// <summary>How bright the lit rooms of window bands glow (their material's emissive colour), 0 by day.</summary>
    public float WindowsOn;

    /// <summary>The share of panes whose rooms are lit.</summary>
    public float WindowsLit;
    public Vector3 FogColor;

    /// <summary>Fog start, 1 / (end − start), and <see cref="FogHeightRelief"/>.</summary>
    public Vector3 FogShape;

    public Vector3 ViewPosition;
    public Vector3 ViewForward;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector4[] PointColor = new Vector4[LitShaderSource.MaxPointLights];
    public readonly Vector4[] PointSpot = new Vector4[LitShaderSource.MaxPointLights];

    /// <summary>A colour in linear light (squared: the shader's approximation of sRGB).</summary>
    public static Vector3 Linear(Color colour)
    {
        var rgb = WorldAxes.Rgb(colour);
        return rgb * rgb;
    }

    /// <summary>Reads the sun, the settings and the point lights nearest <paramref name="eye"/>, looking along <paramref name="forward"/>.</summary>
    public void Gather(RenderScene scene, Vector3 eye, Vector3 forward)
    {
        var settings = scene.Settings;
        var ambient = settings.AmbientIntensity * AmbientShare;
        AmbientSky = Linear(settings.AmbientSky) * ambient;
        AmbientEquator = Linear(settings.AmbientEquator) * ambient;
        AmbientGround = Linear(settings.AmbientGround) * ambient;
        RimColor = AmbientSky * RimStrength;
        Wetness = Mathf.Clamp01(settings.Wetness);
        WetSheen = Linear(settings.SkyHorizon) * SheenStrength;
        WindowsOn = Mathf.Clamp01(settings.LightsOn);
        WindowsLit = WindowsOn * 0.5f;
        FogColor = Linear(settings.FogColor);
        // Fog switched off is fog that starts beyond anything drawn.
        FogShape = settings.Fog
            ? new Vector3(settings.FogStart, 1f / MathF.Max(settings.FogEnd - settings.FogStart, 0.01f), FogHeightRelief)
            : new Vector3(1e9f, 1e-9f, 0f);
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
            SunColor = Linear(sun.Color) * sun.Intensity;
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
            PointColor[i] = new Vector4(Linear(light.Color) * light.Intensity, 1f);
            var cosine = light.LightType == LightType.Spot ? MathF.Cos(light.SpotAngle * 0.5f * Mathf.Deg2Rad) : AllRound;
            PointSpot[i] = new Vector4(WorldAxes.ToRaylib(light.Transform.Forward), cosine);
        }
    }
}
