using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A soft pool of light on the ground below its object: under a street lamp, ahead of a car's
/// headlights, behind its tail-lights. It shows as much as the scene's <see cref="RenderSettings.LightsOn"/>
/// (full at night, none by day), added over the lit ground in one batched draw, so a town can hold
/// hundreds. Stretched along the object's forward axis, it makes a headlight's beam on the road.
/// </summary>
public sealed class LightPool : Component, ISlotted
{
    private int _slot = -1;

    public Color Color { get; set; } = Color.FromHex(0xFFD9A0);

    /// <summary>Metres across from the centre to the soft edge, sideways.</summary>
    public float Radius { get; set; } = 4f;

    /// <summary>Metres from the centre to the edge along the object's forward axis (a beam is longer than it is wide).</summary>
    public float Length { get; set; } = 4f;

    /// <summary>Brightness at the centre, 0…1.</summary>
    public float Intensity { get; set; } = 0.6f;

    /// <summary>Height of the ground the pool lies on.</summary>
    public float GroundHeight { get; set; }

    int ISlotted.Slot
    {
        get => _slot;
        set => _slot = value;
    }

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).LightPools.Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).LightPools.Remove(this);
}
