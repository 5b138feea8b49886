using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A scene's light and air: the ambient gradient (sky above, equator at the horizon, ground
/// below), linear distance fog and the sky dome's colours. The one enabled last is in force;
/// without one the <see cref="Default"/> daylight applies.
/// </summary>
public sealed class RenderSettings : Component
{
    /// <summary>A bright clear day, used when a scene sets nothing.</summary>
    public static RenderSettings Default { get; } = new();

    public Color AmbientSky { get; set; } = Color.FromHex(0xB4D2F0);

    public Color AmbientEquator { get; set; } = Color.FromHex(0xA8B4BC);

    public Color AmbientGround { get; set; } = Color.FromHex(0x8A8478);

    /// <summary>Scales the ambient gradient (lower at night).</summary>
    public float AmbientIntensity { get; set; } = 0.55f;

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex(0xC4DAEC);

    /// <summary>Metres from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Metres from the camera where fog hides everything.</summary>
    public float FogEnd { get; set; } = 260f;

    /// <summary>
    /// Whether the sun's shadows of the static geometry are baked and drawn (about a fifth of the
    /// frame under a software rasteriser; a busy scene may switch them off).
    /// </summary>
    public bool BakedShadows { get; set; } = true;

    /// <summary>How wet the streets are, 0…1: upward faces darken and mirror the sky (rain).</summary>
    public float Wetness { get; set; }

    /// <summary>
    /// How much the town's own lights show, 0…1: lit windows and the pools of lamps and headlights
    /// (<see cref="LightPool"/>). Night is 1; a dull day may light a few.
    /// </summary>
    public float LightsOn { get; set; }

    /// <summary>The sky dome straight up.</summary>
    public Color SkyTop { get; set; } = Color.FromHex(0x3A78C8);

    /// <summary>The sky dome at the horizon.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex(0xC4DAEC);

    /// <summary>Below the horizon, where no ground covers it.</summary>
    public Color SkyBottom { get; set; } = Color.FromHex(0x8C9AA4);

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).Remove(this);
}
