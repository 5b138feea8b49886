/*
 * Registers the air fight's templates by name, each with a factory that builds its object through
 * Shot, Burst or Wreck. Rockets and fireballs start as a plain Shot and then gain a blast radius,
 * an impact template and an exhaust. Static initialisers run from top to bottom, so the scorched
 * paints and the two blasts must stay above the templates that use them, or a factory run during
 * initialisation would find them null. Bursts and wrecks carry an Expiry, and shots a lifetime on
 * their Projectile.
 */
using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Content.Jet;

/// <summary>
/// The air fight's templates: the jet's rounds, rockets and fireballs, the shots fired back at it,
/// the blast a rocket or a kill leaves, and the burning wrecks that fall out of the sky.
/// </summary>
internal static class JetTemplates
{
    // Scorched paint for every wreck: hull, trim, dark metal, glass, dead lights.
    private static readonly Material[] _burnt = [.. new uint[] { 0x2A2B2E, 0x3D3935, 0x161618, 0x202224, 0x2E2018 }.Select(Palette.Paint)];

    public static Template Blast { get; } = Templates.Register("JetBlast", () => Burst("JetBlast", 1.4f));

    public static Template SmallBlast { get; } = Templates.Register("JetSmallBlast", () => Burst("JetSmallBlast", 0.5f));

    /// <summary>
    /// Speed times lifetime gives a reach of about 322 units, against 168 for EnemyShot with the
    /// same lifetime.
    /// </summary>
    public static Template Bullet { get; } = Templates.Register(JetWeapons.BulletTemplate,
        () => Shot(JetWeapons.BulletTemplate, Palette.Glow(0xFFE066), new Vector3(0.09f, 0.09f, 1.2f), speed: 230f, lifetime: 1.4f));

    public static Template EnemyShot { get; } = Templates.Register(JetWeapons.EnemyShotTemplate,
        () => Shot(JetWeapons.EnemyShotTemplate, Palette.Glow(0xFF3B30), new Vector3(0.16f, 0.16f, 1.4f), speed: 120f, lifetime: 1.4f));

    public static Template Rocket { get; } = Templates.Register(JetWeapons.RocketTemplate, () =>
    {
        var rocket = Shot(JetWeapons.RocketTemplate, Palette.Paint(0xE8EEF2), new Vector3(0.22f, 0.22f, 1.1f), speed: 75f, lifetime: 5f);
        var projectile = rocket.GetComponent<Projectile>()!;
        // Only the rocket sets a turn rate; the other shots keep the Projectile default.
        projectile.turnRate = 150f;
        projectile.blastRadius = 7f;
        projectile.impact = Blast;
        // Attached to the shot's root, not to its stretched Look child, so the exhaust isn't
        // distorted by that scale.
        JetEffects.Exhaust(rocket, Color.FromHex(0xFFB347), 1f);
        return rocket;
    });

    public static Template Fireball { get; } = Templates.Register(JetWeapons.FireballTemplate, () =>
    {
        // Passes a sphere because Shot falls back to a box when no mesh is given.
        var fireball = Shot(JetWeapons.FireballTemplate, Palette.Glow(0xFF7A1A), new Vector3(0.7f), speed: 90f, lifetime: 2.5f, Primitives.Sphere);
        fireball.Tag = Tags.Fire;
        var projectile = fireball.GetComponent<Projectile>()!;
        projectile.blastRadius = 3f;
        projectile.impact = SmallBlast;
        JetEffects.Exhaust(fireball, Color.FromHex(0xFFD27A), 1.6f);
        return fireball;
    });

    /// <summary>
    /// The model is built inside the factory because Wreck takes it over, repainting its skin and
    /// moving it under the wreck.
    /// </summary>
    public static Template DroneWreck { get; } = Templates.Register("DroneWreck", () => Wreck("DroneWreck", DroneModel.Build("Drone"), 60f, 0.6f));

    public static Template HelicopterWreck { get; } =
        Templates.Register("HelicopterWreck", () => Wreck("HelicopterWreck", HelicopterModel.Build("Helicopter"), 900f, 1.4f));

    public static Template VanWreck { get; } =
        Templates.Register("VanWreck", () => Wreck("VanWreck", CarModel.Build("Van", CarKind.ArmouredVan), 2500f, 1.6f));

    public static Template JetWreck { get; } = Templates.Register("JetWreck", () => Wreck("JetWreck", JetModel.Build("Jet"), 900f, 1.4f));

    private static GameObject Shot(string name, Material look, Vector3 size, float speed, float lifetime, Mesh? mesh = null)
    {
        var shot = new GameObject(name);
        var body = new GameObject("Look");
        body.Transform.SetParent(shot.Transform, worldPositionStays: false);
        // Only the visible child is scaled, longest along Z for the box-shaped shots; the root
        // carrying the Projectile stays at unit scale.
        body.Transform.LocalScale = size;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ?? Primitives.Box;
        renderer.Material = look;
        renderer.ShadowMode = ShadowMode.Off;
        var projectile = shot.AddComponent<Projectile>();
        projectile.speed = speed;
        projectile.lifetime = lifetime;
        return shot;
    }

    private static GameObject Burst(string name, float size)
    {
        var burst = new GameObject(name);
        JetEffects.Blast(burst, size);
        // Outlasts the longest blast particle, which lives 0.8 seconds, so the burst isn't cut
        // short.
        burst.AddComponent<Expiry>().seconds = 1.5f;
        return burst;
    }

    // The machine's model scorched, on a falling body, burning and smoking until it is cleared away.
    private static GameObject Wreck(string name, BuiltModel machine, float mass, float size)
    {
        var skin = machine.Skin;
        // Keeps one material per slot and clamps to the last paint: with five paints, a model of
        // seven slots uses paints 0 to 4 in order, then 4 again for slots 5 and 6.
        skin.Materials = [.. Enumerable.Range(0, skin.Materials.Length).Select(slot => _burnt[Math.Min(slot, _burnt.Length - 1)])];
        var wreck = new GameObject(name);
        machine.Root.Transform.SetParent(wreck.Transform, worldPositionStays: false);
        var body = wreck.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.4f;
        var box = wreck.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.6f, 1f, 2.4f) * size;
        // Lifts the box by half its height so its base rests at the wreck's origin: size 1.4 gives
        // a box 1.4 high centred at 0.7.
        box.Center = new Vector3(0f, 0.5f * size, 0f);
        JetEffects.Burning(wreck, size);
        // The opening blast gets its own child, keeping its light and particles apart from the
        // flames and smoke on the wreck.
        var blast = new GameObject("Blast");
        blast.Transform.SetParent(wreck.Transform, worldPositionStays: false);
        JetEffects.Blast(blast, size);
        // Removes flames, smoke and blast along with the body, since they are all children of the
        // wreck.
        wreck.AddComponent<Expiry>().seconds = 12f;
        return wreck;
    }
}
