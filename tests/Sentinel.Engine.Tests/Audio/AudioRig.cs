using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Audio;

/// <summary>
/// A headless host whose mixer writes into a recorder, with one source on an active object.
/// Frames step at 1/60 s, which is exactly 735 mixed frames each.
/// </summary>
internal sealed class AudioRig : IDisposable
{
    public const int FramesPerStep = 735;

    private readonly TestHost _host;

    public AudioRig()
    {
        AudioSource source = null!;
        _host = TestHost.With(() => source = new GameObject("Speaker").AddComponent<AudioSource>());
        Source = source;
        Mixer = _host.Host.GetSystem<AudioMixer>()!;
        Mixer.Sink = Output;
    }

    public AudioSource Source { get; }

    public AudioMixer Mixer { get; }

    public RecordingSink Output { get; } = new();

    /// <summary>A clip whose every sample is <paramref name="level"/>.</summary>
    public static AudioClip Constant(float level, int samples) => new("constant", Enumerable.Repeat(level, samples).ToArray());

    /// <summary>A clip rising from 0 by <paramref name="step"/> per sample.</summary>
    public static AudioClip Ramp(int samples, float step = 1e-4f) =>
        new("ramp", Enumerable.Range(0, samples).Select(i => i * step).ToArray());

    public void Step(int frames = 1) => _host.Step(frames);

    public void Dispose() => _host.Dispose();
}

/// <summary>Keeps real-time pace like the silent sink and records both channels.</summary>
internal sealed class RecordingSink : IAudioSink
{
    private readonly SilentAudioSink _pace = new();

    public List<float> Left { get; } = [];

    public List<float> Right { get; } = [];

    public int FramesWanted(float elapsedSeconds) => _pace.FramesWanted(elapsedSeconds);

    public void Write(ReadOnlySpan<float> frames)
    {
        _pace.Write(frames);
        for (var i = 0; i < frames.Length; i += 2)
        {
            Left.Add(frames[i]);
            Right.Add(frames[i + 1]);
        }
    }
}
