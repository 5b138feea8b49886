namespace Sentinel.Engine.Audio;

/// <summary>
/// A mono sound of float samples (−1…1) at its own sample rate. A clip can be made from samples or
/// from a function that renders them: such a clip renders once, on the first use of its samples
/// (or earlier, in the background, through <see cref="LoadInBackground"/>), and keeps the result.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int frequency = AudioMixer.SampleRate)
        : this(name, frequency, Loaded(Check(samples)))
    {
    }

    public AudioClip(string name, Func<float[]> render, int frequency = AudioMixer.SampleRate)
        : this(name, frequency, new Lazy<float[]>(() => Check(render()), LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int frequency, Lazy<float[]> samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        Name = name;
        Frequency = frequency;
        _samples = samples;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    /// <summary>The samples, rendered now if they have not been yet.</summary>
    public float[] Samples => _samples.Value;

    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / Frequency;

    public bool IsLoaded => _samples.IsValueCreated;

    /// <summary>Renders the samples on a worker thread, so that the first use does not wait for them.</summary>
    public Task LoadInBackground() => IsLoaded ? Task.CompletedTask : Task.Run(() => _samples.Value);

    public override string ToString() => Name;

    private static Lazy<float[]> Loaded(float[] samples)
    {
        var loaded = new Lazy<float[]>(() => samples);
        _ = loaded.Value;
        return loaded;
    }

    private static float[] Check(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return samples;
    }
}
