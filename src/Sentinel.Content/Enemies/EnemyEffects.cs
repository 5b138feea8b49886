/*
 * Sets up the visual feedback that an enemy's combat components drive later: EnemyTemplate passes
 * in empty child slots, and the methods place them and add what belongs there. The flash
 * materials, sparks and dust go to HitFeedback, while the health bar gets its own component wired
 * to the enemy and its health. The materials are shared between enemies, so changing one at run
 * time changes it on them all.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Enemies;

namespace Sentinel.Content.Enemies;

/// <summary>
/// What a fight shows on an enemy, family-friendly: a white flash, sparks at a blow, a puff of dust
/// where it falls, and a small health bar over its head while it fights.
/// </summary>
internal static class EnemyEffects
{
    private static readonly Material FlashMaterial = new("EnemyFlash", Color.White) { Emissive = Color.FromHex(0xFFF4D6), Unlit = true };
    private static readonly Material BarBack = new("EnemyBarBack", Color.FromHex(0x1A1F2B)) { Unlit = true };
    private static readonly Material BarFill = new("EnemyBarFill", Color.FromHex(0xFF4A3D)) { Unlit = true };

    private const float BarWidth = 0.9f;
    private const float BarHeight = 0.09f;

    /// <summary>A skin of <paramref name="slots"/> slots all in the flash's white.</summary>
    public static Material[] Flash(int slots) => [.. Enumerable.Repeat(FlashMaterial, slots)];

    /// <summary>
    /// The position is in world space, so the enemy must already stand in its place and pose; as
    /// its child, the slot then moves with it.
    /// </summary>
    public static ParticleSystem Sparks(Transform slot, Vector3 at)
    {
        slot.Position = at;
        var sparks = Particles(slot);
        sparks.StartLifetime = new FloatRange(0.15f, 0.35f);
        sparks.StartSpeed = new FloatRange(3f, 7f);
        sparks.StartSize = new FloatRange(0.05f, 0.11f);
        sparks.SizeOverLife = new FloatRange(1f, 0.2f);
        sparks.ColorOverLife = [Color.FromHex(0xFFFBE0), Color.FromHex(0xFFC23D), Color.FromHex(0xFF6A00).WithAlpha(0f)];
        sparks.GravityModifier = 1.5f;
        sparks.ConeAngle = 70f;
        sparks.EmitDirection = Vector3.UnitY;
        sparks.Additive = true;
        sparks.MaxParticles = 32;
        return sparks;
    }

    public static ParticleSystem Dust(Transform slot)
    {
        // Unlike the sparks, this is relative to the parent, so the puff starts just above the
        // enemy's own origin wherever it stands.
        slot.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var dust = Particles(slot);
        dust.StartLifetime = new FloatRange(0.6f, 1.1f);
        dust.StartSpeed = new FloatRange(0.6f, 1.6f);
        dust.StartSize = new FloatRange(0.35f, 0.6f);
        dust.SizeOverLife = new FloatRange(0.6f, 1.8f);
        dust.ColorOverLife = [Color.FromHex(0xC8B89A).WithAlpha(0.7f), Color.FromHex(0xA89878).WithAlpha(0f)];
        dust.ConeAngle = 80f;
        dust.ShapeRadius = 0.4f;
        dust.Damping = 2f;
        dust.MaxParticles = 24;
        return dust;
    }

    /// <summary>The bar over the head: a dark back and a red fill the enemy's health shrinks.</summary>
    public static void HealthBar(Transform slot, EnemyAI enemy, EnemyHealth health, float height)
    {
        slot.LocalPosition = new Vector3(0f, height, 0f);
        // The back is 0.06 wider and 0.05 taller than the fill, leaving a rim of 0.03 at the sides
        // and 0.025 above and below. With a unit box as mesh, the opposite depths put the centres
        // 0.024 apart, more than the 0.02 thickness, so the two parts don't cut into each other.
        var back = BarPart(slot, "Back", new Vector3(BarWidth + 0.06f, BarHeight + 0.05f, 0.02f), BarBack, 0.012f);
        var fill = BarPart(slot, "Fill", new Vector3(BarWidth, BarHeight, 0.02f), BarFill, -0.012f);
        var bar = slot.GameObject.AddComponent<EnemyHealthBar>();
        bar.enemy = enemy;
        bar.health = health;
        bar.back = back.GameObject;
        bar.fill = fill;
    }

    private static Transform BarPart(Transform slot, string name, Vector3 size, Material material, float depth)
    {
        var part = new GameObject(name).Transform;
        part.SetParent(slot, worldPositionStays: false);
        part.LocalPosition = new Vector3(0f, 0f, depth);
        part.LocalScale = size;
        var renderer = part.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        renderer.Material = material;
        renderer.ShadowMode = ShadowMode.Off;
        return part;
    }

    private static ParticleSystem Particles(Transform slot)
    {
        var particles = slot.GameObject.AddComponent<ParticleSystem>();
        // Nothing comes out by itself: no loop, no start on awake and a zero rate, so whoever
        // holds the returned system has to emit the particles.
        particles.Looping = false;
        particles.PlayOnAwake = false;
        particles.EmissionRate = 0f;
        return particles;
    }
}
