using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Content.Frontend;

/// <summary>The scene's sound manager: one source per cue, each on a child named after its field; the loops loop.</summary>
internal static class SoundRig
{
    private static readonly HashSet<string> _loops = new(StringComparer.Ordinal)
    {
        nameof(SoundManager.mm), nameof(SoundManager.ss), nameof(SoundManager.gp),
        nameof(SoundManager.cutScene1), nameof(SoundManager.cutScene2), nameof(SoundManager.cutScene3), nameof(SoundManager.cutScene4),
        nameof(SoundManager.cutScene6), nameof(SoundManager.cutScene7), nameof(SoundManager.cutScene8), nameof(SoundManager.cutScene9),
        nameof(SoundManager.miniGunFireSound), nameof(SoundManager.warningBeep), nameof(SoundManager.carEngine),
        nameof(SoundManager.ignitionFailure), nameof(SoundManager.spark),
    };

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
            source.Loop = _loops.Contains(field.Name);
            field.SetValue(manager, source);
        }
        return manager;
    }
}
