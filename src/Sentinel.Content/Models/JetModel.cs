using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// The hero's flying mount, a jet-copter: a hull ("Body", which the mount's clips tilt) with a
/// canopy, stub wings with gun pods, skids, a tail boom with a fin, a main rotor part ("MainRotor",
/// spun about its y axis) and a tail rotor part ("TailRotor", spun about its x axis).
/// </summary>
public sealed class JetModel : BuiltModel
{
    public const string BodyName = "Body";
    public const string MainRotorName = "MainRotor";
    public const string TailRotorName = "TailRotor";

    private JetModel(ModelBuilder model, Transform body, Transform mainRotor, Transform tailRotor)
        : base(model)
    {
        Body = body;
        MainRotor = mainRotor;
        TailRotor = tailRotor;
    }

    public Transform Body { get; }

    public Transform MainRotor { get; }

    public Transform TailRotor { get; }

    public static JetModel Build(string name, Transform? parent = null) =>
        Build(name, [Palette.Paint(0xE8EEF2), Palette.Paint(0x2E6FD8), Palette.Paint(0x2B2F36), Palette.Glow(0x7FD8FF), Palette.Glow(0xFF3B30)], parent);

    /// <summary>The same airframe in other colours (hull, stripe, dark metal, glass, lights): the enemy helicopter uses it.</summary>
    public static JetModel Build(string name, Material[] materials, Transform? parent = null)
    {
        const int hull = 0, stripe = 1, dark = 2, glass = 3, lights = 4;
        var model = new ModelBuilder(name, materials, parent);
        var body = model.Node(BodyName, model.Root.Transform, new(0f, 1.25f, 0f));
        model.Part("Hull", body, Primitives.Capsule, new(0f, 0f, 0.1f), new(1.5f, 1.6f, 1.5f), hull, new(90f, 0f, 0f));
        model.Box("Stripe", body, new(0f, 0.05f, 0.1f), new(1.52f, 0.18f, 2.4f), stripe);
        model.Ball("Canopy", body, new(0f, 0.3f, 1.05f), new(1.05f, 0.8f, 1.3f), glass);
        model.Part("TailBoom", body, Primitives.Cylinder, new(0f, 0.25f, -2.2f), new(0.35f, 2.6f, 0.35f), hull, new(90f, 0f, 0f));
        model.Box("Fin", body, new(0f, 0.75f, -3.35f), new(0.1f, 1f, 0.6f), stripe, new(-15f, 0f, 0f));
        model.Box("Stabiliser", body, new(0f, 0.3f, -3.2f), new(1.3f, 0.08f, 0.4f), hull);
        model.Box("Wings", body, new(0f, -0.2f, 0.1f), new(3f, 0.12f, 0.6f), hull);
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            model.Tube("GunPod" + (x < 0 ? "Left" : "Right"), body, new(x, -0.35f, 0.25f), new(0.28f, 1.1f, 0.28f), dark, new(90f, 0f, 0f));
            model.Box("Skid" + (x < 0 ? "Left" : "Right"), body, new(x * 0.45f, -1.15f, 0.1f), new(0.12f, 0.1f, 2.6f), dark);
            model.Box("Strut" + (x < 0 ? "Left" : "Right"), body, new(x * 0.4f, -0.9f, 0.1f), new(0.08f, 0.5f, 0.1f), dark, new(0f, 0f, x < 0 ? -15f : 15f));
        }
        model.Ball("NavLight", body, new(0f, -0.7f, 0.4f), new(0.15f, 0.15f, 0.15f), lights);
        model.Tube("Mast", body, new(0f, 0.85f, 0f), new(0.2f, 0.3f, 0.2f), dark);

        var mainRotor = model.Node(MainRotorName, body, new(0f, 1.05f, 0f));
        model.Tube("Hub", mainRotor, new(0f, 0f, 0f), new(0.35f, 0.15f, 0.35f), dark);
        model.Box("BladeA", mainRotor, new(0f, 0.02f, 0f), new(6.4f, 0.04f, 0.3f), dark);
        model.Box("BladeB", mainRotor, new(0f, 0.02f, 0f), new(0.3f, 0.04f, 6.4f), dark);

        var tailRotor = model.Node(TailRotorName, body, new(0.14f, 0.85f, -3.45f));
        model.Box("TailBladeA", tailRotor, new(0f, 0f, 0f), new(0.04f, 1.1f, 0.14f), dark);
        model.Box("TailBladeB", tailRotor, new(0f, 0f, 0f), new(0.04f, 0.14f, 1.1f), dark);
        model.Shadow(1.8f);
        return new JetModel(model, body, mainRotor, tailRotor);
    }
}
