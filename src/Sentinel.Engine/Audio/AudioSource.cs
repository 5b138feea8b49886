using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Audio;

/// <summary>
/// Plays a clip into the mixer: volume, pitch, loop and mute apply at once, even to a sound that is
/// playing; a spatial source fades with its distance from the listener and pans to its side.
/// Disabling the source (or deactivating its object) stops it and its one-shots. A stop, pause or
/// restart fades the old sound out over a few milliseconds, so it never clicks.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>How far a fully spatial source at the listener's side pans; never all the way.</summary>
    private const float MaxPan = 0.8f;

    private readonly Voice _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    public AudioSource() => _voice = new Voice(this, oneShot: false);

    /// <summary>The source's clip; changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip != value)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Mathf.Clamp01(value) : _volume;
    }

    /// <summary>Playback rate: 1 plays the clip as it is, 2 an octave up and twice as fast (0 to 3).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 3f) : _pitch;
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Starts playing whenever the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays the same everywhere (music, interface); 1 is fully placed in the world.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Mathf.Clamp01(value) : _spatialBlend;
    }

    /// <summary>Within this distance a spatial source plays at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? System.Math.Max(0.01f, value) : _minDistance;
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? System.Math.Max(_minDistance, value) : _maxDistance;
    }

    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>True while the source's own clip plays or waits for its scheduled start; false while paused. One-shots do not count.</summary>
    public bool IsPlaying => _voice.IsPlaying && !_voice.Paused;

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_voice.Position / _clip.Frequency);
        set => TimeSamples = _clip is null ? 0 : (int)(value * _clip.Frequency);
    }

    /// <summary>Playback position in samples of the clip.</summary>
    public int TimeSamples
    {
        get => (int)_voice.Position;
        set => _voice.Position = _clip is null || _clip.SampleCount == 0 ? 0 : System.Math.Clamp(value, 0, _clip.SampleCount - 1);
    }

    /// <summary>
    /// Plays the clip: from the start when it is playing already, from where it stopped when paused,
    /// from <see cref="Time"/> otherwise (0 after a stop or the clip's end).
    /// </summary>
    public void Play()
    {
        if (_voice.Paused && _voice.IsPlaying)
        {
            UnPause();
            return;
        }
        if (_voice.IsPlaying)
        {
            AudioSettings.Mixer?.Release(_voice);
            _voice.Position = 0;
        }
        Begin(AudioSettings.Mixer?.FramesMixed ?? 0);
    }

    /// <summary>Plays the clip from the start on the exact sample of the audio clock's <paramref name="dspTime"/> (at once if that has passed).</summary>
    public void PlayScheduled(double dspTime)
    {
        AudioSettings.Mixer?.Release(_voice);
        _voice.Position = 0;
        Begin((long)System.Math.Round(dspTime * AudioMixer.SampleRate));
    }

    /// <summary>Plays <paramref name="clip"/> once at the source's volume times <paramref name="volumeScale"/>, over whatever the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var mixer = AudioSettings.Mixer;
        if (clip is null || mixer is null || !IsActiveAndEnabled || !float.IsFinite(volumeScale))
        {
            return;
        }
        var voice = mixer.RentOneShot(this);
        voice.Clip = clip;
        voice.Position = 0;
        voice.VolumeScale = System.Math.Max(0f, volumeScale);
        mixer.Start(voice, mixer.FramesMixed);
    }

    /// <summary>Holds the clip and the source's one-shots where they are.</summary>
    public void Pause()
    {
        if (_voice.IsPlaying)
        {
            AudioSettings.Mixer?.Release(_voice);
            _voice.Paused = true;
        }
        AudioSettings.Mixer?.ForOneShotsOf(this, stop: false, paused: true);
    }

    public void UnPause()
    {
        var mixer = AudioSettings.Mixer;
        if (mixer is null)
        {
            _voice.Paused = false;
            return;
        }
        mixer.Resume(_voice);
        mixer.ForOneShotsOf(this, stop: false, paused: false);
    }

    /// <summary>Stops the clip (the next play starts from the beginning) and the source's one-shots.</summary>
    public void Stop()
    {
        var mixer = AudioSettings.Mixer;
        mixer?.Release(_voice);
        mixer?.Remove(_voice);
        mixer?.ForOneShotsOf(this, stop: true, paused: false);
        _voice.Paused = false;
        _voice.Position = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>The source's gain on each channel as the listener hears it now.</summary>
    internal void ComputeGains(AudioListener? listener, out float left, out float right)
    {
        var volume = Mute ? 0f : _volume;
        var pan = 0f;
        if (_spatialBlend > 0f && listener is not null && volume > 0f)
        {
            var offset = Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            if (!float.IsFinite(distance))
            {
                // A source or listener at a broken position is not heard, rather than turning the whole mix to NaN.
                left = right = 0f;
                return;
            }
            volume *= Mathf.LerpUnclamped(1f, Attenuation(distance), _spatialBlend);
            if (distance > 1e-4f)
            {
                pan = Vector3.Dot(offset / distance, listener.Transform.Right) * MaxPan * _spatialBlend;
                pan = float.IsFinite(pan) ? pan : 0f;
            }
        }
        left = volume * System.Math.Min(1f, 1f - pan);
        right = volume * System.Math.Min(1f, 1f + pan);
    }

    private float Attenuation(float distance)
    {
        if (distance <= _minDistance)
        {
            return 1f;
        }
        return RolloffMode == AudioRolloffMode.Linear
            ? Mathf.Clamp01(1f - (distance - _minDistance) / System.Math.Max(1e-4f, _maxDistance - _minDistance))
            : _minDistance / System.Math.Min(distance, _maxDistance);
    }

    private void Begin(long startFrame)
    {
        var mixer = AudioSettings.Mixer;
        if (_clip is null || mixer is null || !IsActiveAndEnabled)
        {
            return;
        }
        _voice.Clip = _clip;
        mixer.Start(_voice, startFrame);
    }
}
