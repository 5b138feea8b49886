using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Weapons;

/// <summary>A built minigun: its root (the part that aims), the rear of its aiming line, the spinning barrels, the shell port and the tracer stream.</summary>
public sealed record MinigunParts(GameObject Root, Transform Rear, Transform Barrels, Transform ShellPort, GameObject Tracer);

/// <summary>
/// The robot's weapons drawn in primitives: a compact six-barrelled minigun that rides on a forearm,
/// a white rocket with a red nose and fins, and a grey plastic bomb with a blinking light. Each
/// points along its local z.
/// </summary>
public static class WeaponModels
{
    private const int Metal = 0, Dark = 1, Accent = 2, Flash = 3, White = 4, Warning = 5;

    private static Material[] Materials() =>
    [
        Palette.Paint(0x4A5058), Palette.Paint(0x1F2327), Palette.Paint(0xFF7A2F), Palette.Glow(0xFFD66B),
        Palette.Paint(0xE9ECEF), Palette.Glow(0xFF3B2F),
    ];

    public static MinigunParts Minigun(string name, Transform parent)
    {
        var model = new ModelBuilder(name, Materials(), parent);
        var root = model.Root.Transform;
        model.Box("Housing", root, new(0f, 0f, -0.02f), new(0.17f, 0.17f, 0.34f), Metal);
        model.Box("Stripe", root, new(0f, 0.088f, -0.02f), new(0.1f, 0.01f, 0.3f), Accent);
        model.Tube("Drum", root, new(0f, -0.1f, -0.06f), new(0.14f, 0.12f, 0.14f), Dark, new(0f, 0f, 90f));
        var rear = model.Node("Rear", root, new(0f, 0f, -0.2f));
        var barrels = model.Node("Barrels", root, new(0f, 0f, 0.15f));
        // The muzzle flash comes first: the gun finds it as the barrels' first child.
        var flash = model.Part("MuzzleFlash", barrels, Primitives.Cone, new(0f, 0f, 0.46f), new(0.3f, 0.32f, 0.3f), Flash, new(90f, 0f, 0f));
        flash.Enabled = false;
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            var offset = new Vector3(MathF.Cos(angle) * 0.045f, MathF.Sin(angle) * 0.045f, 0.17f);
            model.Tube("Barrel" + i, barrels, offset, new(0.032f, 0.34f, 0.032f), Dark, new(90f, 0f, 0f));
        }
        model.Tube("Clamp", barrels, new(0f, 0f, 0.26f), new(0.14f, 0.03f, 0.14f), Metal, new(90f, 0f, 0f));
        model.Tube("Hub", barrels, new(0f, 0f, 0.02f), new(0.15f, 0.05f, 0.15f), Accent, new(90f, 0f, 0f));
        var port = model.Node("ShellPort", root, new(0.09f, 0.02f, -0.02f));
        return new MinigunParts(model.Root, rear, barrels, port, Tracer(barrels));
    }

    // A stream of short bright streaks along the barrels, on only while the gun fires.
    private static GameObject Tracer(Transform barrels)
    {
        var tracer = new GameObject("Tracer");
        tracer.Transform.SetParent(barrels, worldPositionStays: false);
        tracer.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        var particles = tracer.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.EmissionEnabled = false;
        particles.EmissionRate = 40f;
        particles.MaxParticles = 24;
        particles.StartLifetime = 0.3f;
        particles.StartSpeed = new FloatRange(140f, 160f);
        particles.StartSize = new FloatRange(0.12f, 0.16f);
        particles.ColorOverLife = [Color.FromHex(0xFFF6C8), Color.FromHex(0xFFC75A).WithAlpha(0.8f)];
        particles.EmitDirection = Vector3.UnitZ;
        particles.ConeAngle = 1.2f;
        particles.Additive = true;
        return tracer;
    }

    /// <summary>The rocket: a white body, a red nose cone and four fins round a glowing nozzle.</summary>
    public static GameObject Rocket(Transform parent)
    {
        var model = new ModelBuilder("RocketModel", Materials(), parent);
        var root = model.Root.Transform;
        model.Tube("Body", root, Vector3.Zero, new(0.16f, 0.5f, 0.16f), White, new(90f, 0f, 0f));
        model.Part("Nose", root, Primitives.Cone, new(0f, 0f, 0.33f), new(0.16f, 0.18f, 0.16f), Accent, new(90f, 0f, 0f));
        // Two crossed plates make the four fins.
        model.Box("FinsAcross", root, new(0f, 0f, -0.2f), new(0.34f, 0.02f, 0.14f), Accent);
        model.Box("FinsUp", root, new(0f, 0f, -0.2f), new(0.34f, 0.02f, 0.14f), Accent, new(0f, 0f, 90f));
        model.Tube("Nozzle", root, new(0f, 0f, -0.28f), new(0.1f, 0.06f, 0.1f), Flash, new(90f, 0f, 0f));
        return model.Root;
    }

    /// <summary>The plastic bomb: a grey brick strapped with dark bands and a red light on top.</summary>
    public static GameObject Bomb(Transform parent)
    {
        var model = new ModelBuilder("BombModel", Materials(), parent);
        var root = model.Root.Transform;
        model.Box("Brick", root, Vector3.Zero, new(0.26f, 0.16f, 0.36f), Metal);
        model.Box("BandFront", root, new(0f, 0f, 0.1f), new(0.28f, 0.18f, 0.04f), Dark);
        model.Box("BandBack", root, new(0f, 0f, -0.1f), new(0.28f, 0.18f, 0.04f), Dark);
        model.Ball("Light", root, new(0f, 0.1f, 0f), new(0.07f, 0.07f, 0.07f), Warning);
        return model.Root;
    }
}
