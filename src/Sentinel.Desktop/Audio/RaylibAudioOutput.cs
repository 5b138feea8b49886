using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Desktop.Audio;

/// <summary>
/// Plays the mixer through the sound device: a Raylib audio stream whose callback, on the device's
/// thread, takes frames the main thread has already mixed from a lock-free ring. The mixer keeps the
/// ring a little ahead of the device. Without a working device the mixer keeps its silent sink.
/// </summary>
public sealed class RaylibAudioOutput : HostSystem, IAudioSink
{
    /// <summary>How far ahead of the device the mix runs: about 46 ms, enough for a slow frame.</summary>
    private const int TargetFrames = 2048;
    private const int RingFrames = 8192;

    // The device calls back into a static method, so the ring it reads is static; there is one device per process.
    private static AudioRing? _ring;

    private readonly AudioMixer _mixer;
    private readonly AudioStream _stream;
    private readonly AudioRing _own;

    private RaylibAudioOutput(AudioMixer mixer, AudioStream stream, AudioRing ring)
    {
        _mixer = mixer;
        _stream = stream;
        _own = ring;
    }

    /// <summary>Opens the sound device and makes it <paramref name="mixer"/>'s sink; null (and the silent sink kept) when there is none.</summary>
    public static unsafe RaylibAudioOutput? TryOpen(AudioMixer mixer)
    {
        try
        {
            Raylib.InitAudioDevice();
        }
        catch (DllNotFoundException fault)
        {
            Log.Warning($"No sound: the audio library could not be loaded: {fault.Message}");
            return null;
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game plays silently.");
            return null;
        }
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("The sound device refused an audio stream; the game plays silently.");
            return null;
        }
        var ring = new AudioRing(RingFrames);
        Volatile.Write(ref _ring, ring);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        var output = new RaylibAudioOutput(mixer, stream, ring);
        mixer.Sink = output;
        Log.Info("Sound device opened");
        return output;
    }

    public int FramesWanted(float elapsedSeconds) =>
        System.Math.Min(TargetFrames - _own.Buffered, _own.CapacityFrames - _own.Buffered);

    public void Write(ReadOnlySpan<float> frames) => _own.Write(frames);

    public override void OnShutdown()
    {
        _mixer.Sink = new SilentAudioSink();
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        Volatile.Write(ref _ring, null);
        Log.Info($"Sound device closed after {_mixer.DspTime:F1} s of sound");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        if (Volatile.Read(ref _ring) is { } ring)
        {
            ring.Read(output);
        }
        else
        {
            output.Clear();
        }
    }
}
