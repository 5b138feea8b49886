/*
 * Checks WeatherSystem.Choose by itself, without a scene: a fixed weather wins when the level has
 * an entry for it, and otherwise chance decides.
 */
using Sentinel.Game.Missions;

namespace Sentinel.Game.Tests.Missions;

public sealed class WeatherChoiceTests
{
    private static readonly Weather[] All = [.. Enum.GetValues<WeatherType>().Select(type => new Weather { weatherType = type })];

    [Theory]
    [InlineData(WeatherType.Sunny)]
    [InlineData(WeatherType.Night)]
    [InlineData(WeatherType.ThickClouds)]
    public void A_level_with_a_weather_of_its_own_always_gets_it(WeatherType type)
    {
        // Twenty draws from one generator, so a random pick could hardly match the fixed type each
        // time.
        var random = new Random(7);
        for (var load = 0; load < 20; load++)
        {
            Assert.Equal(type, WeatherSystem.Choose(All, type, random).weatherType);
        }
    }

    [Fact]
    public void A_fixed_weather_the_level_has_no_entry_for_falls_back_to_the_random_pick()
    {
        Weather[] dry = [.. All.Where(weather => weather.weatherType != WeatherType.Rainy)];
        // With 200 draws, missing one of the few remaining types is very unlikely, even unseeded.
        var picked = Enumerable.Range(0, 200).Select(_ => WeatherSystem.Choose(dry, WeatherType.Rainy, Random.Shared).weatherType).ToHashSet();

        Assert.Equal(dry.Select(weather => weather.weatherType).ToHashSet(), picked);
    }
}
