/*
 * Builds particle effects and their light on a holder the caller owns. Blast and Exhaust set up a
 * ParticleSystem by hand through Particles, while Burning adjusts the shared Plumes presets; both
 * routes hang the emitters on child objects made by Child. The size argument scales dimensions,
 * while particle counts and lifetimes stay fixed. Nothing here removes an effect, so its holder
 * must be given an end elsewhere.
 */
using System.Numerics;
using Sentinel.Content.Effects;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Jet;

/// <summary>The particle looks of the air fight: a blast, the flames and smoke of a burning wreck, a rocket's exhaust.</summary>
internal static class JetEffects
{
    /// <summary>A one-off fireball with sparks and a short flash of light.</summary>
    public static void Blast(GameObject holder, float size)
    {
        var fire = Particles(holder, "Blast", Vector3.Zero);
        fire.Looping = false;
        // With no steady emission, the 26 particles of the burst at time zero are the whole blast,
        // well under the cap of 40.
        fire.EmissionRate = 0f;
        fire.Bursts.Add(new ParticleBurst(0f, 26));
        fire.MaxParticles = 40;
        fire.StartLifetime = new FloatRange(0.35f, 0.8f);
        // Speed grows with size as well, so a bigger blast spreads wider in the same time: size
        // 1.4 gives 4.2 to 12.6.
        fire.StartSpeed = new FloatRange(3f * size, 9f * size);
        fire.StartSize = new FloatRange(0.8f * size, 1.6f * size);
        fire.SizeOverLife = new FloatRange(1f, 2.2f);
        // The last colour has zero alpha, so particles fade out instead of vanishing abruptly.
        fire.ColorOverLife = [Color.FromHex(0xFFF3B0), Color.FromHex(0xFF8A1F), new Color(0.25f, 0.22f, 0.2f, 0f)];
        fire.ConeAngle = 180f;
        fire.Damping = 2.5f;
        fire.Additive = true;
        // The light sits on the holder itself, not on the particle child, and lasts as long as the
        // holder does.
        var flash = holder.AddComponent<Light>();
        flash.LightType = LightType.Point;
        flash.Color = Color.FromHex(0xFF9A3D);
        flash.Intensity = 1.6f;
        flash.Range = 10f * size;
    }

    /// <summary>Flames licking up from a wreck and a column of dark smoke above them.</summary>
    public static void Burning(GameObject holder, float size)
    {
        (Plumes.Flames(size) with
        {
            Rate = 22f,
            MaxParticles = 30,
            Lifetime = new FloatRange(0.3f, 0.6f),
            Speed = new FloatRange(1.5f, 3f),
            Size = new FloatRange(0.5f * size, 0.9f * size),
            Colors = [Color.FromHex(0xFFE08A), Color.FromHex(0xFF5A1A), Color.FromHex(0x8A1A00).WithAlpha(0f)],
            Cone = 20f,
            Radius = 0.4f * size,
        }).AddTo(Child(holder, "Flames", new Vector3(0f, 0.2f, 0f)));
        (Plumes.Smoke(size) with
        {
            Rate = 9f,
            MaxParticles = 40,
            Lifetime = new FloatRange(2f, 3.2f),
            Speed = new FloatRange(2f, 3.5f),
            Size = new FloatRange(0.8f * size, 1.3f * size),
            Colors = [new Color(0.12f, 0.12f, 0.13f, 0.75f), new Color(0.3f, 0.3f, 0.32f, 0.45f), new Color(0.5f, 0.5f, 0.52f, 0f)],
            Cone = 12f,
            Radius = 0f,
            Damping = 0.2f,
        }).AddTo(Child(holder, "Smoke", new Vector3(0f, 0.6f, 0f)));
    }

    /// <summary>A rocket's or fireball's glowing exhaust streaming out behind it.</summary>
    public static void Exhaust(GameObject holder, Color colour, float size)
    {
        // Starts 0.4 behind the holder's origin and streams along its local -Z, so the holder has
        // to fly along +Z for this to trail it.
        var trail = Particles(holder, "Exhaust", new Vector3(0f, 0f, -0.4f));
        trail.EmissionRate = 40f;
        // At 40 a second living at most 0.4 seconds, about 16 are alive at once, so the cap of 30
        // doesn't thin the trail.
        trail.MaxParticles = 30;
        trail.StartLifetime = new FloatRange(0.2f, 0.4f);
        trail.StartSpeed = new FloatRange(0.5f, 1.5f);
        trail.StartSize = new FloatRange(0.3f * size, 0.5f * size);
        trail.SizeOverLife = new FloatRange(1f, 0.2f);
        trail.ColorOverLife = [colour, colour.WithAlpha(0f)];
        trail.EmitDirection = -Vector3.UnitZ;
        trail.ConeAngle = 10f;
        trail.Additive = true;
    }

    private static ParticleSystem Particles(GameObject holder, string name, Vector3 position) =>
        Child(holder, name, position).AddComponent<ParticleSystem>();

    private static GameObject Child(GameObject holder, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(holder.Transform, worldPositionStays: false);
        // Local to the holder, so the effect keeps its offset as the holder moves and turns.
        child.Transform.LocalPosition = position;
        return child;
    }
}
