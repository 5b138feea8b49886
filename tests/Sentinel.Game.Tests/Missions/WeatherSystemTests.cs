/*
 * Checks how WeatherSystem picks a weather in a loaded scene and passes its wetness and lights on
 * to RenderSettings. Start stores the optional forced name, loads a scene with three weathers and
 * steps once, after which the tests read system.current and _lighting. The host is built on the
 * same _settings store that Start writes to, which is how the name reaches the system.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class WeatherSystemTests : IDisposable
{
    private readonly MemorySettingsStore _settings = new();
    private readonly GameTestHost _game;
    private RenderSettings _lighting = null!;

    public WeatherSystemTests() => _game = new GameTestHost(_settings);

    private WeatherSystem Start(string? forced)
    {
        if (forced is not null)
        {
            // Must be stored before the scene loads, because the choice has been made by the time
            // Start returns.
            _settings.Set(MyPlayerPrefs.Weather, SettingValue.FromString(forced));
        }
        WeatherSystem system = null!;
        _game.Load(() =>
        {
            _lighting = new GameObject("Sun").AddComponent<RenderSettings>();
            system = new GameObject("Weather").AddComponent<WeatherSystem>();
            system.lighting = _lighting;
            system.weathers.AddRange(
            [
                new Weather { weatherType = WeatherType.Sunny },
                new Weather { weatherType = WeatherType.Night, lightsOn = 1f },
                new Weather { weatherType = WeatherType.Rainy, wetness = 1f, lightsOn = 0.35f },
            ]);
        });
        _game.Step();
        return system;
    }

    [Theory]
    [InlineData("Night", WeatherType.Night, 0f, 1f)]
    [InlineData("rainy", WeatherType.Rainy, 1f, 0.35f)]
    [InlineData("Sunny", WeatherType.Sunny, 0f, 0f)]
    public void A_stored_weather_name_forces_that_weather_and_its_wet_streets_and_lights(string stored, WeatherType type, float wetness, float lightsOn)
    {
        var system = Start(stored);

        // The "rainy" row shows that the stored name matches whatever its case. Values an entry
        // leaves unset are expected as 0, such as Night's wetness.
        Assert.Equal(type, system.current!.weatherType);
        Assert.Equal(wetness, _lighting.Wetness);
        Assert.Equal(lightsOn, _lighting.LightsOn);
    }

    [Theory]
    [InlineData("Blizzard")]
    [InlineData("ThickClouds")]
    [InlineData(null)]
    public void A_weather_the_level_does_not_have_or_no_setting_leaves_the_pick_to_chance(string? stored)
    {
        // ThickClouds is a WeatherType but not among the three entries, so knowing the name is not
        // enough to force it.
        var system = Start(stored);

        Assert.Contains(system.current!, system.weathers);
    }

    public void Dispose() => _game.Dispose();
}
