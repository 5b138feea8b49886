using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Missions;

/// <summary>One weather the level may start in: its sky, the three ambient colours and how bright the sun shines.</summary>
public sealed class Weather
{
    public WeatherType weatherType;

    /// <summary>The sky dome's colours; the horizon is also the haze colour.</summary>
    public Skybox skybox = new(Color.FromHex(0x3A78C8), Color.FromHex(0xC4DAEC), Color.FromHex(0x8C9AA4));

    public Color skyGradient = Color.FromHex(0xB4D2F0);
    public Color equatorGradient = Color.FromHex(0xA8B4BC);
    public Color groundGradient = Color.FromHex(0x8A8478);

    /// <summary>The sun's colour and intensity under this weather (a pale moon at night).</summary>
    public Color sunColor = Color.FromHex(0xFFF1DC);
    public float sunIntensity = 0.95f;

    /// <summary>How wet the streets are (rain), 0…1.</summary>
    public float wetness;

    /// <summary>How much the town's windows, lamps and headlights shine, 0 by day to 1 at night.</summary>
    public float lightsOn;
}

/// <summary>The colours of the sky gradient, top to bottom.</summary>
public readonly record struct Skybox(Color Top, Color Horizon, Color Bottom);
