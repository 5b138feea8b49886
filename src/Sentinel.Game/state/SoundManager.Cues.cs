/*
 * Maps cue names to playback: each operation hands its source to a helper picked by how the cue
 * should behave. Switched starts or pauses a lasting sound, Effect restarts a single one,
 * Overlapping layers one-shots, while Gated and TimeScaled below depend on the player's state and
 * on slow motion. These operations read soundValue at the moment of the call, so a changed effects
 * volume reaches a source here with its next cue.
 */
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;

namespace Sentinel.Game.State;

// The cue operations that other components and animation events call by name.
public sealed partial class SoundManager
{
    public void SetCutScene1(bool on) => Switched(cutScene1, on);

    public void SetCutScene2(bool on) => Switched(cutScene2, on);

    public void SetCutScene3(bool on) => Switched(cutScene3, on);

    public void SetCutScene4(bool on) => Switched(cutScene4, on);

    public void SetCutScene6(bool on) => Switched(cutScene6, on);

    public void SetCutScene7(bool on) => Switched(cutScene7, on);

    public void SetCutScene8(bool on) => Switched(cutScene8, on);

    public void SetCutScene9(bool on) => Switched(cutScene9, on);

    public void PlayWarningBeepSound(bool on) => Switched(warningBeep, on);

    public void PlaySparkSound(bool on) => Switched(spark, on);

    public void PlayRobotOffSound(bool on) => Switched(robotOff, on);

    public void SetIgnitionFailureSound(bool on) => Switched(ignitionFailure, on);

    public void SetCarEngineSound(bool on) => Switched(carEngine, on);

    public void PlayEnemyDieSound() => Effect(enemyDieSound);

    public void PlayBlastSound() => Effect(blastSound);

    public void PlayStampSound() => Effect(stampSound);

    public void PlaycoinSound() => Effect(coinSound);

    public void PlayButtonClickSound() => Effect(buttonClickSound);

    public void PlayRobotDeathSound() => Effect(robotDeath);

    public void PlayGirltDeathSound() => Effect(girldeath);

    public void PlayCarCrashSound() => Effect(carCrash);

    public void PlayDialogueBoxSound() => Effect(dialogueBox);

    public void PlayLevelCompleteSound() => Effect(levelComplete);

    public void PlayLevelFailSound() => Effect(levelFail);

    public void PlayOuchSound() => Effect(ouch);

    public void PlayFlyTakeOffSound() => Effect(flyTakeOff);

    public void PlayClaimRewardSound() => Effect(claimReward);

    public void PlayScrollSound() => Effect(scrollSound);

    /// <summary>Never restarts a hit sound that is still playing.</summary>
    public void PlayRobotHitSound()
    {
        // Effect would restart a source that is already playing, so this test has to come before
        // the call.
        if (robotHit is null || robotHit.IsPlaying)
        {
            return;
        }
        Effect(robotHit);
    }

    public void PlayHitSound() => Gated(hit);

    public void PlayAttackSound() => Gated(attack);

    public void PlayHumanDeathSound()
    {
        if (death is null)
        {
            return;
        }
        // A death cry under way keeps the volume it began with, whereas Gated updates the volume
        // on every call.
        if (!death.IsPlaying)
        {
            death.Volume = soundValue;
        }
        // playerDied blocks only the start, so the volume above is set even after the player has
        // died.
        if (!death.IsPlaying && !playerDied)
        {
            death.Play();
        }
    }

    /// <summary>
    /// Overlapping passes soundValue as the one-shot's scale and leaves the source's own Volume
    /// untouched.
    /// </summary>
    public void PlayPainLittle() => Overlapping(painLittle);

    public void PlayPainBig() => Overlapping(painBig);

    public void PlayPainDrown() => Overlapping(painDrown);

    public void PlayDie() => Overlapping(die);

    public void PlayDieDrown() => Overlapping(dieDrown);

    public void PlayEnterBulletTime() => Overlapping(enterBulletTimeFx);

    public void PlayExitBulletTime() => Overlapping(exitBulletTimeFx);

    public void PlayHitMarker() => Overlapping(hitMarker);

    public void PlaySightUpSound() => TimeScaled(sightsUpSnd);

    public void PlaySightDownSound() => TimeScaled(sightsDownSnd);

    /// <summary>A third of the effects volume, a slightly varied pitch, as a quiet overlapping one-shot.</summary>
    public void PlayEnemyFireSound()
    {
        if (playerDied || enemyFireSound is null)
        {
            return;
        }
        enemyFireSound.Volume = soundValue / 3f;
        // NextDouble lies between 0 and 1, so the pitch runs from 0.86 to about 1 and shots fired
        // in a row differ slightly.
        enemyFireSound.Pitch = 0.86f + (float)GameRandom.Current.NextDouble() * 0.14f;
        // With effects muted, soundValue is 0, the third of it is 0 too, and no one-shot is
        // started.
        if (enemyFireSound.Volume > 0f)
        {
            enemyFireSound.PlayOneShot(enemyFireSound.Clip, 0.2f);
        }
    }

    /// <summary>Sets the volume; starts only when not playing and the player is alive.</summary>
    private void Gated(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }
        // Set before the playing test, so a sound already running takes the current effects volume
        // without restarting.
        source.Volume = soundValue;
        if (!source.IsPlaying && !playerDied)
        {
            source.Play();
        }
    }

    /// <summary>Plays at the time scale's pitch, so the sound slows down with slow motion.</summary>
    private void TimeScaled(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }
        source.Volume = soundValue;
        // Read once per start: at a time scale of 0.5 the sound starts at half pitch, and a later
        // change of the scale waits for the next call.
        source.Pitch = Time.TimeScale;
        source.Play();
    }
}
