using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.Audio;

/// <summary>
/// The software mixer: last in every frame it mixes what its sink asks for from every playing voice
/// (volume, pitch, loop, distance and pan from the listener), limits the sum and hands it over. The
/// audio clock counts the frames mixed, so it keeps running with a silent sink and while muted.
/// Steady-state mixing allocates nothing.
/// </summary>
public sealed class AudioMixer : HostSystem
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The most frames one block mixes; a sink never gets more in one write.</summary>
    public const int MaxBlockFrames = 4096;

    /// <summary>One-shots playing at once; a new one beyond this fades out the oldest and takes its place.</summary>
    public const int OneShotVoices = 64;

    /// <summary>A stopped, paused or restarted sound fades out over this many frames (about 6 ms) instead of clicking.</summary>
    public const int ReleaseFrames = 256;

    /// <summary>A loop whose first sample is louder than this fades in over its first block instead of clicking.</summary>
    private const float StartSilence = 0.01f;

    private const int MaxBlocksPerFrame = 8;
    private const int TailVoices = 16;

    private readonly List<Voice> _playing = new(256);
    private readonly Voice?[] _oneShots = new Voice?[OneShotVoices];
    private readonly Voice?[] _tails = new Voice?[TailVoices];
    private readonly float[] _block = new float[MaxBlockFrames * Channels];
    private readonly Limiter _limiter = new();
    private IAudioSink _sink = new SilentAudioSink();
    private long _serial;

    public IAudioSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Silences the output; voices and the clock run on as if it were heard.</summary>
    public bool Muted { get; set; }

    public long FramesMixed { get; private set; }

    /// <summary>The audio clock: seconds of sound mixed so far.</summary>
    public double DspTime => (double)FramesMixed / SampleRate;

    /// <summary>Voices playing, scheduled or paused.</summary>
    public int VoiceCount => _playing.Count;

    public override void OnAudio(float unscaledDeltaTime)
    {
        var elapsed = unscaledDeltaTime;
        for (var block = 0; block < MaxBlocksPerFrame; block++)
        {
            var frames = System.Math.Min(_sink.FramesWanted(elapsed), MaxBlockFrames);
            elapsed = 0f;
            if (frames <= 0)
            {
                return;
            }
            var output = _block.AsSpan(0, frames * Channels);
            Mix(output);
            _sink.Write(output);
        }
    }

    /// <summary>Mixes the next frames (interleaved stereo) of every voice into <paramref name="output"/> and advances the clock.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / Channels;
        var listener = AudioListener.Active;
        // Backwards, so that a finished voice swapped out for the last one has been mixed already.
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var voice = _playing[i];
            if (!MixVoice(voice, output, frames, listener))
            {
                Remove(voice);
                voice.Position = 0;
            }
        }
        _limiter.Process(output);
        if (Muted)
        {
            output.Clear();
        }
        FramesMixed += frames;
    }

    internal void Start(Voice voice, long startFrame)
    {
        voice.StartFrame = System.Math.Max(startFrame, FramesMixed);
        voice.Paused = false;
        voice.HasGain = false;
        if (StartsMidWave(voice))
        {
            FadeIn(voice);
        }
        voice.Serial = ++_serial;
        if (voice.Slot < 0)
        {
            voice.Slot = _playing.Count;
            _playing.Add(voice);
        }
    }

    /// <summary>
    /// Lets a voice that is being stopped, paused or restarted fade out: a copy of it plays on for
    /// <see cref="ReleaseFrames"/> frames at its last gains, falling to silence. The voice itself is free at once.
    /// </summary>
    internal void Release(Voice voice)
    {
        voice.LastTail = null;
        if (!voice.IsPlaying || voice.Paused || voice.IsTail || !voice.HasGain || voice.StartFrame > FramesMixed || voice.Clip is null)
        {
            return;
        }
        for (var i = 0; i < _tails.Length; i++)
        {
            var tail = _tails[i] ??= new Voice(null, oneShot: true);
            if (tail.IsPlaying)
            {
                continue;
            }
            Start(tail, FramesMixed);
            tail.Clip = voice.Clip;
            tail.Position = voice.Position;
            tail.GainLeft = voice.GainLeft;
            tail.GainRight = voice.GainRight;
            tail.HasGain = true;
            tail.Rate = voice.Rate;
            tail.Loops = voice.Loops;
            tail.FadeFrames = ReleaseFrames;
            voice.LastTail = tail;
            return;
        }
    }

    /// <summary>
    /// Lets a paused voice play on. A pause undone before any of its release tail was mixed takes the
    /// tail back, so the sound runs on unbroken; otherwise the voice fades in again instead of clicking.
    /// </summary>
    internal void Resume(Voice voice)
    {
        if (!voice.Paused)
        {
            return;
        }
        voice.Paused = false;
        var tail = voice.LastTail;
        voice.LastTail = null;
        if (tail is not null && tail.IsPlaying && tail.FadeFrames == ReleaseFrames && tail.StartFrame == FramesMixed)
        {
            Remove(tail);
            tail.FadeFrames = 0;
            return;
        }
        FadeIn(voice);
    }

    internal void Remove(Voice voice)
    {
        var slot = voice.Slot;
        if (slot < 0)
        {
            return;
        }
        var last = _playing[^1];
        _playing[slot] = last;
        last.Slot = slot;
        _playing.RemoveAt(_playing.Count - 1);
        voice.Slot = -1;
        if (voice.OneShot)
        {
            voice.Owner = null;
            voice.Clip = null;
        }
    }

    /// <summary>A one-shot voice for <paramref name="owner"/>: a free one, else the oldest playing.</summary>
    internal Voice RentOneShot(AudioSource owner)
    {
        Voice? oldest = null;
        for (var i = 0; i < _oneShots.Length; i++)
        {
            var voice = _oneShots[i] ??= new Voice(owner, oneShot: true);
            if (!voice.IsPlaying)
            {
                voice.Owner = owner;
                return voice;
            }
            if (oldest is null || voice.Serial < oldest.Serial)
            {
                oldest = voice;
            }
        }
        Release(oldest!);
        Remove(oldest!);
        oldest!.Owner = owner;
        return oldest;
    }

    /// <summary>Stops or pauses every one-shot of <paramref name="owner"/>.</summary>
    internal void ForOneShotsOf(AudioSource owner, bool stop, bool paused)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var voice = _playing[i];
            if (!voice.OneShot || voice.IsTail || voice.Owner != owner)
            {
                continue;
            }
            if (stop || paused)
            {
                Release(voice);
            }
            if (stop)
            {
                Remove(voice);
            }
            else if (paused)
            {
                voice.Paused = true;
            }
            else
            {
                Resume(voice);
            }
        }
    }

    /// <summary>
    /// Whether the voice would start on a sample far from silence, which would click: it starts
    /// part-way into its clip, or its clip is a loop that wraps round to a loud first sample.
    /// </summary>
    private static bool StartsMidWave(Voice voice)
    {
        if (voice.Position > 0)
        {
            return true;
        }
        var clip = voice.Clip;
        return !voice.OneShot && voice.Owner is { Loop: true } && clip is { SampleCount: > 0 } && System.Math.Abs(clip.Samples[0]) > StartSilence;
    }

    /// <summary>Makes the voice's next block ramp up from silence.</summary>
    private static void FadeIn(Voice voice)
    {
        voice.GainLeft = 0f;
        voice.GainRight = 0f;
        voice.HasGain = true;
    }

    private bool MixVoice(Voice voice, Span<float> output, int frames, AudioListener? listener)
    {
        if (voice.Paused)
        {
            return true;
        }
        var first = voice.StartFrame - FramesMixed;
        if (first >= frames)
        {
            return true;
        }
        var clip = voice.Clip;
        if (clip is null)
        {
            return false;
        }
        var samples = clip.Samples;
        var length = samples.Length;
        float gainLeft, gainRight;
        if (voice.Owner is not { } source || voice.IsTail)
        {
            gainLeft = voice.GainLeft;
            gainRight = voice.GainRight;
        }
        else
        {
            source.ComputeGains(listener, out gainLeft, out gainRight);
            gainLeft *= voice.VolumeScale;
            gainRight *= voice.VolumeScale;
            voice.Loops = !voice.OneShot && source.Loop;
            voice.Rate = (double)source.Pitch * clip.Frequency / SampleRate;
        }
        if (!voice.HasGain)
        {
            voice.GainLeft = gainLeft;
            voice.GainRight = gainRight;
            voice.HasGain = true;
        }
        var loop = voice.Loops;
        var rate = voice.Rate;
        var fadeFrames = voice.FadeFrames;
        var start = first > 0 ? (int)first : 0;
        var span = frames - start;
        var left = voice.GainLeft;
        var right = voice.GainRight;
        var stepLeft = (gainLeft - left) / span;
        var stepRight = (gainRight - right) / span;
        var position = voice.Position;
        var finished = length == 0;
        for (var frame = start; frame < frames && !finished; frame++)
        {
            var fade = 1f;
            if (voice.IsTail)
            {
                if (fadeFrames == 0)
                {
                    finished = true;
                    break;
                }
                fade = (float)fadeFrames-- / ReleaseFrames;
            }
            var index = (int)position;
            if (index >= length)
            {
                if (!loop)
                {
                    finished = true;
                    break;
                }
                position %= length;
                index = (int)position;
            }
            var current = samples[index];
            var next = index + 1 < length ? samples[index + 1] : loop ? samples[0] : 0f;
            var sample = (current + (next - current) * (float)(position - index)) * fade;
            left += stepLeft;
            right += stepRight;
            output[frame * 2] += sample * left;
            output[frame * 2 + 1] += sample * right;
            position += rate;
        }
        voice.GainLeft = gainLeft;
        voice.GainRight = gainRight;
        if (voice.IsTail)
        {
            voice.FadeFrames = fadeFrames;
            finished |= fadeFrames == 0;
        }
        voice.Position = loop && position >= length && length > 0 ? position % length : position;
        return !finished && (loop || position < length);
    }
}
