using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Hero;

namespace Sentinel.Content.Prefabs;

/// <summary>
/// The hero robot's effects, built once with the rig: a glowing flame cone in the skin's jet colour
/// and a spray of sparks under each nozzle (shown only in flight), a dust ring at the feet for
/// landings, streaks trailing from the fin tips and the white of the hit flash.
/// </summary>
internal static class HeroRigEffects
{
    public const string FlameName = "Flame";

    private static readonly Material _flash = Palette.Glow(0xFFFFFF);

    /// <summary>Adds <see cref="HeroEffects"/> to <paramref name="character"/>; returns the fly particle objects the extension switches.</summary>
    public static GameObject[] Build(GameObject character, RobotModel model)
    {
        var jets = model.FlyJets.Select(nozzle => JetFlame(nozzle, model.Skin)).ToArray();
        var effects = character.AddComponent<HeroEffects>();
        effects.flames = [.. jets.Select(jet => jet.Flame)];
        effects.landingDust = LandingDust(character.Transform);
        effects.speedStreaks = [.. model.FinTips.Select(SpeedStreak)];
        effects.skin = model.Skin;
        effects.flashMaterial = _flash;
        return [.. jets.Select(jet => jet.Particles)];
    }

    // Sparks blowing down out of a nozzle round a solid cone of the skin's jet glow.
    private static (GameObject Particles, Transform Flame) JetFlame(Transform nozzle, SkinnedRenderer skin)
    {
        var flame = new GameObject(HeroRig.FlyParticlesName);
        flame.Transform.SetParent(nozzle, worldPositionStays: false);
        var particles = flame.AddComponent<ParticleSystem>();
        particles.EmissionRate = 45f;
        particles.MaxParticles = 24;
        particles.StartLifetime = new FloatRange(0.18f, 0.3f);
        particles.StartSpeed = new FloatRange(4f, 6f);
        particles.StartSize = new FloatRange(0.16f, 0.24f);
        particles.SizeOverLife = new FloatRange(1f, 0.3f);
        particles.ColorOverLife = [Color.FromHex(0xFFFFFF), Color.FromHex(0xFFE2A8), Color.FromHex(0xFF8A3D).WithAlpha(0f)];
        // The nozzle's local z points down out of the backpack.
        particles.EmitDirection = Vector3.UnitZ;
        particles.ConeAngle = 14f;
        particles.Additive = true;

        // The cone's tip (its local y) turned to point along the nozzle's z, away from the pack.
        var cone = new GameObject(FlameName);
        cone.Transform.SetParent(flame.Transform, worldPositionStays: false);
        cone.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var renderer = cone.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cone;
        renderer.ShadowMode = ShadowMode.Off;
        skin.AddPart(renderer, RobotSkins.JetSlot);
        flame.SetActive(false);
        return (flame, cone.Transform);
    }

    // A ring of grey-brown dust kicked out along the ground, in world space so it stays where the robot landed.
    private static ParticleSystem LandingDust(Transform character)
    {
        var dust = new GameObject("LandingDust");
        dust.Transform.SetParent(character, worldPositionStays: false);
        dust.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var particles = dust.AddComponent<ParticleSystem>();
        particles.EmissionRate = 0f;
        particles.MaxParticles = 40;
        particles.StartLifetime = new FloatRange(0.6f, 1.1f);
        particles.StartSpeed = new FloatRange(3f, 5.5f);
        particles.StartSize = new FloatRange(0.45f, 0.75f);
        particles.SizeOverLife = new FloatRange(1f, 2.6f);
        particles.ColorOverLife = [new Color(0.62f, 0.58f, 0.52f, 0.7f), new Color(0.7f, 0.67f, 0.62f, 0.45f), new Color(0.78f, 0.76f, 0.72f, 0f)];
        // Nearly flat: the spray hugs the ground and spreads out round the feet.
        particles.ConeAngle = 170f;
        particles.ShapeRadius = 0.4f;
        particles.Damping = 3f;
        particles.GravityModifier = -0.05f;
        return particles;
    }

    // A thin white ribbon that fades within a few metres behind a fin tip.
    private static TrailRenderer SpeedStreak(Transform finTip)
    {
        var streak = finTip.GameObject.AddComponent<TrailRenderer>();
        streak.Lifetime = 0.28f;
        streak.MinVertexDistance = 0.5f;
        streak.StartWidth = 0.07f;
        streak.EndWidth = 0f;
        streak.StartColor = new Color(1f, 1f, 1f, 0.55f);
        streak.EndColor = new Color(0.8f, 0.9f, 1f, 0f);
        streak.Additive = true;
        streak.Enabled = false;
        return streak;
    }
}
