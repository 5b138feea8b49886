using Sentinel.Engine.Core;

namespace Sentinel.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: spatial sources are heard from its position and
/// panned by its right-hand side. With several enabled, the last one enabled listens; with none,
/// spatial sources play as if they were not placed.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> _enabled = [];

    /// <summary>The listener spatial sources are heard from, if any.</summary>
    public static AudioListener? Active => _enabled.Count == 0 ? null : _enabled[^1];

    protected internal override void OnEnable() => _enabled.Add(this);

    protected internal override void OnDisable() => _enabled.Remove(this);
}
