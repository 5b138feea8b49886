using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>The daylight over the town: a warm afternoon sun, a blue sky and a haze that hides the far edge.</summary>
internal static class CityAtmosphere
{
    /// <summary>Metres from the camera where the haze hides everything; the renderer skips what lies beyond.</summary>
    public const float FogEnd = 240f;

    public static void Build(Transform environment)
    {
        var sun = CityKit.Group(environment, "Sun");
        sun.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        var light = sun.GameObject.AddComponent<Light>();
        light.Color = Color.FromHex(0xFFF1DC);
        light.Intensity = 0.95f;
        var settings = sun.GameObject.AddComponent<RenderSettings>();
        settings.AmbientIntensity = 0.62f;
        settings.FogStart = 90f;
        settings.FogEnd = FogEnd;
    }
}
