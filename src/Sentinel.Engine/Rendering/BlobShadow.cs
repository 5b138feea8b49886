using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>A soft dark disc on the ground under a character or vehicle, shrinking and fading as it rises.</summary>
public sealed class BlobShadow : Component, ISlotted
{
    private int _slot = -1;

    public float Radius { get; set; } = 0.6f;

    /// <summary>Darkness right under the object, 0…1.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>Height of the ground the disc lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Metres above the ground at which the shadow has faded out.</summary>
    public float FadeHeight { get; set; } = 12f;

    int ISlotted.Slot
    {
        get => _slot;
        set => _slot = value;
    }

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).BlobShadows.Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).BlobShadows.Remove(this);
}
