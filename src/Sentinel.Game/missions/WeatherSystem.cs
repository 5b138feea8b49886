using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// Starts the level under one of its weathers: a weather named in the stored setting
/// <see cref="MyPlayerPrefs.Weather"/> when the level has it, else the level's own when its facts fix
/// one, else one picked at random with equal chance on each load. The sky, ambient light and sun of
/// the scene take its colours, and rain falls when it is rainy.
/// </summary>
public sealed class WeatherSystem : Component
{
    public List<Weather> weathers = [];

    /// <summary>The scene's lighting; the render settings in force when left unset.</summary>
    public RenderSettings? lighting;

    /// <summary>The scene's sun; the directional light in force when left unset.</summary>
    public Light? sun;

    public GameObject? Rain;

    /// <summary>The weather picked when first run.</summary>
    public Weather? current;

    protected override void Start()
    {
        if (weathers.Count == 0)
        {
            return;
        }
        current = Forced() ?? Choose(weathers, Flow.LevelFacts.Current.Weather, GameRandom.Current);
        var scene = RenderScene.Current;
        // The shared defaults stand for "no settings in the scene"; they are never changed.
        lighting ??= scene.Settings == RenderSettings.Default ? null : scene.Settings;
        sun ??= scene.Sun;
        if (lighting is not null)
        {
            lighting.SkyTop = current.skybox.Top;
            lighting.SkyHorizon = current.skybox.Horizon;
            lighting.FogColor = current.skybox.Horizon;
            lighting.SkyBottom = current.skybox.Bottom;
            lighting.AmbientSky = current.skyGradient;
            lighting.AmbientEquator = current.equatorGradient;
            lighting.AmbientGround = current.groundGradient;
            lighting.Wetness = current.wetness;
            lighting.LightsOn = current.lightsOn;
        }
        if (sun is not null)
        {
            sun.Color = current.sunColor;
            sun.Intensity = current.sunIntensity;
        }
        Rain?.SetActive(current.weatherType == WeatherType.Rainy);
    }

    private Weather? Forced() =>
        Enum.TryParse<WeatherType>(Prefs.GetString(MyPlayerPrefs.Weather), ignoreCase: true, out var type)
            ? weathers.Find(weather => weather.weatherType == type)
            : null;

    /// <summary>The entry of the fixed weather when there is one, else any entry with equal chance.</summary>
    public static Weather Choose(IReadOnlyList<Weather> weathers, WeatherType? fixedWeather, Random random)
    {
        if (fixedWeather is { } type)
        {
            foreach (var weather in weathers)
            {
                if (weather.weatherType == type)
                {
                    return weather;
                }
            }
        }
        return weathers[random.Next(weathers.Count)];
    }
}
