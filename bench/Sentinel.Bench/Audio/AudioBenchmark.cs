using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Bench.Audio;

/// <summary>
/// The software mixer alone: 32 looping voices of the game's own clips (half of them placed in the
/// world around a listener, all at different pitches) mixed a frame at a time as the game does,
/// reported as the share of one core that real-time mixing costs.
/// </summary>
internal sealed class AudioBenchmark : IBenchmark
{
    private const string SceneName = "BenchAudio";
    private const int Voices = 32;
    private const double WarmupSeconds = 5;
    private const double MeasuredSeconds = 60;
    private const float FrameSeconds = 1f / 60f;

    private static readonly string[] _clips = ["gp", "carEngine", "miniGunFireSound", "HelicopterSound", "spark", "warningBeep", "rifleFire", "blastSound"];

    public string Name => "audio";

    public string Usage => "audio   software mixer: 32 looping voices at 44.1 kHz";

    public int Run(string[] arguments)
    {
        SceneManager.Register(SceneName, BuildScene);
        using var host = new GameHost(new ManualClock(), new MemorySettingsStore());
        host.LoadScene(SceneName);
        var mixer = host.GetSystem<AudioMixer>()!;

        MixFor(mixer, WarmupSeconds);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var elapsed = MixFor(mixer, MeasuredSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        if (mixer.VoiceCount != Voices)
        {
            Console.Error.WriteLine($"audio: {mixer.VoiceCount} voices playing instead of {Voices}");
            return 1;
        }
        if (allocated > 0)
        {
            Console.Error.WriteLine($"audio: mixing allocated {allocated} bytes");
            return 1;
        }
        var share = elapsed.TotalSeconds / MeasuredSeconds * 100.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"audio mix: {share:F2}% of one core for {Voices} voices at 44.1 kHz"));
        return 0;
    }

    /// <summary>Mixes <paramref name="audioSeconds"/> of sound in frames of 1/60 s; returns the time it took.</summary>
    private static TimeSpan MixFor(AudioMixer mixer, double audioSeconds)
    {
        var frames = (int)(audioSeconds / FrameSeconds);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            mixer.OnAudio(FrameSeconds);
        }
        return Stopwatch.GetElapsedTime(start);
    }

    private static void BuildScene()
    {
        new GameObject("Listener").AddComponent<AudioListener>();
        for (var i = 0; i < Voices; i++)
        {
            var speaker = new GameObject($"Speaker {i}").AddComponent<AudioSource>();
            speaker.Clip = SoundLibrary.Get(_clips[i % _clips.Length]);
            speaker.Loop = true;
            speaker.Volume = 0.3f;
            speaker.Pitch = 0.8f + i % 9 * 0.05f;
            speaker.SpatialBlend = i % 2;
            speaker.Transform.Position = new Vector3(MathF.Cos(i) * (2 + i), 0f, MathF.Sin(i) * (2 + i));
            speaker.PlayOnAwake = true;
        }
    }
}
