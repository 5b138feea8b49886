/*
 * Sets up one object pool for the short-lived things of first-person play, and the impact effects
 * that draw on it. The constructor lists a builder function for each entry and gives ImpactEffects
 * the same pool with its entry numbers. Sparks, blood and blasts share Burst, while the solid
 * things are drawn through FpsParts.
 */
using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;

namespace Sentinel.Content.Fps;

/// <summary>The pooled things of first-person play by entry: sparks, blood, bullet marks, shells, grenades, blasts.</summary>
internal sealed class FpsPools
{
    /// <summary>
    /// Each number is a position in Pool.entries, so a change here must be matched in the
    /// constructor's list.
    /// </summary>
    public const int SparkEntry = 0, FleshEntry = 1, MarkEntry = 2, ShellEntry = 3, GrenadeEntry = 4, BlastEntry = 5;

    public int Grenade => GrenadeEntry;

    public ObjectPool Pool { get; }

    public FpsPools(Transform parent)
    {
        var root = new GameObject("FpsPool");
        root.Transform.SetParent(parent, worldPositionStays: false);
        Pool = root.AddComponent<ObjectPool>();
        // The order follows the entry numbers above. The grenade needs a lambda because its fuse
        // must be handed this pool, which is already set by now.
        Pool.entries = [Spark, Flesh, Mark, Shell, () => GrenadeBody(Pool), Blast];
        var effects = root.AddComponent<ImpactEffects>();
        effects.pool = Pool;
        effects.sparkEntry = SparkEntry;
        effects.fleshEntry = FleshEntry;
        effects.markEntry = MarkEntry;
        effects.fleshTags = ["Flesh", Game.Combat.Tags.Enemy];
    }

    /// <summary>
    /// Looked up on the pool's own object at each read; the constructor adds the component, so the
    /// result is taken as not null.
    /// </summary>
    public ImpactEffects Effects => Pool.GetComponent<ImpactEffects>()!;

    /// <summary>
    /// The effect is one burst at time zero, with no steady emission. Speed, size and seconds are
    /// the upper ends of ranges: a spark's 4, 0.05 and 0.3 give speeds from 1.6, sizes from 0.03
    /// and lives from 0.15.
    /// </summary>
    private static GameObject Burst(string name, Color start, float speed, int count, float size, float seconds, bool additive)
    {
        var burst = new GameObject(name);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.PlayOnAwake = false;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.StartLifetime = new FloatRange(seconds * 0.5f, seconds);
        particles.StartSpeed = new FloatRange(speed * 0.4f, speed);
        particles.StartSize = new FloatRange(size * 0.6f, size);
        particles.ColorOverLife = [start, start.WithAlpha(0f)];
        particles.EmitDirection = Vector3.UnitZ;
        particles.ConeAngle = 50f;
        particles.GravityModifier = 0.6f;
        particles.Additive = additive;
        particles.MaxParticles = count;
        // Outlasts the longest particle by 0.1 seconds, so that its fade can finish: 0.4 for a
        // spark, 1.0 for a blast.
        burst.AddComponent<PooledLifetime>().seconds = seconds + 0.1f;
        return burst;
    }

    private static GameObject Spark() => Burst("Spark", new Color(1f, 0.85f, 0.45f), 4f, 8, 0.05f, 0.3f, additive: true);

    private static GameObject Flesh() => Burst("Flesh", new Color(0.6f, 0.05f, 0.05f), 2f, 10, 0.09f, 0.45f, additive: false);

    private static GameObject Mark()
    {
        // Part returns the drawn child, so Transform.Parent leads back to the unscaled root, which
        // is what the pool needs. The turn lays the disc's thin axis along the root's z.
        var mark = FpsParts.Part(new GameObject("Mark").Transform, "Hole", Primitives.Cylinder, Vector3.Zero, new Vector3(0.07f, 0.004f, 0.07f), 0x111111,
            new Vector3(90f, 0f, 0f)).Transform.Parent!.GameObject;
        mark.AddComponent<PooledLifetime>().seconds = 12f;
        return mark;
    }

    private static GameObject Shell()
    {
        var shell = FpsParts.Box(new GameObject("Shell").Transform, "Case", Vector3.Zero, new Vector3(0.012f, 0.012f, 0.03f), 0xC9A24A).Transform.Parent!.GameObject;
        shell.Layer = FpsLayers.PlayerDebris;
        // The root is unscaled, so the collider has to repeat the case's size.
        shell.AddComponent<BoxCollider>().Size = new Vector3(0.012f, 0.012f, 0.03f);
        var body = shell.AddComponent<Rigidbody>();
        body.Mass = 0.01f;
        shell.AddComponent<ShellCasing>();
        return shell;
    }

    private static GameObject GrenadeBody(ObjectPool pool)
    {
        var grenade = FpsParts.Part(new GameObject("ThrownGrenade").Transform, "Body", Primitives.Sphere, Vector3.Zero, new Vector3(0.09f), 0x4B5A33)
            .Transform.Parent!.GameObject;
        grenade.Layer = FpsLayers.PlayerDebris;
        grenade.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = grenade.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        // A small, fast body could otherwise pass through a thin wall between two physics steps.
        body.ContinuousDetection = true;
        var fuse = grenade.AddComponent<GrenadeProjectile>();
        fuse.pool = pool;
        fuse.explosionEntry = BlastEntry;
        return grenade;
    }

    private static GameObject Blast()
    {
        var blast = Burst("Blast", new Color(1f, 0.6f, 0.2f), 9f, 40, 0.7f, 0.9f, additive: true);
        var sound = blast.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("explosion");
        return blast;
    }
}
