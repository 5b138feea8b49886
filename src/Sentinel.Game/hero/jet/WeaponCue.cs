/*
 * Resolves a cue string to the public sound manager field of that name by reflection, caches the
 * lookup, and plays that source's clip.
 */
using System.Reflection;
using Sentinel.Engine.Audio;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero.Jet;

/// <summary>Plays a weapon's cue, named by the sound manager's source field, once at the effects volume.</summary>
internal static class WeaponCue
{
    private static readonly Dictionary<string, FieldInfo?> _fields = new(StringComparer.Ordinal);

    public static void Play(string? cue)
    {
        if (cue is null || SoundManager.instance is not { } sounds)
        {
            return;
        }
        if (!_fields.TryGetValue(cue, out var field))
        {
            field = typeof(SoundManager).GetField(cue, BindingFlags.Public | BindingFlags.Instance);
            // A null result is stored too, so an unknown name is searched for once and then stays
            // silent.
            _fields[cue] = field;
        }
        // The field is cached but its value is read on each call, so a source reassigned later is
        // still picked up.
        if (field?.GetValue(sounds) is AudioSource { Clip: { } clip } source && sounds.soundValue > 0f)
        {
            source.PlayOneShot(clip, sounds.soundValue);
        }
    }
}
