/*
 * Checks the SoundLibrary's list of cues and measures the clips it renders. Cues and Loops take
 * their rows from the library itself, so a new cue is tested without an edit here, while
 * _expectedCues is kept by hand and catches one that goes missing. The clip tests fetch raw
 * samples through SoundLibrary.Get and test their peak, loudness, loop seam and average.
 */
using Sentinel.Content.Sounds;
using Sentinel.Engine.Audio;

namespace Sentinel.Game.Tests.Content;

public sealed class SoundsTests
{
    /// <summary>The sound manager's sources, by group, and the first-person kit's sounds.</summary>
    private static readonly string[] _expectedCues =
    [
        "mm", "ss", "gp",
        "cutScene1", "cutScene2", "cutScene3", "cutScene4", "cutScene6", "cutScene7", "cutScene8", "cutScene9",
        "rocketFireSound", "miniGunFireSound", "blastSound", "enemyFireSound",
        "enemyDieSound", "robotDeath", "girldeath", "death", "hit", "attack", "robotHit", "ouch",
        "ignitionFailure", "carEngine", "carCrash", "flyTakeOff", "spark", "robotOff", "warningBeep",
        "buttonClickSound", "dialogueBox", "levelComplete", "levelFail", "coinSound", "stampSound", "claimReward", "scrollSound",
        "painLittle", "painBig", "painDrown", "die", "dieDrown", "enterBulletTimeFx", "exitBulletTimeFx", "hitMarker",
        "sightsUpSnd", "sightsDownSnd",
        "rifleFire", "pistolFire", "shotgunFire", "grenadeThrow", "reload", "emptyClick", "footstep1", "explosion",
    ];

    public static TheoryData<string> Cues() => [.. SoundLibrary.CueNames];

    public static TheoryData<string> Loops() => [.. SoundLibrary.Cues.Where(cue => cue.Loops).Select(cue => cue.Name)];

    [Fact]
    public void The_library_has_every_cue_of_the_sound_manager_and_the_first_person_kit_once()
    {
        // Works one way only: an expected cue missing from the library fails, while an additional
        // library cue passes.
        Assert.Empty(_expectedCues.Except(SoundLibrary.CueNames));
        Assert.Equal(SoundLibrary.CueNames.Count, SoundLibrary.CueNames.Distinct().Count());
        Assert.All(SoundLibrary.Cues.Where(cue => cue.Group is SoundGroup.Music or SoundGroup.CutScene), cue => Assert.True(cue.Loops, cue.Name));
    }

    [Fact]
    public void A_cue_is_rendered_once_and_an_unknown_one_is_refused()
    {
        // Asking twice must give the same object, so callers share one clip and one sample array.
        Assert.Same(SoundLibrary.Get("hit"), SoundLibrary.Get("hit"));
        Assert.Same(SoundLibrary.Get("hit").Samples, SoundLibrary.Get("hit").Samples);
        Assert.False(SoundLibrary.TryGet("nope", out _));
        var fault = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("nope"));
        Assert.Contains("nope", fault.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_renders_a_finite_audible_clip_within_full_scale(string cue)
    {
        var clip = SoundLibrary.Get(cue);

        Assert.Equal(cue, clip.Name);
        Assert.Equal(AudioMixer.SampleRate, clip.Frequency);
        Assert.InRange(clip.Length, 0.04f, 30f);
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) <= 1f));
        // Root mean square measures loudness over the whole clip, so one loud sample in a long
        // silence does not pass. A steady level of 0.02 would just fail.
        var rms = MathF.Sqrt(clip.Samples.Average(sample => sample * sample));
        Assert.True(rms > 0.02f, $"{cue} is nearly silent: RMS {rms}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_cue_runs_over_its_seam_without_a_click(string cue)
    {
        var samples = SoundLibrary.Get(cue).Samples;
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        }
        Array.Sort(steps);
        // The 99th percentile of the steps between neighbouring samples. With 44,100 samples there
        // are 44,099 steps and index 43,658 is taken, so the 440 largest are ignored and a few
        // sharp attacks do not loosen the limit.
        var usual = steps[(int)(steps.Length * 0.99)];

        // On repeat the last sample is followed by the first, so this is the step heard at the
        // loop point.
        var seam = MathF.Abs(samples[0] - samples[^1]);

        // The small constant keeps a very smooth loop from failing over a tiny jump: a usual step
        // of 0.01 allows a seam of 0.021.
        Assert.True(seam <= usual * 2f + 1e-3f, $"{cue}: the seam jumps {seam}, a usual step is up to {usual}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_cue_is_centred_on_silence(string cue)
    {
        // The mean of the samples is their constant offset, which would be heard as a thump when
        // the loop starts or stops.
        var offset = SoundLibrary.Get(cue).Samples.Average();

        Assert.True(MathF.Abs(offset) < 0.025f, $"{cue} sits {offset} off centre");
    }
}
