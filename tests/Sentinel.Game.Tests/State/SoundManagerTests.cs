/*
 * Checks when the sound manager starts, stops or refuses a sound, and at which volume. Build loads
 * a scene with one manager and gives each of its audio source fields a source with a silent clip,
 * so tests can read play state, volume and position from the fields. Tests then call the manager
 * as the game would, setting its public flags by hand where a level's end or the player's death
 * matters. One-shot sounds are observed through the mixer's voice count instead.
 */
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.State;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private SoundManager _sound = null!;

    /// <summary>
    /// The callback runs before the scene loads, so volumes it saves are there when the manager
    /// starts. A second call loads a new scene, and _sound then refers to the new manager.
    /// </summary>
    private void Build(Action? before = null)
    {
        before?.Invoke();
        _host.Load(() =>
        {
            var root = new GameObject("SoundManager");
            _sound = root.AddComponent<SoundManager>();
            // Sources are attached by field type, so a newly added public AudioSource field gets
            // one with no change here. Each has its own source, named after the field, so playing
            // one cannot disturb another's state.
            foreach (var field in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)))
            {
                var source = root.AddComponent<AudioSource>();
                source.Clip = new AudioClip(field.Name, new float[AudioMixer.SampleRate]);
                field.SetValue(_sound, source);
            }
        });
        // One step gives the manager a frame to start up in before a test uses it.
        _host.Step();
    }

    [Fact]
    public void A_first_start_uses_the_default_volumes_and_stored_ones_afterwards()
    {
        Build();
        Assert.Same(_sound, SoundManager.instance);
        Assert.Equal(0.4f, _sound.musicValue);
        Assert.Equal(0.8f, _sound.soundValue);

        Build(() => { Prefs.SetFloat("musicValue", 0.9f); Prefs.SetFloat("fxValue", 0.1f); });
        Assert.Equal(0.9f, _sound.musicValue);
        Assert.Equal(0.1f, _sound.soundValue);
    }

    [Fact]
    public void The_music_slider_changes_the_menu_music_at_once_and_the_effects_slider_nothing_playing()
    {
        Build();
        _sound.SetMainMenuMusic(true);
        _sound.PlayBlastSound();

        _sound.musicValueChanged(0.25f);
        _sound.soundValueChanged(0.5f);

        Assert.Equal(0.25f, _sound.mm!.Volume);
        // The blast began at the default 0.8 and keeps it while it plays. The new effects volume
        // is taken up only by the next play, as the last check shows, whereas the music follows
        // its slider at once.
        Assert.Equal(0.8f, _sound.blastSound!.Volume);
        Assert.Equal(0.25f, Prefs.GetFloat("musicValue"));
        Assert.Equal(0.5f, Prefs.GetFloat("fxValue"));
        _sound.PlayBlastSound();
        Assert.Equal(0.5f, _sound.blastSound.Volume);
    }

    [Fact]
    public void The_rocket_sound_plays_once_per_charge_and_stopping_keeps_the_latch()
    {
        Build();
        _sound.SetRocketFiredSound(true);
        Assert.True(_sound.rocketFireSound!.IsPlaying);

        _sound.SetRocketFiredSound(false);
        Assert.False(_sound.rocketFireSound.IsPlaying);
        // Stopping silences the source but leaves the latch set, so the next request is ignored.
        // The sound can start again only after the latch is cleared from outside, as the test does
        // below.
        Assert.True(_sound.playRocketSoundOnce);
        _sound.SetRocketFiredSound(true);
        Assert.False(_sound.rocketFireSound.IsPlaying);

        _sound.playRocketSoundOnce = false;
        _sound.SetRocketFiredSound(true);
        Assert.True(_sound.rocketFireSound.IsPlaying);
    }

    [Fact]
    public void After_a_level_ends_the_minigun_loop_can_neither_stop_nor_start()
    {
        Build();
        _sound.SetMiniGunFiredSound(true);
        _sound.levelCompleted = true;
        // The finished level blocks the call in both directions, so a loop that was running goes
        // on.
        _sound.SetMiniGunFiredSound(false);
        Assert.True(_sound.miniGunFireSound!.IsPlaying);

        // The source is stopped directly, because the manager now ignores the request. That leaves
        // silence from which to test that it also refuses to start.
        _sound.miniGunFireSound.Stop();
        _sound.SetMiniGunFiredSound(true);
        Assert.False(_sound.miniGunFireSound.IsPlaying);
    }

    [Fact]
    public void After_the_player_died_the_gated_cues_stay_silent_and_the_others_still_play()
    {
        Build();
        _sound.playerDied = true;
        var voices = _host.Host.GetSystem<AudioMixer>()!;

        _sound.PlayHitSound();
        _sound.PlayAttackSound();
        _sound.PlayHumanDeathSound();
        // Enemy fire plays as a one-shot, so its silence is judged by the number of mixer voices.
        // The count is taken just before that call so that nothing else can change it.
        var before = voices.VoiceCount;
        _sound.PlayEnemyFireSound();

        Assert.False(_sound.hit!.IsPlaying);
        Assert.False(_sound.attack!.IsPlaying);
        Assert.False(_sound.death!.IsPlaying);
        Assert.Equal(before, voices.VoiceCount);

        _sound.PlayRobotHitSound();
        _sound.PlayButtonClickSound();
        Assert.True(_sound.robotHit!.IsPlaying);
        Assert.True(_sound.buttonClickSound!.IsPlaying);
    }

    [Fact]
    public void A_robot_hit_never_restarts_while_playing_and_a_second_blast_restarts()
    {
        Build();
        _sound.PlayRobotHitSound();
        _sound.PlayBlastSound();
        // Moves both play positions off zero. With no step after the second calls, a restarted
        // sound reads exactly 0 and an undisturbed one reads more.
        _host.Step(10);

        _sound.PlayRobotHitSound();
        _sound.PlayBlastSound();

        Assert.True(_sound.robotHit!.TimeSamples > 0);
        Assert.Equal(0, _sound.blastSound!.TimeSamples);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.6f, 1)]
    public void Enemy_fire_plays_a_quiet_one_shot_only_above_zero_volume(float effects, int newVoices)
    {
        Build(() => Prefs.SetFloat("fxValue", effects));
        var mixer = _host.Host.GetSystem<AudioMixer>()!;
        var before = mixer.VoiceCount;

        _sound.PlayEnemyFireSound();

        // At zero effects volume no voice is started at all, instead of one that plays unheard.
        Assert.Equal(newVoices, mixer.VoiceCount - before);
        // Enemy fire is set to a third of the effects volume: 0.6 gives 0.2. It is written even
        // when nothing plays, as the zero row shows.
        Assert.Equal(effects / 3f, _sound.enemyFireSound!.Volume, 5);
        Assert.InRange(_sound.enemyFireSound.Pitch, 0.86f, 1f);
    }

    public void Dispose() => _host.Dispose();
}
