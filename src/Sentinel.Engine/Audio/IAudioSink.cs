namespace Sentinel.Engine.Audio;

/// <summary>
/// Where the mixer's output goes: a sound device, nowhere (<see cref="SilentAudioSink"/>) or a test
/// recorder. Samples are interleaved stereo frames at <see cref="AudioMixer.SampleRate"/>.
/// </summary>
public interface IAudioSink
{
    /// <summary>
    /// How many frames the sink takes now. The mixer asks once per frame with the real seconds that
    /// passed, then again (with 0) after each write until the answer is 0.
    /// </summary>
    int FramesWanted(float elapsedSeconds);

    /// <summary>Takes the frames just mixed; the span is reused after the call.</summary>
    void Write(ReadOnlySpan<float> frames);
}
