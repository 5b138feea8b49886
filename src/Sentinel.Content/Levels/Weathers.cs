using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels;

/// <summary>
/// The weathers a level may start in, on a "Weather" object under the level handler: sunny,
/// cloudy, a moonlit night, rain (drops falling round the camera) and thick clouds.
/// </summary>
internal static class Weathers
{
    public static WeatherSystem Build(Transform levelHandler)
    {
        var weather = new GameObject("Weather");
        weather.Transform.SetParent(levelHandler, worldPositionStays: false);
        var system = weather.AddComponent<WeatherSystem>();
        system.weathers.AddRange(
        [
            new Weather { weatherType = WeatherType.Sunny },
            Entry(WeatherType.Cloudy, (0x7F93A8, 0xC9D1D8, 0x8E969C), (0xC2CCD6, 0xB0B6BA, 0x8A877F), 0xE8ECF0, 0.7f),
            Entry(WeatherType.Night, (0x0B1530, 0x2B3B5E, 0x141C2C), (0x5A6F9C, 0x45557A, 0x2E3440), 0x9FB4E0, 0.4f, lightsOn: 1f),
            Entry(WeatherType.Rainy, (0x5E6B78, 0x9AA5AE, 0x6E767C), (0x9AA8B6, 0x8C949A, 0x6E6C66), 0xD8DEE6, 0.55f, wetness: 1f, lightsOn: 0.35f),
            Entry(WeatherType.ThickClouds, (0x5A6470, 0xA8ADB2, 0x7A7E82), (0xA0A8B0, 0x90969A, 0x77746E), 0xD0D4D8, 0.5f, lightsOn: 0.2f),
        ]);
        system.Rain = Rain(weather.Transform);
        return system;
    }

    private static Weather Entry(WeatherType type, (uint Top, uint Horizon, uint Bottom) sky, (uint Sky, uint Equator, uint Ground) ambient, uint sun, float intensity,
        float wetness = 0f, float lightsOn = 0f) => new()
    {
        weatherType = type,
        skybox = new Skybox(Color.FromHex(sky.Top), Color.FromHex(sky.Horizon), Color.FromHex(sky.Bottom)),
        skyGradient = Color.FromHex(ambient.Sky),
        equatorGradient = Color.FromHex(ambient.Equator),
        groundGradient = Color.FromHex(ambient.Ground),
        sunColor = Color.FromHex(sun),
        sunIntensity = intensity,
        wetness = wetness,
        lightsOn = lightsOn,
    };

    /// <summary>Drops falling round the camera, in world space so they keep falling as it moves on.</summary>
    private static GameObject Rain(Transform parent)
    {
        var rain = new GameObject("Rain");
        rain.Transform.SetParent(parent, worldPositionStays: false);
        var follow = rain.AddComponent<FollowCamera>();
        follow.offset = new Vector3(0f, 8f, 0f);
        follow.roofLayers = Physics.LayerMask(Layers.Environment);
        var drops = rain.AddComponent<ParticleSystem>();
        drops.EmitDirection = -Vector3.UnitY;
        drops.ConeAngle = 4f;
        drops.ShapeRadius = 7f;
        drops.StartSpeed = 20f;
        drops.StartLifetime = 0.8f;
        drops.StartSize = 0.04f;
        // Streaks, not dots: each drop is drawn over the last 30 ms of its fall.
        drops.VelocityStretch = 0.03f;
        drops.EmissionRate = 500f;
        drops.MaxParticles = 450;
        drops.ColorOverLife = [new Color(0.82f, 0.88f, 0.96f, 0.4f), new Color(0.82f, 0.88f, 0.96f, 0.25f)];
        drops.SimulationSpace = SimulationSpace.World;
        rain.SetActive(false);
        return rain;
    }
}
