using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Hero.Weapons;

namespace Sentinel.Content.Weapons;

/// <summary>The pooled effects the robot's weapons play: the rocket's and the bomb's explosions, sparks where shots strike, spent shells.</summary>
public sealed record WeaponEffectPools(EffectPool Explosion, EffectPool BombBlast, EffectPool Sparks, EffectPool Shells);

/// <summary>
/// The weapons' effects as templates and their pools. Explosions are fire, smoke, sparks and a
/// flash of light; a shot's hit is sparks and dust: nothing in them bleeds. Particles stay few and
/// small, as each one is a pixel cost under the software renderer.
/// </summary>
public static class WeaponEffects
{
    public static readonly Template Explosion = new("RocketExplosion", () => Blast("RocketExplosion", 1.3f));
    public static readonly Template BombBlast = new("PlasticBombBlast", () => Blast("PlasticBombBlast", 1.7f));
    public static readonly Template Sparks = new("ShotSparks", BuildSparks);
    public static readonly Template Shell = new("SpentShell", BuildShell);

    /// <summary>The pools, under a new object of <paramref name="parent"/> (which must not move).</summary>
    public static WeaponEffectPools Build(Transform parent)
    {
        var root = new GameObject("WeaponEffects");
        root.Transform.SetParent(parent, worldPositionStays: false);
        return new WeaponEffectPools(Pool(root, Explosion, 4), Pool(root, BombBlast, 3), Pool(root, Sparks, 8), Pool(root, Shell, 12));
    }

    private static EffectPool Pool(GameObject root, Template effect, int size)
    {
        var holder = new GameObject(effect.Name + "Pool");
        holder.Transform.SetParent(root.Transform, worldPositionStays: false);
        var pool = holder.AddComponent<EffectPool>();
        pool.effect = effect;
        pool.size = size;
        return pool;
    }

    // A fireball that swells and cools to smoke, a ring of sparks and a warm flash of light.
    private static GameObject Blast(string name, float scale)
    {
        var blast = Root(name, 2.2f);
        var fire = Particles(blast, "Fire", Vector3.Zero);
        fire.Bursts.Add(new ParticleBurst(0f, (int)(26 * scale)));
        fire.StartLifetime = new FloatRange(0.35f, 0.7f);
        fire.StartSpeed = new FloatRange(0.5f * scale, 6f * scale);
        fire.StartSize = new FloatRange(0.9f * scale, 1.6f * scale);
        fire.SizeOverLife = new FloatRange(0.6f, 2.2f);
        // Deep oranges at part strength: added up in the middle they glow yellow, not white, even by day.
        fire.ColorOverLife = [Color.FromHex(0xFFB347).WithAlpha(0.6f), Color.FromHex(0xFF7A1F).WithAlpha(0.55f), Color.FromHex(0xC8401A).WithAlpha(0.4f), Color.FromHex(0x3A1A0E).WithAlpha(0f)];
        fire.ConeAngle = 180f;
        fire.ShapeRadius = 0.3f * scale;
        fire.Damping = 3f;
        fire.Additive = true;

        var smoke = Particles(blast, "Smoke", Vector3.Zero);
        smoke.Bursts.Add(new ParticleBurst(0.05f, (int)(12 * scale)));
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSpeed = new FloatRange(1f, 2.5f * scale);
        smoke.StartSize = new FloatRange(1.2f * scale, 1.8f * scale);
        smoke.SizeOverLife = new FloatRange(0.8f, 2.6f);
        smoke.ColorOverLife = [new Color(0.3f, 0.29f, 0.28f, 0.75f), new Color(0.45f, 0.44f, 0.43f, 0.45f), new Color(0.62f, 0.62f, 0.62f, 0f)];
        smoke.ConeAngle = 70f;
        smoke.GravityModifier = -0.15f;
        smoke.Damping = 1.5f;

        var sparks = Particles(blast, "Sparks", Vector3.Zero);
        sparks.Bursts.Add(new ParticleBurst(0f, (int)(20 * scale)));
        sparks.StartLifetime = new FloatRange(0.4f, 0.9f);
        sparks.StartSpeed = new FloatRange(8f * scale, 15f * scale);
        sparks.StartSize = new FloatRange(0.12f, 0.2f);
        sparks.SizeOverLife = new FloatRange(1f, 0.2f);
        sparks.ColorOverLife = [Color.FromHex(0xFFFBE0), Color.FromHex(0xFFC14D), Color.FromHex(0xFF7A1F).WithAlpha(0f)];
        sparks.ConeAngle = 180f;
        sparks.GravityModifier = 1.2f;
        sparks.Additive = true;

        var flash = new GameObject("Flash");
        flash.Transform.SetParent(blast.Transform, worldPositionStays: false);
        var light = flash.AddComponent<Light>();
        light.LightType = LightType.Point;
        light.Color = Color.FromHex(0xFFB04A);
        light.Intensity = 3f * scale;
        light.Range = 14f * scale;
        return blast;
    }

    // A spray of bright sparks and a puff of grey dust, bouncing back off what the shot struck.
    private static GameObject BuildSparks()
    {
        var hit = Root("ShotSparks", 0.5f);
        var sparks = Particles(hit, "Sparks", Vector3.Zero);
        sparks.Bursts.Add(new ParticleBurst(0f, 7));
        sparks.StartLifetime = new FloatRange(0.15f, 0.35f);
        sparks.StartSpeed = new FloatRange(4f, 9f);
        sparks.StartSize = new FloatRange(0.06f, 0.11f);
        sparks.ColorOverLife = [Color.FromHex(0xFFFFE8), Color.FromHex(0xFFD25A), Color.FromHex(0xFF8A2A).WithAlpha(0f)];
        // The effect faces along the shot, so the sparks fly back toward the gun.
        sparks.EmitDirection = -Vector3.UnitZ;
        sparks.ConeAngle = 55f;
        sparks.GravityModifier = 1f;
        sparks.Additive = true;
        var dust = Particles(hit, "Dust", Vector3.Zero);
        dust.Bursts.Add(new ParticleBurst(0f, 2));
        dust.StartLifetime = new FloatRange(0.3f, 0.5f);
        dust.StartSpeed = new FloatRange(0.5f, 1.2f);
        dust.StartSize = new FloatRange(0.25f, 0.4f);
        dust.SizeOverLife = new FloatRange(1f, 2f);
        dust.ColorOverLife = [new Color(0.7f, 0.68f, 0.64f, 0.5f), new Color(0.75f, 0.73f, 0.7f, 0f)];
        dust.EmitDirection = -Vector3.UnitZ;
        dust.ConeAngle = 60f;
        return hit;
    }

    // A brass cartridge thrown out sideways, tumbling to the ground.
    private static GameObject BuildShell()
    {
        var shell = Root("SpentShell", 0.8f);
        var brass = Particles(shell, "Brass", Vector3.Zero);
        brass.Bursts.Add(new ParticleBurst(0f, 1));
        brass.StartLifetime = 0.8f;
        brass.StartSpeed = new FloatRange(2f, 3f);
        brass.StartSize = 0.07f;
        brass.ColorOverLife = [Color.FromHex(0xE8B64A), Color.FromHex(0xC8922E), Color.FromHex(0xA0742A).WithAlpha(0f)];
        brass.EmitDirection = Vector3.UnitX + Vector3.UnitY * 0.6f;
        brass.ConeAngle = 20f;
        brass.GravityModifier = 1f;
        return shell;
    }

    private static GameObject Root(string name, float lifetime)
    {
        var root = new GameObject(name);
        root.AddComponent<PooledEffect>().lifetime = lifetime;
        return root;
    }

    /// <summary>A one-shot particle system: it emits only its bursts and plays when its effect restarts.</summary>
    public static ParticleSystem Particles(GameObject parent, string name, Vector3 position)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent.Transform, worldPositionStays: false);
        holder.Transform.LocalPosition = position;
        var particles = holder.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.2f;
        particles.EmissionRate = 0f;
        particles.MaxParticles = 48;
        return particles;
    }
}
