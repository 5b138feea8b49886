/*
 * Compares names held by the combat code with the clip and sound libraries, so a misspelt one
 * fails here.
 */
using Sentinel.Content.Clips;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Audio;
using Sentinel.Game.Combat;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Content;

/// <summary>The names the combat definitions hand to content: every one must be built.</summary>
public sealed class CombatContentTests
{
    [Fact]
    public void Every_clip_an_enemy_clip_set_plays_is_in_the_humanoid_library() =>
        Assert.All(EnemyClips.Humanoid.Names, name => Assert.Contains(HumanoidClips.All, clip => clip.Name == name));

    [Fact]
    public void Every_weapon_cue_is_a_sound_manager_source_with_a_synthesised_clip() =>
        Assert.All(RobotWeapons.All.Where(weapon => weapon.Cue is not null), weapon =>
        {
            // The cue must name a public field of SoundManager of exactly the type AudioSource; a
            // missing field gives null and fails. Weapons without a cue are skipped.
            Assert.Equal(typeof(AudioSource), typeof(SoundManager).GetField(weapon.Cue!)?.FieldType);
            Assert.Contains(weapon.Cue, SoundLibrary.CueNames);
        });
}
