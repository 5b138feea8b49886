using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Tests.Missions;

/// <summary>Stand-ins a mission script's test builds its cut scene from: sound sources, actors on a straight path, inactive objects.</summary>
internal static class CutSceneCast
{
    public static AudioSource Source(GameObject owner, string name)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[AudioMixer.SampleRate * 20]);
        return source;
    }

    /// <summary>An actor with every humanoid clip (none playing) and a mover on a 50 m path, not yet started.</summary>
    public static GameObject Actor(string name, float speed = 0.3f)
    {
        var path = new GameObject(name + "Path").AddComponent<WaypointPath>();
        path.points = [Vector3.Zero, new(0f, 0f, 50f)];
        var actor = new GameObject(name);
        var clips = actor.AddComponent<ClipPlayer>();
        clips.AddClips(HumanoidClips.All);
        clips.FireEvents = false;
        clips.PlayAutomatically = false;
        var mover = actor.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = speed;
        return actor;
    }

    public static GameObject Inactive(string name, Transform? parent = null)
    {
        var inactive = new GameObject(name);
        inactive.Transform.SetParent(parent, worldPositionStays: false);
        inactive.SetActive(false);
        return inactive;
    }
}
