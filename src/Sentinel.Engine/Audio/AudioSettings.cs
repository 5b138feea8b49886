using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.Audio;

/// <summary>The running host's audio for game code: its mixer and the audio clock.</summary>
public static class AudioSettings
{
    public const int OutputSampleRate = AudioMixer.SampleRate;

    private static GameHost? _host;
    private static AudioMixer? _mixer;

    /// <summary>The current host's mixer; null without a host.</summary>
    public static AudioMixer? Mixer
    {
        get
        {
            var host = GameHost.Current;
            if (!ReferenceEquals(host, _host))
            {
                _host = host;
                _mixer = host?.GetSystem<AudioMixer>();
            }
            return _mixer;
        }
    }

    /// <summary>Seconds of sound mixed so far: the clock scheduled sounds and steady fire rates are timed on.</summary>
    public static double DspTime => Mixer?.DspTime ?? 0.0;
}
