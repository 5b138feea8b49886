using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class WeatherSystemTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private WeatherSystem _weather = null!;
    private RenderSettings? _settings;
    private Light _sun = null!;

    private void Build(bool withSettings)
    {
        _game.Load(() =>
        {
            var sky = new GameObject("Sun");
            _sun = sky.AddComponent<Light>();
            _settings = withSettings ? sky.AddComponent<RenderSettings>() : null;
            _weather = new GameObject("Weather").AddComponent<WeatherSystem>();
            foreach (var type in Enum.GetValues<WeatherType>())
            {
                var shade = 0.1f * (int)type;
                _weather.weathers.Add(new Weather
                {
                    weatherType = type,
                    skybox = new Skybox(new Color(shade, 0f, 0f), new Color(0f, shade, 0f), new Color(0f, 0f, shade)),
                    skyGradient = new Color(shade, shade, 0f),
                    equatorGradient = new Color(0f, shade, shade),
                    groundGradient = new Color(shade, 0f, shade),
                    sunIntensity = shade,
                });
            }
            _weather.Rain = new GameObject("Rain");
            _weather.Rain.SetActive(false);
        });
        _game.Step();
    }

    [Fact]
    public void Each_weather_comes_up_about_as_often_and_dresses_the_sky_the_ambient_light_and_the_sun()
    {
        var picks = new Dictionary<WeatherType, int>();
        for (var run = 0; run < 250; run++)
        {
            Build(withSettings: true);
            var weather = _weather.current!;
            picks[weather.weatherType] = picks.GetValueOrDefault(weather.weatherType) + 1;
            Assert.Equal((weather.skybox.Top, weather.skybox.Horizon, weather.skybox.Bottom, weather.skybox.Horizon),
                (_settings!.SkyTop, _settings.SkyHorizon, _settings.SkyBottom, _settings.FogColor));
            Assert.Equal((weather.skyGradient, weather.equatorGradient, weather.groundGradient),
                (_settings.AmbientSky, _settings.AmbientEquator, _settings.AmbientGround));
            Assert.Equal(weather.sunIntensity, _sun.Intensity);
            Assert.Equal(weather.weatherType == WeatherType.Rainy, _weather.Rain!.ActiveSelf);
        }
        // 50 expected each: fewer than 25 happens about once in a hundred thousand runs.
        Assert.All(Enum.GetValues<WeatherType>(), type => Assert.InRange(picks.GetValueOrDefault(type), 25, 250));
    }

    [Fact]
    public void A_scene_without_render_settings_leaves_the_shared_defaults_alone()
    {
        var before = RenderSettings.Default.SkyTop;
        for (var run = 0; run < 10; run++)
        {
            Build(withSettings: false);
            Assert.Equal(before, RenderSettings.Default.SkyTop);
        }
    }

    public void Dispose() => _game.Dispose();
}
