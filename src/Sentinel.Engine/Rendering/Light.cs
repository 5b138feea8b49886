using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A light on its object. The scene's sun is its directional light enabled last; point and spot
/// lights (muzzle flashes, fires) add to what is near them, the few nearest the camera at most.
/// </summary>
public sealed class Light : Component
{
    public LightType LightType { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).Remove(this);
}
