using Sentinel.Content.Sounds.Effects;
using Sentinel.Content.Sounds.Music;
using Sentinel.Engine.Audio;

namespace Sentinel.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised in code and named after the cue field that plays it
/// (<c>mm</c>, <c>rocketFireSound</c>, …). A clip renders the first time its samples are used and is
/// kept for the rest of the run, so start-up renders nothing and a scene reload renders nothing again.
/// </summary>
public static class SoundLibrary
{
    private static readonly (SoundCue Cue, Func<float[]> Render)[] _entries =
    [
        (new("mm", SoundGroup.Music, true), MusicTracks.MainMenu),
        (new("ss", SoundGroup.Music, true), MusicTracks.Selection),
        (new("gp", SoundGroup.Music, true), MusicTracks.Gameplay),
        (new("cutScene1", SoundGroup.CutScene, true), CutSceneTracks.Track1),
        (new("cutScene2", SoundGroup.CutScene, true), CutSceneTracks.Track2),
        (new("cutScene3", SoundGroup.CutScene, true), CutSceneTracks.Track3),
        (new("cutScene4", SoundGroup.CutScene, true), CutSceneTracks.Track4),
        (new("cutScene6", SoundGroup.CutScene, true), CutSceneTracks.Track6),
        (new("cutScene7", SoundGroup.CutScene, true), CutSceneTracks.Track7),
        (new("cutScene8", SoundGroup.CutScene, true), CutSceneTracks.Track8),
        (new("cutScene9", SoundGroup.CutScene, true), CutSceneTracks.Track9),
        (new("rocketFireSound", SoundGroup.WeaponsAndBlasts, false), WeaponSounds.RocketFire),
        (new("miniGunFireSound", SoundGroup.WeaponsAndBlasts, true), WeaponSounds.MiniGunLoop),
        (new("blastSound", SoundGroup.WeaponsAndBlasts, false), WeaponSounds.Blast),
        (new("enemyFireSound", SoundGroup.WeaponsAndBlasts, false), WeaponSounds.EnemyFire),
        (new("enemyDieSound", SoundGroup.DeathsAndHits, false), HitSounds.EnemyDie),
        (new("robotDeath", SoundGroup.DeathsAndHits, false), HitSounds.RobotDeath),
        (new("girldeath", SoundGroup.DeathsAndHits, false), HitSounds.GirlDeath),
        (new("death", SoundGroup.DeathsAndHits, false), HitSounds.Death),
        (new("hit", SoundGroup.DeathsAndHits, false), HitSounds.Hit),
        (new("attack", SoundGroup.DeathsAndHits, false), HitSounds.Attack),
        (new("robotHit", SoundGroup.DeathsAndHits, false), HitSounds.RobotHit),
        (new("ouch", SoundGroup.DeathsAndHits, false), HitSounds.Ouch),
        (new("ignitionFailure", SoundGroup.VehiclesAndRobot, true), VehicleSounds.IgnitionFailure),
        (new("carEngine", SoundGroup.VehiclesAndRobot, true), VehicleSounds.CarEngine),
        (new("carCrash", SoundGroup.VehiclesAndRobot, false), VehicleSounds.CarCrash),
        (new("flyTakeOff", SoundGroup.VehiclesAndRobot, false), VehicleSounds.FlyTakeOff),
        (new("spark", SoundGroup.VehiclesAndRobot, true), VehicleSounds.Spark),
        (new("robotOff", SoundGroup.VehiclesAndRobot, false), VehicleSounds.RobotOff),
        (new("warningBeep", SoundGroup.VehiclesAndRobot, true), VehicleSounds.WarningBeep),
        (new("HelicopterSound", SoundGroup.VehiclesAndRobot, true), VehicleSounds.Helicopter),
        (new("buttonClickSound", SoundGroup.Interface, false), InterfaceSounds.ButtonClick),
        (new("dialogueBox", SoundGroup.Interface, false), InterfaceSounds.DialogueBox),
        (new("levelComplete", SoundGroup.Interface, false), InterfaceSounds.LevelComplete),
        (new("levelFail", SoundGroup.Interface, false), InterfaceSounds.LevelFail),
        (new("coinSound", SoundGroup.Interface, false), InterfaceSounds.Coin),
        (new("stampSound", SoundGroup.Interface, false), InterfaceSounds.Stamp),
        (new("claimReward", SoundGroup.Interface, false), InterfaceSounds.ClaimReward),
        (new("scrollSound", SoundGroup.Interface, false), InterfaceSounds.Scroll),
        (new("painLittle", SoundGroup.FirstPerson, false), FirstPersonSounds.PainLittle),
        (new("painBig", SoundGroup.FirstPerson, false), FirstPersonSounds.PainBig),
        (new("painDrown", SoundGroup.FirstPerson, false), FirstPersonSounds.PainDrown),
        (new("die", SoundGroup.FirstPerson, false), FirstPersonSounds.Die),
        (new("dieDrown", SoundGroup.FirstPerson, false), FirstPersonSounds.DieDrown),
        (new("enterBulletTimeFx", SoundGroup.FirstPerson, false), FirstPersonSounds.EnterBulletTime),
        (new("exitBulletTimeFx", SoundGroup.FirstPerson, false), FirstPersonSounds.ExitBulletTime),
        (new("hitMarker", SoundGroup.FirstPerson, false), FirstPersonSounds.HitMarker),
        (new("sightsUpSnd", SoundGroup.FirstPerson, false), FirstPersonSounds.SightsUp),
        (new("sightsDownSnd", SoundGroup.FirstPerson, false), FirstPersonSounds.SightsDown),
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

    private static readonly Dictionary<string, AudioClip> _clips = _entries.ToDictionary(
        entry => entry.Cue.Name, entry => new AudioClip(entry.Cue.Name, entry.Render), StringComparer.Ordinal);

    /// <summary>Every cue, music first, in the order of the sound manager's groups.</summary>
    public static IReadOnlyList<SoundCue> Cues { get; } = Array.AsReadOnly(_entries.Select(entry => entry.Cue).ToArray());

    public static IReadOnlyList<string> CueNames { get; } = Array.AsReadOnly(_entries.Select(entry => entry.Cue.Name).ToArray());

    /// <summary>The clip of <paramref name="cue"/> (rendered on its first use, then kept).</summary>
    /// <exception cref="KeyNotFoundException">No cue has that name.</exception>
    public static AudioClip Get(string cue) =>
        _clips.TryGetValue(cue, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound cue called '{cue}'.");

    public static bool TryGet(string cue, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip) =>
        _clips.TryGetValue(cue, out clip);

    /// <summary>
    /// Renders every clip on one worker thread, effects first and music last, so that no sound has to
    /// be rendered when it is first played. Playing a clip before its turn renders it at once.
    /// </summary>
    public static Task PreloadInBackground() => Task.Run(() =>
    {
        foreach (var (cue, _) in _entries.OrderBy(entry => entry.Cue.Group is SoundGroup.Music or SoundGroup.CutScene))
        {
            _ = _clips[cue.Name].Samples;
        }
    });
}
