namespace Sentinel.Desktop.Audio;

/// <summary>
/// A lock-free ring of interleaved stereo frames between one writer (the main thread, which mixes)
/// and one reader (the sound device's thread, which plays). Each side only moves its own counter.
/// </summary>
internal sealed class AudioRing(int capacityFrames)
{
    private readonly float[] _samples = new float[capacityFrames * 2];
    private long _written;
    private long _read;

    public int CapacityFrames => capacityFrames;

    /// <summary>Frames written and not yet read.</summary>
    public int Buffered => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Writer side: appends what fits and returns how many frames that was.</summary>
    public int Write(ReadOnlySpan<float> frames)
    {
        var written = _written;
        var count = System.Math.Min(frames.Length / 2, capacityFrames - (int)(written - Volatile.Read(ref _read)));
        for (var i = 0; i < count; i++)
        {
            var slot = (int)((written + i) % capacityFrames) * 2;
            _samples[slot] = frames[2 * i];
            _samples[slot + 1] = frames[2 * i + 1];
        }
        Volatile.Write(ref _written, written + count);
        return count;
    }

    /// <summary>Reader side: fills <paramref name="output"/> with what is there and silence after it.</summary>
    public void Read(Span<float> output)
    {
        var read = _read;
        var count = System.Math.Min(output.Length / 2, (int)(Volatile.Read(ref _written) - read));
        for (var i = 0; i < count; i++)
        {
            var slot = (int)((read + i) % capacityFrames) * 2;
            output[2 * i] = _samples[slot];
            output[2 * i + 1] = _samples[slot + 1];
        }
        output[(count * 2)..].Clear();
        Volatile.Write(ref _read, read + count);
    }
}
