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
/// The launcher's projectiles: a root with a weightless body, a trigger sphere that meets enemies,
/// its own explosion sound and the <see cref="HomingMissile_Launcher"/>; child 0 the blast (a flash
/// shown when it blows), child 1 the model with its smoke trail. The bomb is tagged "plasticbomb".
/// </summary>
public static class Projectiles
{
    public static readonly Template Rocket = new(RobotWeapons.Rocket.Projectile!, () => Build(RobotWeapons.Rocket, bomb: false));
    public static readonly Template PlasticBomb = new(RobotWeapons.PlasticBomb.Projectile!, () => Build(RobotWeapons.PlasticBomb, bomb: true));

    /// <summary>The jet's fireball (tagged "fire"): a glowing ball with a fiery tail; whoever fires it gives it its burst.</summary>
    public static readonly Template FireBall = new("FireBall", BuildFireBall);

    private static GameObject Build(WeaponDefinition weapon, bool bomb)
    {
        var root = new GameObject(weapon.Name);
        if (bomb)
        {
            root.Tag = Tags.PlasticBomb;
        }
        // A body of its own moved by its transform, whose trigger hears what it passes: a kinematic one would
        // meet neither the town nor a kinematic enemy in the physics step.
        root.AddComponent<Rigidbody>().UseGravity = false;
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

    private static GameObject BuildFireBall()
    {
        var root = new GameObject("FireBall") { Tag = Tags.Fire };
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        var ball = new GameObject("Ball");
        ball.Transform.SetParent(root.Transform, worldPositionStays: false);
        ball.Transform.LocalScale = new Vector3(0.6f);
        var glow = ball.AddComponent<MeshRenderer>();
        glow.Mesh = Primitives.Sphere;
        glow.Material = Models.Palette.Glow(0xFF9A2E);
        var tail = WeaponEffects.Particles(root, "Tail", Vector3.Zero);
        tail.Looping = true;
        tail.EmissionRate = 40f;
        tail.StartLifetime = new FloatRange(0.2f, 0.35f);
        tail.StartSpeed = new FloatRange(0.5f, 1.5f);
        tail.StartSize = new FloatRange(0.35f, 0.5f);
        tail.SizeOverLife = new FloatRange(1f, 0.3f);
        tail.ColorOverLife = [Color.FromHex(0xFFD27A).WithAlpha(0.8f), Color.FromHex(0xFF6A1F).WithAlpha(0f)];
        tail.EmitDirection = -Vector3.UnitZ;
        tail.ConeAngle = 20f;
        tail.Additive = true;
        root.AddComponent<FireBallCollider>();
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
