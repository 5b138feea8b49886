using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game;
using Sentinel.Game.Combat;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;

namespace Sentinel.Content.Fps;

/// <summary>An armed criminal of the first-person fights: a character that takes cover and shoots back.</summary>
internal static class FpsEnemy
{
    public static GameObject Build(Transform parent, string name, Vector3 localFoot, int look)
    {
        var enemy = new GameObject(name) { Tag = Tags.Enemy, Layer = Layers.Characters };
        enemy.Transform.SetParent(parent, worldPositionStays: false);
        enemy.Transform.LocalPosition = localFoot;
        var model = HumanoidModel.Build("Model", HumanoidLooks.Criminal(look % 4), enemy.Transform);
        var animations = model.Root.AddComponent<ClipPlayer>();
        animations.AddClips(HumanoidClips.All);
        animations.FireEvents = false;
        animations.DefaultClip = ClipNames.Idle;
        FpsParts.Box(model.Root.Transform, "Gun", new Vector3(0.22f, 1.25f, 0.4f), new Vector3(0.06f, 0.08f, 0.34f), 0x1E2228);
        var flash = FpsParts.Part(model.Root.Transform, "MuzzleFlash", Primitives.Sphere, new Vector3(0.22f, 1.27f, 0.65f), new Vector3(0.14f, 0.14f, 0.22f),
            0xFFD27A, glow: true);
        flash.SetActive(false);

        var capsule = enemy.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var body = enemy.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var sound = enemy.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("pistolFire");
        sound.Volume = 0.5f;

        var brain = enemy.AddComponent<CharacterBrain>();
        brain.animations = animations;
        brain.idleClip = ClipNames.Idle;
        brain.runClip = ClipNames.Run;
        brain.attackClip = ClipNames.Attack;
        brain.deathClip = ClipNames.Death;
        brain.fireSound = sound;
        brain.muzzleFlash = flash;
        brain.obstacleMask = FpsLayers.SightBlockers;
        brain.damagePerHit = 3f;
        var damage = enemy.AddComponent<CharacterDamage>();
        damage.brain = brain;
        // A hit sends a looter back into cover, so each peek costs it about one bullet: at 60 points the
        // rifle downs one in three peeks rather than five, and a room is a fight rather than a siege.
        damage.hitPoints = 60f;
        enemy.AddComponent<BlobShadow>();
        return enemy;
    }
}
