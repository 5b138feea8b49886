using System.Numerics;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.State;

namespace Sentinel.Content.Weapons;

/// <summary>
/// The launcher's projectiles: a root with a kinematic body, a trigger sphere that meets enemies,
/// its own explosion sound and the <see cref="HomingMissile_Launcher"/>; child 0 the blast (a flash
/// shown when it blows), child 1 the model with its smoke trail. The bomb is tagged "plasticbomb".
/// </summary>
public static class Projectiles
{
    public static readonly Template Rocket = new(RobotWeapons.Rocket.Projectile!, () => Build(RobotWeapons.Rocket, bomb: false));
    public static readonly Template PlasticBomb = new(RobotWeapons.PlasticBomb.Projectile!, () => Build(RobotWeapons.PlasticBomb, bomb: true));

    private static GameObject Build(WeaponDefinition weapon, bool bomb)
    {
        var root = new GameObject(weapon.Name);
        if (bomb)
        {
            root.Tag = Tags.PlasticBomb;
        }
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = 0.4f;
        sphere.IsTrigger = true;
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(nameof(SoundManager.blastSound));
        sound.SpatialBlend = 1f;
        sound.MinDistance = 6f;
        sound.MaxDistance = 120f;

        BlastFlash(root);
        var model = bomb ? WeaponModels.Bomb(root.Transform) : WeaponModels.Rocket(root.Transform);
        Trail(model, bomb);
        root.AddComponent<HomingMissile_Launcher>().velocity = weapon.Speed;
        return root;
    }

    // Child 0: a quick white-orange flash, played when the projectile blows.
    private static void BlastFlash(GameObject root)
    {
        var holder = new GameObject("Blast");
        holder.Transform.SetParent(root.Transform, worldPositionStays: false);
        var flash = WeaponEffects.Particles(holder, "Flash", Vector3.Zero);
        flash.Bursts.Add(new ParticleBurst(0f, 6));
        flash.StartLifetime = new FloatRange(0.15f, 0.25f);
        flash.StartSpeed = new FloatRange(0.5f, 2f);
        flash.StartSize = new FloatRange(0.7f, 1.1f);
        flash.SizeOverLife = new FloatRange(0.8f, 1.4f);
        flash.ColorOverLife = [Color.FromHex(0xFFF1C4).WithAlpha(0.8f), Color.FromHex(0xFFB347).WithAlpha(0f)];
        flash.ConeAngle = 180f;
        flash.Additive = true;
        holder.SetActive(false);
    }

    // A soft grey trail behind a rocket (a thin one behind the bomb), left in the world as it flies.
    private static void Trail(GameObject model, bool bomb)
    {
        var holder = new GameObject("Trail");
        holder.Transform.SetParent(model.Transform, worldPositionStays: false);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -0.32f);
        var smoke = holder.AddComponent<ParticleSystem>();
        smoke.EmissionRate = bomb ? 12f : 40f;
        smoke.MaxParticles = 48;
        smoke.StartLifetime = new FloatRange(0.5f, 0.9f);
        smoke.StartSpeed = new FloatRange(0.2f, 0.8f);
        smoke.StartSize = new FloatRange(0.22f, 0.32f);
        smoke.SizeOverLife = new FloatRange(0.8f, 2.4f);
        smoke.ColorOverLife = [Color.FromHex(0xFFE2A8).WithAlpha(0.9f), new Color(0.78f, 0.78f, 0.8f, 0.5f), new Color(0.85f, 0.85f, 0.87f, 0f)];
        smoke.EmitDirection = -Vector3.UnitZ;
        smoke.ConeAngle = 12f;
    }
}
