/*
 * Maps cue names to lazily rendered audio clips. One table pairs each cue with the function that
 * synthesises it; the clip dictionary and both public lists are derived from that table when the
 * class is first used, so a new sound needs just one new entry. Callers fetch clips by name, and
 * the samples are computed when a clip is first asked for them. The background preload reads those
 * same clips in order of urgency, so its work is what later lookups find.
 */
using Sentinel.Content.Sounds.Effects;
using Sentinel.Content.Sounds.Music;
using Sentinel.Engine.Audio;
using Sentinel.Game.State;

namespace Sentinel.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised in code and named after the cue field of the sound manager
/// that plays it (<c>nameof(SoundManager.mm)</c>, …), so a renamed cue breaks the build. A clip renders the first time its samples are used and is
/// kept for the rest of the run, so start-up renders nothing and a scene reload renders nothing again.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Must stay the first static field: static initialisers run in textual order, and the
    /// dictionary and lists below read this one. Names must be unique, because a duplicate makes
    /// the dictionary throw and the whole class fail to initialise. The entries hold functions, not
    /// samples, so building the table synthesises nothing; the footsteps need lambdas because their
    /// method takes an argument. Entries with a literal name are not checked by the compiler, so
    /// renaming one means changing its users by hand. The order here is also the order of the
    /// public lists and, within a rank, of the preload.
    /// </summary>
    private static readonly (SoundCue Cue, Func<float[]> Render)[] _entries =
    [
        (new(nameof(SoundManager.mm), SoundGroup.Music, true), MusicTracks.MainMenu),
        (new(nameof(SoundManager.ss), SoundGroup.Music, true), MusicTracks.Selection),
        (new(nameof(SoundManager.gp), SoundGroup.Music, true), MusicTracks.Gameplay),
        (new(nameof(SoundManager.cutScene1), SoundGroup.CutScene, true), CutSceneTracks.Track1),
        (new(nameof(SoundManager.cutScene2), SoundGroup.CutScene, true), CutSceneTracks.Track2),
        (new(nameof(SoundManager.cutScene3), SoundGroup.CutScene, true), CutSceneTracks.Track3),
        (new(nameof(SoundManager.cutScene4), SoundGroup.CutScene, true), CutSceneTracks.Track4),
        (new(nameof(SoundManager.cutScene6), SoundGroup.CutScene, true), CutSceneTracks.Track6),
        (new(nameof(SoundManager.cutScene7), SoundGroup.CutScene, true), CutSceneTracks.Track7),
        (new(nameof(SoundManager.cutScene8), SoundGroup.CutScene, true), CutSceneTracks.Track8),
        (new(nameof(SoundManager.cutScene9), SoundGroup.CutScene, true), CutSceneTracks.Track9),
        (new(nameof(SoundManager.rocketFireSound), SoundGroup.WeaponsAndBlasts, false), WeaponSounds.RocketFire),
        (new(nameof(SoundManager.miniGunFireSound), SoundGroup.WeaponsAndBlasts, true), WeaponSounds.MiniGunLoop),
        (new(nameof(SoundManager.blastSound), SoundGroup.WeaponsAndBlasts, false), WeaponSounds.Blast),
        (new(nameof(SoundManager.enemyFireSound), SoundGroup.WeaponsAndBlasts, false), WeaponSounds.EnemyFire),
        (new(nameof(SoundManager.enemyDieSound), SoundGroup.DeathsAndHits, false), HitSounds.EnemyDie),
        (new(nameof(SoundManager.robotDeath), SoundGroup.DeathsAndHits, false), HitSounds.RobotDeath),
        (new(nameof(SoundManager.girldeath), SoundGroup.DeathsAndHits, false), HitSounds.GirlDeath),
        (new(nameof(SoundManager.death), SoundGroup.DeathsAndHits, false), HitSounds.Death),
        (new(nameof(SoundManager.hit), SoundGroup.DeathsAndHits, false), HitSounds.Hit),
        (new(nameof(SoundManager.attack), SoundGroup.DeathsAndHits, false), HitSounds.Attack),
        (new(nameof(SoundManager.robotHit), SoundGroup.DeathsAndHits, false), HitSounds.RobotHit),
        (new(nameof(SoundManager.ouch), SoundGroup.DeathsAndHits, false), HitSounds.Ouch),
        (new(nameof(SoundManager.ignitionFailure), SoundGroup.VehiclesAndRobot, true), VehicleSounds.IgnitionFailure),
        (new(nameof(SoundManager.carEngine), SoundGroup.VehiclesAndRobot, true), VehicleSounds.CarEngine),
        (new(nameof(SoundManager.carCrash), SoundGroup.VehiclesAndRobot, false), VehicleSounds.CarCrash),
        (new(nameof(SoundManager.flyTakeOff), SoundGroup.VehiclesAndRobot, false), VehicleSounds.FlyTakeOff),
        (new(nameof(SoundManager.spark), SoundGroup.VehiclesAndRobot, true), VehicleSounds.Spark),
        (new(nameof(SoundManager.robotOff), SoundGroup.VehiclesAndRobot, false), VehicleSounds.RobotOff),
        (new(nameof(SoundManager.warningBeep), SoundGroup.VehiclesAndRobot, true), VehicleSounds.WarningBeep),
        (new("HelicopterSound", SoundGroup.VehiclesAndRobot, true), VehicleSounds.Helicopter),
        (new(nameof(SoundManager.buttonClickSound), SoundGroup.Interface, false), InterfaceSounds.ButtonClick),
        (new(nameof(SoundManager.dialogueBox), SoundGroup.Interface, false), InterfaceSounds.DialogueBox),
        (new(nameof(SoundManager.levelComplete), SoundGroup.Interface, false), InterfaceSounds.LevelComplete),
        (new(nameof(SoundManager.levelFail), SoundGroup.Interface, false), InterfaceSounds.LevelFail),
        (new(nameof(SoundManager.coinSound), SoundGroup.Interface, false), InterfaceSounds.Coin),
        (new(nameof(SoundManager.stampSound), SoundGroup.Interface, false), InterfaceSounds.Stamp),
        (new(nameof(SoundManager.claimReward), SoundGroup.Interface, false), InterfaceSounds.ClaimReward),
        (new(nameof(SoundManager.scrollSound), SoundGroup.Interface, false), InterfaceSounds.Scroll),
        (new(nameof(SoundManager.painLittle), SoundGroup.FirstPerson, false), FirstPersonSounds.PainLittle),
        (new(nameof(SoundManager.painBig), SoundGroup.FirstPerson, false), FirstPersonSounds.PainBig),
        (new(nameof(SoundManager.painDrown), SoundGroup.FirstPerson, false), FirstPersonSounds.PainDrown),
        (new(nameof(SoundManager.die), SoundGroup.FirstPerson, false), FirstPersonSounds.Die),
        (new(nameof(SoundManager.dieDrown), SoundGroup.FirstPerson, false), FirstPersonSounds.DieDrown),
        (new(nameof(SoundManager.enterBulletTimeFx), SoundGroup.FirstPerson, false), FirstPersonSounds.EnterBulletTime),
        (new(nameof(SoundManager.exitBulletTimeFx), SoundGroup.FirstPerson, false), FirstPersonSounds.ExitBulletTime),
        (new(nameof(SoundManager.hitMarker), SoundGroup.FirstPerson, false), FirstPersonSounds.HitMarker),
        (new(nameof(SoundManager.sightsUpSnd), SoundGroup.FirstPerson, false), FirstPersonSounds.SightsUp),
        (new(nameof(SoundManager.sightsDownSnd), SoundGroup.FirstPerson, false), FirstPersonSounds.SightsDown),
        (new("rifleFire", SoundGroup.FirstPersonKit, false), KitSounds.RifleFire),
        (new("pistolFire", SoundGroup.FirstPersonKit, false), KitSounds.PistolFire),
        (new("shotgunFire", SoundGroup.FirstPersonKit, false), KitSounds.ShotgunFire),
        (new("shotgunShell", SoundGroup.FirstPersonKit, false), KitSounds.ShotgunShell),
        (new("shotgunPump", SoundGroup.FirstPersonKit, false), KitSounds.ShotgunPump),
        (new("grenadeThrow", SoundGroup.FirstPersonKit, false), KitSounds.GrenadeThrow),
        (new("reload", SoundGroup.FirstPersonKit, false), KitSounds.Reload),
        (new("emptyClick", SoundGroup.FirstPersonKit, false), KitSounds.EmptyClick),
        (new("weaponReady", SoundGroup.FirstPersonKit, false), KitSounds.WeaponReady),
        (new("footstep1", SoundGroup.FirstPersonKit, false), () => KitSounds.Footstep(0)),
        (new("footstep2", SoundGroup.FirstPersonKit, false), () => KitSounds.Footstep(1)),
        (new("footstep3", SoundGroup.FirstPersonKit, false), () => KitSounds.Footstep(2)),
        (new("footstep4", SoundGroup.FirstPersonKit, false), () => KitSounds.Footstep(3)),
        (new("explosion", SoundGroup.FirstPersonKit, false), KitSounds.Explosion),
    ];

    /// <summary>
    /// One clip object per cue for the life of the process, so everyone who asks for a name shares
    /// the same clip and its samples. Each clip receives its render function rather than a finished
    /// array, which is what puts the synthesis off until the samples are read. Matching is ordinal
    /// and so case-sensitive: "hit" is found, "Hit" is not.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> _clips = _entries.ToDictionary(
        entry => entry.Cue.Name, entry => new AudioClip(entry.Cue.Name, entry.Render), StringComparer.Ordinal);

    /// <summary>Every cue, music first, in the order of the sound manager's groups.</summary>
    public static IReadOnlyList<SoundCue> Cues { get; } = Array.AsReadOnly(_entries.Select(entry => entry.Cue).ToArray());

    /// <summary>
    /// Runs parallel to Cues: the same index in both lists means the same sound, since both are
    /// projected from the table in its order. The read-only wrapper keeps callers from changing it.
    /// </summary>
    public static IReadOnlyList<string> CueNames { get; } = Array.AsReadOnly(_entries.Select(entry => entry.Cue.Name).ToArray());

    /// <summary>The clip of <paramref name="cue"/> (rendered on its first use, then kept).</summary>
    /// <exception cref="KeyNotFoundException">No cue has that name.</exception>
    public static AudioClip Get(string cue) =>
        _clips.TryGetValue(cue, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound cue called '{cue}'.");

    /// <summary>
    /// For names that may not exist: an unknown cue gives false and a null clip, where Get throws.
    /// A null name still throws, because the dictionary does not accept a null key. Finding a clip
    /// does not read its samples.
    /// </summary>
    public static bool TryGet(string cue, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip) =>
        _clips.TryGetValue(cue, out clip);

    /// <summary>
    /// Renders every clip on one worker thread so that no sound has to be rendered when it is first
    /// played: the main-menu music first (it plays first), then the effects, then the other music.
    /// Playing a clip before its turn renders it at once.
    /// </summary>
    public static Task PreloadInBackground() => Task.Run(() =>
    {
        // The sort is stable, so cues of equal rank keep their table order. The clips are rendered
        // one after another; if one throws, the loop ends, the clips after it are left to render
        // on first use, and the exception is held in the returned task.
        foreach (var (cue, _) in _entries.OrderBy(PreloadRank))
        {
            // Only the read matters: asking for the samples makes the clip render and keep them,
            // and the value is discarded. The lookup cannot miss, since the dictionary was built
            // from these same entries.
            _ = _clips[cue.Name].Samples;
        }
    });

    /// <summary>
    /// Lower ranks render earlier. The name has to be tested before the group, because the
    /// main-menu cue is itself in the Music group and would otherwise get rank 2. So mm gives 0,
    /// blastSound gives 1, and ss and cutScene1 give 2. A new group counts as effects unless it is
    /// added to the pattern here.
    /// </summary>
    private static int PreloadRank((SoundCue Cue, Func<float[]> Render) entry) =>
        entry.Cue.Name == nameof(SoundManager.mm) ? 0 : entry.Cue.Group is SoundGroup.Music or SoundGroup.CutScene ? 2 : 1;
}
