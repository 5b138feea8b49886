using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;

namespace Sentinel.Game.State;

/// <summary>
/// The scene's sound cue manager: one source per cue, the music and effects volumes, and one
/// operation per cue. Callers reach it through <see cref="instance"/>; components with sources of
/// their own apply <see cref="soundValue"/> to them. A source left unset in the scene is skipped.
/// </summary>
public sealed partial class SoundManager : Component
{
    public static SoundManager? instance;

    public float musicValue = MyPlayerPrefs.DefaultMusicValue;
    public float soundValue = MyPlayerPrefs.DefaultFxValue;

    /// <summary>Set when the robot's health runs out or the level is lost: the gated cues stay silent.</summary>
    public bool playerDied;

    /// <summary>Set when a level-end dialogue opens: the minigun loop can no longer start or stop.</summary>
    public bool levelCompleted;

    /// <summary>Lets the rocket sound start once per launcher charge; the HUD clears it.</summary>
    public bool playRocketSoundOnce;

    public AudioSource? mm, ss, gp;

    public AudioSource? cutScene1, cutScene2, cutScene3, cutScene4, cutScene6, cutScene7, cutScene8, cutScene9;

    public AudioSource? rocketFireSound, miniGunFireSound, blastSound, enemyFireSound;

    public AudioSource? enemyDieSound, robotDeath, girldeath, death, hit, attack, robotHit, ouch;

    public AudioSource? ignitionFailure, carEngine, carCrash, flyTakeOff, spark, robotOff, warningBeep;

    public AudioSource? buttonClickSound, dialogueBox, levelComplete, levelFail, coinSound, stampSound, claimReward, scrollSound;

    public AudioSource? painLittle, painBig, painDrown, die, dieDrown, enterBulletTimeFx, exitBulletTimeFx, hitMarker, sightsUpSnd, sightsDownSnd;

    protected override void Awake()
    {
        instance = this;
        musicValue = Prefs.GetFloat(MyPlayerPrefs.musicValue, MyPlayerPrefs.DefaultMusicValue);
        soundValue = Prefs.GetFloat(MyPlayerPrefs.fxValue, MyPlayerPrefs.DefaultFxValue);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void musicValueChanged(float val)
    {
        musicValue = val;
        Prefs.SetFloat(MyPlayerPrefs.musicValue, val);
        if (mm is not null)
        {
            mm.Volume = val;
        }
    }

    public void soundValueChanged(float val)
    {
        soundValue = val;
        Prefs.SetFloat(MyPlayerPrefs.fxValue, val);
    }

    public void SetMainMenuMusic(bool on) => Music(mm, on);

    public void SetSelectionScreenMusic(bool on) => Music(ss, on);

    public void SetGp(bool on) => Music(gp, on);

    /// <summary>Does nothing once a level has ended; otherwise starts the loop unless it runs, or stops it.</summary>
    public void SetMiniGunFiredSound(bool on)
    {
        if (levelCompleted || miniGunFireSound is null)
        {
            return;
        }
        if (!on)
        {
            miniGunFireSound.Stop();
        }
        else if (!miniGunFireSound.IsPlaying)
        {
            Effect(miniGunFireSound);
        }
    }

    /// <summary>Plays once per launcher charge; false stops the sound but keeps the latch.</summary>
    public void SetRocketFiredSound(bool on)
    {
        if (!on)
        {
            rocketFireSound?.Stop();
            return;
        }
        if (playRocketSoundOnce)
        {
            return;
        }
        playRocketSoundOnce = true;
        Effect(rocketFireSound);
    }

    private void Music(AudioSource? source, bool on)
    {
        if (source is null)
        {
            return;
        }
        if (on)
        {
            source.Volume = musicValue;
            source.Play();
        }
        else
        {
            source.Pause();
        }
    }

    /// <summary>An effect that pauses when switched off (cut-scene tracks, beeps, engines).</summary>
    private void Switched(AudioSource? source, bool on)
    {
        if (source is null)
        {
            return;
        }
        if (on)
        {
            Effect(source);
        }
        else
        {
            source.Pause();
        }
    }

    /// <summary>Starts the source at the effects volume, restarting it when it plays already.</summary>
    private void Effect(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }
        source.Volume = soundValue;
        source.Play();
    }

    /// <summary>An overlapping one-shot of the source's own clip, its volume scaled by the effects volume.</summary>
    private void Overlapping(AudioSource? source) => source?.PlayOneShot(source.Clip, soundValue);
}
