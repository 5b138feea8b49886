/*
 * Checks the audio mixer sample by sample. AudioRig feeds one source through the mixer into a
 * recording sink, and each step appends 735 frames (1/60 s at 44,100 Hz), so an index into the
 * output is also a position on the audio clock. Tests set up the source, step, and compare the
 * recorded samples with values computed from constant or rising clips. Tests about the default
 * sink and scene loading use a TestHost of their own.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// empty recording and a clock at zero.
    /// </summary>
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void A_source_plays_its_clip_at_its_volume_on_both_channels(float volume, float expected)
    {
        _rig.Source.Clip = AudioRig.Constant(0.5f, 10_000);
        _rig.Source.Volume = volume;
        _rig.Source.Play();

        _rig.Step();

        Assert.Equal(AudioRig.FramesPerStep, _rig.Output.Left.Count);
        // The level is right from the very first frame: a clip that doesn't loop gets no fade-in,
        // even when it begins on a loud sample.
        Assert.All(_rig.Output.Left, sample => Assert.Equal(expected, sample, 6));
        Assert.All(_rig.Output.Right, sample => Assert.Equal(expected, sample, 6));
        Assert.True(_rig.Source.IsPlaying);
    }

    [Fact]
    public void Pitch_two_reads_the_clip_twice_as_fast_and_ends_it_in_half_the_time()
    {
        _rig.Source.Clip = AudioRig.Ramp(2000);
        _rig.Source.Pitch = 2f;
        _rig.Source.Play();

        // At pitch 2, output frame i reads clip sample 2i, so the 2000 samples last 1000 of the
        // 1470 frames mixed here. Frame 999 reads sample 1998, the value 0.1998.
        _rig.Step(2);

        var left = _rig.Output.Left;
        Assert.Equal(200 * 2 * 1e-4f, left[200], 5);
        Assert.Equal(999 * 2 * 1e-4f, left[999], 5);
        Assert.All(left.Skip(1000), sample => Assert.Equal(0f, sample));
        Assert.False(_rig.Source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_without_a_gap_and_a_plain_one_stops_at_its_end()
    {
        // The ramp begins at 0, so the loop needs no fade-in and each frame can be compared with
        // the plain clip value. The 2205 frames wrap it 22 times.
        _rig.Source.Clip = AudioRig.Ramp(100);
        _rig.Source.Loop = true;
        _rig.Source.Play();

        _rig.Step(3);

        var left = _rig.Output.Left;
        Assert.Equal(3 * AudioRig.FramesPerStep, left.Count);
        for (var i = 0; i < left.Count; i++)
        {
            Assert.Equal(i % 100 * 1e-4f, left[i], 6);
        }
        Assert.True(_rig.Source.IsPlaying);

        _rig.Source.Loop = false;
        // The loop stands at sample 5 (2205 mod 100), so with looping off the remaining 95 samples
        // run out within this step and the position returns to 0.
        _rig.Step();
        Assert.False(_rig.Source.IsPlaying);
        Assert.Equal(0f, _rig.Source.Time);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_leave_the_source_free()
    {
        var shot = AudioRig.Constant(0.2f, 1000);
        _rig.Source.PlayOneShot(shot);
        _rig.Source.PlayOneShot(shot, 0.5f);
        _rig.Step();
        _rig.Source.PlayOneShot(shot);
        _rig.Step(2);

        var left = _rig.Output.Left;
        // The first two shots add up to 0.2 + 0.2 × 0.5 = 0.3. The third joins at frame 735 and
        // lifts the sum to 0.5 until frame 999, where the first two end; it goes on alone at 0.2
        // for its own 1000 frames, to frame 1734.
        Assert.Equal(0.3f, left[0], 6);
        Assert.Equal(0.5f, left[999], 6);
        Assert.Equal(0.2f, left[1000], 6);
        Assert.Equal(0.2f, left[AudioRig.FramesPerStep + 999], 6);
        Assert.Equal(0f, left[AudioRig.FramesPerStep + 1000]);
        Assert.False(_rig.Source.IsPlaying);
    }

    [Fact]
    public void Stop_fades_the_clip_and_its_one_shots_out_within_a_few_milliseconds_then_frees_them()
    {
        _rig.Source.Clip = AudioRig.Constant(0.2f, 100_000);
        _rig.Source.Play();
        _rig.Source.PlayOneShot(AudioRig.Constant(0.2f, 100_000));
        _rig.Step();

        _rig.Source.Stop();
        // The source reports stopped at once, although its voices still sound until their release
        // has been mixed.
        Assert.False(_rig.Source.IsPlaying);
        _rig.Step();

        var left = _rig.Output.Left;
        var stop = AudioRig.FramesPerStep;
        Assert.Equal(0.4f, left[stop - 1], 6);
        // Starts one frame after the stop because each sample is compared with the one before it.
        // The clip and the one-shot must fall together, without a step, and reach zero no sooner
        // than ReleaseFrames.
        for (var i = stop + 1; i < stop + AudioMixer.ReleaseFrames; i++)
        {
            Assert.True(left[i] < left[i - 1] && left[i] > 0f, $"frame {i} falls smoothly");
        }
        Assert.All(left.Skip(stop + AudioMixer.ReleaseFrames), sample => Assert.Equal(0f, sample));
        Assert.Equal(0, _rig.Mixer.VoiceCount);
    }

    [Fact]
    public void PlayScheduled_starts_on_the_exact_sample_of_the_audio_clock()
    {
        _rig.Source.Clip = AudioRig.Constant(0.5f, 10_000);
        _rig.Step();
        var start = 0.05;

        // The time is absolute on the audio clock, not a delay from now: 0.05 s is frame 2205,
        // although 735 frames have already been mixed. The source counts as playing while it
        // waits.
        _rig.Source.PlayScheduled(start);
        Assert.True(_rig.Source.IsPlaying);
        _rig.Step(3);

        var first = _rig.Output.Left.FindIndex(sample => sample != 0f);
        Assert.Equal(2205, first);
        Assert.Equal(0.5f, _rig.Output.Left[first], 6);
    }

    [Fact]
    public void A_schedule_already_passed_starts_on_the_next_mixed_frame()
    {
        _rig.Source.Clip = AudioRig.Constant(0.5f, 10_000);
        _rig.Step(2);

        // The clock stands at 1470 frames, about 0.033 s, so 0.001 s is long past; the clip must
        // start at once instead of being dropped.
        _rig.Source.PlayScheduled(0.001);
        _rig.Step();

        Assert.Equal(2 * AudioRig.FramesPerStep, _rig.Output.Left.FindIndex(sample => sample != 0f));
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_goes_on_from_it()
    {
        _rig.Source.Clip = AudioRig.Ramp(5000);
        _rig.Source.Play();
        _rig.Step();
        _rig.Source.Pause();
        var held = _rig.Source.TimeSamples;

        // The release tail after the pause is still mixed here, yet it must not move the position
        // that UnPause returns to.
        _rig.Step(2);
        Assert.False(_rig.Source.IsPlaying);
        Assert.Equal(held, _rig.Source.TimeSamples);
        Assert.All(_rig.Output.Left.Skip(AudioRig.FramesPerStep + AudioMixer.ReleaseFrames), sample => Assert.Equal(0f, sample));

        _rig.Source.UnPause();
        _rig.Step();
        Assert.True(_rig.Source.IsPlaying);
        Assert.Equal(AudioRig.FramesPerStep, held);
        // It fades back in from silence rather than jumping to where it stopped, and arrives there within the block.
        var resumed = 3 * AudioRig.FramesPerStep;
        Assert.True(_rig.Output.Left[resumed] < 0.001f, $"first frame after the pause {_rig.Output.Left[resumed]}");
        // The last frame of the resumed block reads clip sample 735 + 735 − 1 = 1469, so 0.1469 at
        // full level.
        Assert.Equal((held + AudioRig.FramesPerStep - 1) * 1e-4f, _rig.Output.Left[resumed + AudioRig.FramesPerStep - 1], 5);
    }

    [Fact]
    public void A_loop_that_begins_on_a_loud_sample_fades_in_over_its_first_block_instead_of_clicking()
    {
        _rig.Source.Clip = AudioRig.Constant(0.5f, 10_000);
        _rig.Source.Loop = true;
        _rig.Source.Play();

        _rig.Step();

        var left = _rig.Output.Left;
        Assert.True(left[0] < 0.001f, $"first frame {left[0]}");
        // Equal neighbours are allowed, so the test asks for a rise without dips and not for a
        // particular curve.
        for (var i = 1; i < left.Count; i++)
        {
            Assert.True(left[i] >= left[i - 1], $"frame {i} rises");
        }
        Assert.Equal(0.5f, left[^1], 5);
    }

    [Fact]
    public void Play_on_a_paused_source_resumes_and_on_a_playing_one_restarts()
    {
        _rig.Source.Clip = AudioRig.Ramp(5000);
        _rig.Source.Play();
        _rig.Step();
        _rig.Source.Pause();
        _rig.Source.Play();
        _rig.Step();
        // No frame is mixed between Pause and Play, so the output goes straight on with sample 735
        // (0.0735), without the fade-in that follows a real gap.
        Assert.Equal(AudioRig.FramesPerStep * 1e-4f, _rig.Output.Left[AudioRig.FramesPerStep], 6);

        _rig.Source.Play();
        _rig.Step();
        // The replaced playback still fades out over the first ReleaseFrames of the new one, so
        // the comparison waits until the restarted clip sounds alone.
        var restart = 2 * AudioRig.FramesPerStep + AudioMixer.ReleaseFrames;
        Assert.Equal(AudioMixer.ReleaseFrames * 1e-4f, _rig.Output.Left[restart], 6);
    }

    [Fact]
    public void The_silent_sink_keeps_the_clock_on_real_time_and_mute_leaves_the_clock_running()
    {
        using var host = new TestHost();
        var mixer = host.Host.GetSystem<AudioMixer>()!;
        Assert.IsType<SilentAudioSink>(mixer.Sink);

        host.Step(60);
        Assert.Equal(1.0, mixer.DspTime, 3);

        mixer.Muted = true;
        host.Step(30);
        Assert.Equal(1.5, mixer.DspTime, 3);
        Assert.Equal(1.5, AudioSettings.DspTime, 3);
    }

    [Fact]
    public void Muted_output_is_silent_while_the_voices_go_on()
    {
        _rig.Source.Clip = AudioRig.Ramp(5000);
        _rig.Source.Play();
        _rig.Mixer.Muted = true;

        _rig.Step();

        Assert.All(_rig.Output.Left, sample => Assert.Equal(0f, sample));
        // Muting silences only the output: the voice has still read a full step of 735 samples.
        Assert.Equal(AudioRig.FramesPerStep, _rig.Source.TimeSamples);
    }

    [Fact]
    public void The_audio_clock_keeps_real_time_while_the_game_is_all_but_paused()
    {
        // Time is static and shared with the other tests, so the scale is restored even when
        // stepping throws. A clock tied to game time would reach only 0.00001 s in these 60
        // frames.
        Time.TimeScale = 0.00001f;
        try
        {
            _rig.Step(60);
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        Assert.Equal(1.0, _rig.Mixer.DspTime, 3);
    }

    [Fact]
    public void A_scene_load_stops_every_voice_of_the_old_scene_and_the_mixer_lets_its_sources_go()
    {
        using var host = new TestHost();
        var mixer = host.Host.GetSystem<AudioMixer>()!;
        var music = PlayMusicAndAShotInAScene(host);
        Assert.Equal(2, mixer.VoiceCount);

        host.Load(static () => new GameObject("Empty"));
        // Gives the voices of the old scene frames in which to finish their release; until the
        // mixer drops them they can keep the source reachable.
        host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(0, mixer.VoiceCount);
        Assert.False(music.IsAlive, "a finished one-shot or release tail still holds the destroyed source");
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test holds the source when the
    /// collector runs. Only a weak reference leaves the method, so whatever keeps the target alive
    /// must be elsewhere.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayMusicAndAShotInAScene(TestHost host)
    {
        host.Load(static () => new GameObject("Music").AddComponent<AudioSource>());
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        music.Clip = AudioRig.Constant(0.5f, 100_000);
        music.Loop = true;
        music.Play();
        music.PlayOneShot(music.Clip);
        host.Step();
        return new WeakReference(music);
    }

    [Fact]
    public void The_limiter_keeps_many_loud_voices_inside_full_scale()
    {
        // Each half-wave is 50 samples of +1 or −1, and 24 copies in step would reach 24 times
        // full scale. The clip outlasts the 7350 frames mixed.
        var square = new AudioClip("square", Enumerable.Range(0, 20_000).Select(i => i / 50 % 2 == 0 ? 1f : -1f).ToArray());
        for (var i = 0; i < 24; i++)
        {
            _rig.Source.PlayOneShot(square);
        }

        _rig.Step(10);

        Assert.All(_rig.Output.Left, sample => Assert.InRange(sample, -1f, 1f));
        Assert.True(_rig.Output.Left.Max() > 0.8f, "the limited mix is still loud");
        // Plain clipping would pin nearly every sample at full scale; fewer than 10 of 7350 may
        // touch it.
        Assert.True(_rig.Output.Left.Count(sample => MathF.Abs(sample) >= 1f) < 10, "it is limited, not clipped");
    }

    [Fact]
    public void A_spatial_source_fades_with_distance_and_pans_to_its_side_of_the_listener()
    {
        var listener = new GameObject("Ears").AddComponent<AudioListener>();
        _rig.Source.Clip = AudioRig.Constant(0.5f, 100_000);
        _rig.Source.SpatialBlend = 1f;
        _rig.Source.MinDistance = 2f;
        _rig.Source.Transform.Position = new Vector3(8f, 0f, 0f);
        _rig.Source.Play();

        _rig.Step();

        var left = _rig.Output.Left[^1];
        var right = _rig.Output.Right[^1];
        // Beyond MinDistance the gain is MinDistance / distance, here 2 / 8, which gives 0.125.
        // The channel on the source's side keeps that full value, and panning only lowers the
        // other one.
        Assert.Equal(0.5f * 2f / 8f, right, 4);
        Assert.True(left < right * 0.5f, $"left {left} right {right}");
        EngineObject.Destroy(listener.GameObject);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.NaN)]
    public void A_spatial_source_or_listener_at_a_broken_position_goes_silent_without_silencing_the_rest(float sourceX, float listenerX)
    {
        var listener = new GameObject("Ears").AddComponent<AudioListener>();
        listener.Transform.Position = new Vector3(listenerX, 0f, 0f);
        _rig.Source.Clip = AudioRig.Constant(0.5f, 100_000);
        _rig.Source.Play();
        var placed = new GameObject("Placed").AddComponent<AudioSource>();
        placed.Clip = AudioRig.Constant(0.25f, 100_000);
        placed.SpatialBlend = 1f;
        placed.Transform.Position = new Vector3(sourceX, 0f, 0f);
        placed.Play();

        _rig.Step(2);

        // The flat source alone gives 0.5 on both channels. If the placed source were heard, the
        // sum would differ, and a NaN gain would spread to the whole mix and fail the comparison.
        Assert.All(_rig.Output.Left.Concat(_rig.Output.Right), sample => Assert.Equal(0.5f, sample, 5));
        EngineObject.Destroy(listener.GameObject);
    }
}

