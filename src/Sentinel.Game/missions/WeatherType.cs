/*
 * Names the weathers, with explicit numbers running from 0 to 4.
 */
namespace Sentinel.Game.Missions;

public enum WeatherType
{
    Sunny = 0,
    Cloudy = 1,
    Night = 2,
    Rainy = 3,
    ThickClouds = 4,
}
