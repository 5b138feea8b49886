/*
 * Exercises the base behaviour of mission scripts through a small Storyboard script: track, slow
 * motion, fade, hand-over and skip. Build loads a sound manager with one track, an inactive fade
 * image and the script; the tests step game time to points between the storyboard's steps and read
 * the counters it keeps. MissionScript.Running and the time scale are shared state, so the tests
 * check that both are reset at the end.
 */
using System.Collections;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class MissionScriptTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private Storyboard _script = null!;
    private Image _fade = null!;

    private void Build(int track = 2) => _game.Load(() =>
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        var track2 = sound.cutScene2 = sound.GameObject.AddComponent<AudioSource>();
        // Ten seconds outlast the storyboard, so a silent track at the end was stopped by the
        // script.
        track2.Clip = new AudioClip("cutScene2", new float[AudioMixer.SampleRate * 10]);
        _fade = new GameObject("Fade").AddComponent<Image>();
        _fade.GameObject.SetActive(false);
        _script = new GameObject("Script").AddComponent<Storyboard>();
        (_script.track, _script.fade) = (track, _fade);
    });

    [Fact]
    public void A_script_plays_its_track_slows_down_fades_to_black_for_its_swap_and_hands_over_once_with_everything_restored()
    {
        Build();
        _game.Step();
        Assert.Same(_script, MissionScript.Running);
        Assert.True(SoundManager.instance!.cutScene2!.IsPlaying);

        _game.StepGameSeconds(1.05);
        Assert.Equal(0.3f, Time.TimeScale);
        // The 0.3 s wait runs at scale 0.3 and so lasts a full second: slow motion ends near 2 s
        // and the fade has just begun here.
        _game.StepGameSeconds(1);
        Assert.True(_fade.GameObject.ActiveSelf);
        _game.StepGameSeconds(1);

        // The alpha was read inside the swap callback, so 255 proves that the swap happened under
        // full black.
        Assert.Equal(255, _script.AlphaAtSwap);
        Assert.False(_fade.GameObject.ActiveSelf);
        Assert.Equal(1, _script.HandOvers);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SoundManager.instance.cutScene2.IsPlaying);
        Assert.Null(MissionScript.Running);
    }

    [Fact]
    public void A_skip_in_slow_motion_stops_the_steps_and_hands_over_at_once_with_time_and_track_restored()
    {
        Build();
        // 1.2 s falls inside the slow-motion step, so the skip has a changed time scale and a
        // playing track to restore.
        _game.StepGameSeconds(1.2);
        Assert.Equal(0.3f, Time.TimeScale);

        _script.Skip();
        // The second call must do nothing; the hand-over count of 1 below depends on it.
        _script.Skip();
        // Long enough for the remaining steps to run if the skip had not stopped them; a null
        // AlphaAtSwap shows that they did not.
        _game.StepGameSeconds(5);

        Assert.Equal(1, _script.HandOvers);
        Assert.Null(_script.AlphaAtSwap);
        Assert.False(_fade.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SoundManager.instance!.cutScene2!.IsPlaying);
        Assert.Null(MissionScript.Running);
    }

    [Fact]
    public void A_script_naming_a_track_that_does_not_exist_is_reported()
    {
        _game.Expect(LogLevel.Error, "names cut-scene track 5, which does not exist");
        Build(track: 5);
        _game.Step();
        // The object is named Script, so finding Storyboard in the text shows that the report
        // names the script's type.
        Assert.Contains(Log.History, entry => entry.Level == LogLevel.Error && entry.Text.Contains("Storyboard", StringComparison.Ordinal));
    }

    /// <summary>A one-second wait, a slow-motion second, a fade with a swap under black; then the hand-over.</summary>
    private sealed class Storyboard : MissionScript
    {
        public int track;
        public Image? fade;

        public int HandOvers { get; private set; }

        /// <summary>
        /// Null until the fade's swap callback runs, which separates a skipped swap from one made
        /// at alpha 0.
        /// </summary>
        public int? AlphaAtSwap { get; private set; }

        protected override int Track => track;

        protected override void Start() => Play(Steps());

        protected override void HandOver() => HandOvers++;

        private IEnumerator Steps()
        {
            yield return Wait(1f);
            SlowDown(0.3f);
            yield return Wait(0.3f);
            NormalSpeed();
            yield return Fade(fade!, 0.25f, 0.1f, () => AlphaAtSwap = fade!.Color.A);
        }
    }

    public void Dispose() => _game.Dispose();
}
