using Sentinel.Content.Sounds;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Content.Frontend;

/// <summary>The scene's sound manager: one source per cue, each on a child named after its field, with the synthesised clip of that name.</summary>
internal static class SoundRig
{
    public static SoundManager Build()
    {
        var root = new GameObject(nameof(SoundManager));
        var manager = root.AddComponent<SoundManager>();
        foreach (var field in typeof(SoundManager).GetFields())
        {
            if (field.FieldType != typeof(AudioSource))
            {
                continue;
            }
            var holder = new GameObject(field.Name);
            holder.Transform.SetParent(root.Transform, worldPositionStays: false);
            var source = holder.AddComponent<AudioSource>();
            var cue = SoundLibrary.Cues.FirstOrDefault(cue => cue.Name == field.Name);
            if (cue is not null)
            {
                source.Clip = SoundLibrary.Get(cue.Name);
                source.Loop = cue.Loops;
            }
            field.SetValue(manager, source);
        }
        return manager;
    }
}
