namespace Sentinel.Engine.Audio;

/// <summary>
/// Takes as many frames as real time owes and discards them: the sink of headless runs and of a
/// machine without a sound device, so the audio clock keeps time with the game either way.
/// </summary>
public sealed class SilentAudioSink : IAudioSink
{
    /// <summary>A stall longer than this is not made up: the clock skips what it would cost to mix.</summary>
    public const float MaxBacklogSeconds = 0.25f;

    private double _owed;

    public int FramesWanted(float elapsedSeconds)
    {
        _owed = System.Math.Min(_owed + (double)elapsedSeconds * AudioMixer.SampleRate, MaxBacklogSeconds * AudioMixer.SampleRate);
        return (int)_owed;
    }

    public void Write(ReadOnlySpan<float> frames) => _owed -= frames.Length / AudioMixer.Channels;
}
