/*
 * Builds a fire object with flames and a light, and hangs a smoke object beneath it so that both
 * move and switch as one. The size factor scales emission rates, particle sizes, the flame radius,
 * the light's range and the smoke's height, while speeds and the light's intensity stay fixed.
 */
using System.Numerics;
using Sentinel.Content.Effects;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Population;

/// <summary>A fire: flames with an orange glow and a smoke plume over them, sized by one factor (1 for a car).</summary>
public static class Fire
{
    /// <summary>
    /// With a null parent no transform is given to place the fire under, so localPosition then
    /// serves as its world position.
    /// </summary>
    public static GameObject Build(Transform? parent, Vector3 localPosition, float size = 1f)
    {
        var fire = new GameObject("Fire");
        fire.Transform.SetParent(parent, worldPositionStays: false);
        fire.Transform.LocalPosition = localPosition;
        new Plume
        {
            // The rate grows with the size: a size of 2 emits 120 particles a second over a radius
            // of 1.8.
            Rate = 60f * size,
            Lifetime = new FloatRange(0.4f, 0.9f),
            Speed = new FloatRange(1.2f, 2.6f),
            Size = new FloatRange(1f * size, 1.8f * size),
            SizeOverLife = new FloatRange(1f, 0.25f),
            Colors = [new Color(1f, 0.9f, 0.45f, 1f), new Color(1f, 0.5f, 0.08f, 0.9f), new Color(0.75f, 0.14f, 0.03f, 0f)],
            Gravity = -0.15f,
            Cone = 30f,
            Radius = 0.9f * size,
        }.AddTo(fire);
        var glow = fire.AddComponent<Light>();
        glow.LightType = LightType.Point;
        glow.Color = Color.FromHex(0xFF8A2A);
        glow.Intensity = 1.4f;
        glow.Range = 10f * size;

        // The smoke starts from Plumes.Smoke and overrides the listed properties; those not listed
        // keep the values set there.
        var smoke = new GameObject("Smoke");
        smoke.Transform.SetParent(fire.Transform, worldPositionStays: false);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.4f * size, 0f);
        (Plumes.Smoke(size) with
        {
            Rate = 7f * size,
            Speed = new FloatRange(1.6f, 2.6f),
            Size = new FloatRange(1f * size, 1.6f * size),
            SizeOverLife = new FloatRange(1f, 2.6f),
            Colors = [new Color(0.2f, 0.19f, 0.19f, 0.6f), new Color(0.35f, 0.35f, 0.37f, 0.4f), new Color(0.6f, 0.6f, 0.62f, 0f)],
            Cone = 20f,
            Damping = 0.2f,
        }).AddTo(smoke);
        // Returned active, so a caller wanting an unlit fire must deactivate it, as TrafficCars
        // does.
        return fire;
    }
}
