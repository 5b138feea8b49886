/*
 * Assembles a fire object under the car, with the flame particles and a point light on the object
 * itself and the smoke on a child. Since the smoke sits beneath the fire in the hierarchy,
 * activating the one returned object brings up flames, light and smoke together.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Population;

/// <summary>Flames, smoke and a flickerless orange glow over a burning wreck, built inactive.</summary>
internal static class CarFire
{
    public static GameObject Build(Transform car, float top)
    {
        var fire = new GameObject("Fire");
        fire.Transform.SetParent(car, worldPositionStays: false);
        // The height is in the car's local space, so the fire moves and turns with the wreck.
        fire.Transform.LocalPosition = new Vector3(0f, top, 0f);
        var flames = fire.AddComponent<ParticleSystem>();
        flames.EmissionRate = 60f;
        flames.StartLifetime = new FloatRange(0.4f, 0.9f);
        flames.StartSpeed = new FloatRange(1.2f, 2.6f);
        flames.StartSize = new FloatRange(1f, 1.8f);
        flames.SizeOverLife = new FloatRange(1f, 0.25f);
        // The last colour has zero alpha, so a flame fades out instead of popping away.
        flames.ColorOverLife = [new Color(1f, 0.9f, 0.45f, 1f), new Color(1f, 0.5f, 0.08f, 0.9f), new Color(0.75f, 0.14f, 0.03f, 0f)];
        // A negative modifier reverses gravity, giving the flames lift.
        flames.GravityModifier = -0.15f;
        flames.ConeAngle = 30f;
        flames.ShapeRadius = 0.9f;
        var glow = fire.AddComponent<Light>();
        glow.LightType = LightType.Point;
        glow.Color = Color.FromHex(0xFF8A2A);
        glow.Intensity = 1.4f;
        glow.Range = 10f;

        var smoke = new GameObject("Smoke");
        smoke.Transform.SetParent(fire.Transform, worldPositionStays: false);
        // Relative to the fire, not the car: with top at 1.5 the smoke starts 2.9 above the car's
        // origin.
        smoke.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var plume = smoke.AddComponent<ParticleSystem>();
        plume.EmissionRate = 7f;
        plume.StartLifetime = new FloatRange(2.5f, 4f);
        plume.StartSpeed = new FloatRange(1.6f, 2.6f);
        plume.StartSize = new FloatRange(1f, 1.6f);
        plume.SizeOverLife = new FloatRange(1f, 2.6f);
        plume.ColorOverLife = [new Color(0.2f, 0.19f, 0.19f, 0.6f), new Color(0.35f, 0.35f, 0.37f, 0.4f), new Color(0.6f, 0.6f, 0.62f, 0f)];
        plume.ConeAngle = 20f;
        plume.ShapeRadius = 0.5f;
        plume.Damping = 0.2f;
        // The caller must activate the returned object before anything shows.
        fire.SetActive(false);
        return fire;
    }
}
