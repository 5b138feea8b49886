/*
 * Assembles a road vehicle from primitives, with its origin on the ground at the middle, +z
 * forward and -x to the left. Build asks Shape for the dimensions and Materials for the colours,
 * lays out body, cabin, bumpers and lamps, lets Markings add what the kind wears, then hangs four
 * wheels and adds the shadow and the CarLights pools. Parts refer to colours by slot number, so
 * the slot constants and the array from Materials must agree.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// A road vehicle from boxes: a body with wheel arches, a glass cabin framed by pillars (boxy
/// vehicles: a windscreen and side windows), bumpers with a grille and number plates, glowing head-
/// and tail-lights, mirrors, and four wheel parts ("WheelFrontLeft", … — empty hubs spun about their
/// x axis, each holding a tyre, a rim and a hub cap), with
/// the markings of its kind: a light bar on police cars and ambulances, a red cross on ambulances,
/// a window band on buses, armour plates on armoured vans.
/// </summary>
public sealed class CarModel : BuiltModel
{
    /// <summary>
    /// The order matches the wheel loop in Build, where an even index is left and the first two are
    /// front: index 2 is rear left. Wheels keeps the same order.
    /// </summary>
    public static readonly string[] WheelNames = ["WheelFrontLeft", "WheelFrontRight", "WheelRearLeft", "WheelRearRight"];

    /// <summary>
    /// Slots in the array that Materials returns, in that array's order. Inserting a material there
    /// shifts the slots after it.
    /// </summary>
    private const int Paint = 0, Glass = 1, Dark = 2, Rim = 3, Head = 4, Tail = 5, Accent = 6, Blue = 7;

    private CarModel(ModelBuilder model, Transform[] wheels)
        : base(model)
    {
        Wheels = wheels;
    }

    public IReadOnlyList<Transform> Wheels { get; }

    /// <summary>A car of that kind; <paramref name="paint"/> (0xRRGGBB) colours sedans and vans, others wear their livery.</summary>
    public static CarModel Build(string name, CarKind kind, uint paint = 0xC0392B, Transform? parent = null)
    {
        // The cabin vector is not a plain size: X is its length along the car, Y its height and Z
        // how far its centre sits from the car's middle.
        var (size, cabin, wheelRadius, body) = Shape(kind);
        var model = new ModelBuilder(name, Materials(kind, paint), parent);
        var root = model.Root.Transform;
        // The body starts a little below the wheel centres, so the tyres overlap it: a sedan's
        // floor is at 0.306, its wheel centres at 0.34.
        var floor = wheelRadius * 0.9f;
        model.Box("Body", root, new(0f, floor + size.Y * 0.5f, 0f), size, body);
        var boxy = kind is CarKind.Van or CarKind.Ambulance or CarKind.ArmouredVan;
        // Boxy kinds get a solid cabin in body paint with panes laid on it; for the others the
        // whole box is glass, and a roof and pillars, or the bus's roof cap from Markings, close
        // it in.
        model.Box("Cabin", root, new(0f, floor + size.Y + cabin.Y * 0.5f, cabin.Z), new(size.X * 0.92f, cabin.Y, cabin.X), boxy ? body : Glass);
        var cabinMiddle = floor + size.Y + cabin.Y * 0.5f;
        if (boxy)
        {
            model.Box("Windscreen", root, new(0f, floor + size.Y + cabin.Y * 0.55f, cabin.Z + cabin.X * 0.5f), new(size.X * 0.86f, cabin.Y * 0.6f, 0.06f), Glass);
            foreach (var sign in new[] { -1f, 1f })
            {
                // The pane is centred on the cabin's side wall (0.46 is half of the cabin's 0.92
                // width), so half its 0.04 thickness shows outside.
                model.Box(sign < 0 ? "SideWindowLeft" : "SideWindowRight", root, new(sign * size.X * 0.46f, cabinMiddle + cabin.Y * 0.1f, cabin.Z + cabin.X * 0.3f), new(0.04f, cabin.Y * 0.5f, cabin.X * 0.3f), Glass);
            }
        }
        else if (kind != CarKind.Bus)
        {
            model.Box("Roof", root, new(0f, floor + size.Y + cabin.Y, cabin.Z), new(size.X * 0.94f, 0.06f, cabin.X * 0.96f), body);
            // Pillars at the windscreen, the doors and the rear window, on both sides.
            foreach (var sign in new[] { -1f, 1f })
            {
                // Fractions of the cabin's length. On a sedan the end pillars sit 1.008 from the
                // cabin's centre and reach 1.058, just past the glass that ends at 1.05, so they
                // show from the front and rear too.
                foreach (var along in new[] { -0.48f, 0f, 0.48f })
                {
                    model.Box("Pillar", root, new(sign * size.X * 0.44f, cabinMiddle, cabin.Z + along * cabin.X), new(0.1f, cabin.Y, 0.1f), body);
                }
            }
        }
        var halfLength = size.Z * 0.5f;
        model.Box("BumperFront", root, new(0f, floor + 0.15f, halfLength + 0.05f), new(size.X * 1.02f, 0.22f, 0.12f), Dark);
        model.Box("BumperRear", root, new(0f, floor + 0.15f, -halfLength - 0.05f), new(size.X * 1.02f, 0.22f, 0.12f), Dark);
        model.Box("Grille", root, new(0f, floor + size.Y * 0.55f, halfLength + 0.015f), new(size.X * 0.36f, size.Y * 0.3f, 0.04f), Dark);
        // The bumper's outer face is 0.11 beyond the body and the plate's is 0.125, so the plate
        // stays visible. Moving one means moving the other.
        model.Box("PlateFront", root, new(0f, floor + 0.15f, halfLength + 0.115f), new(0.5f, 0.12f, 0.02f), Rim);
        model.Box("PlateRear", root, new(0f, floor + 0.15f, -halfLength - 0.115f), new(0.5f, 0.12f, 0.02f), Rim);
        // Each x is a fraction of the body's width, and its sign also picks the name suffix: -0.35
        // puts a sedan's left lamps at -0.63.
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            var side = x < 0 ? "Left" : "Right";
            model.Box("Headlight" + side, root, new(x * size.X, floor + size.Y * 0.6f, halfLength + 0.01f), new(0.3f, 0.14f, 0.04f), Head);
            model.Box("Taillight" + side, root, new(x * size.X, floor + size.Y * 0.6f, -halfLength - 0.01f), new(0.26f, 0.14f, 0.04f), Tail);
            model.Box("Mirror" + side, root, new(Math.Sign(x) * (size.X * 0.5f + 0.08f), floor + size.Y + 0.08f, cabin.Z + cabin.X * 0.5f - 0.1f), new(0.14f, 0.1f, 0.08f), body);
        }
        Markings(model, kind, size, cabin, floor);

        var wheels = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            // Tyres are 0.26 wide and centred 0.08 inside the body's side, so they stand out 0.05
            // beyond it.
            var x = (i % 2 == 0 ? -1f : 1f) * (size.X * 0.5f - 0.08f);
            var z = (i < 2 ? 1f : -1f) * (halfLength - wheelRadius * 1.3f);
            // The hub sits one radius up, so the tyre touches the ground at y 0. Tyre, rim and cap
            // hang from it and turn with it; the well and arch go on the root and stay still.
            var hub = model.Node(WheelNames[i], root, new(x, wheelRadius, z));
            model.Tube("Tyre", hub, Vector3.Zero, new(wheelRadius * 2f, 0.26f, wheelRadius * 2f), Dark, new(0f, 0f, 90f));
            // A bar rather than a disc, so the wheel's turning can be seen. It is shifted outward,
            // to the left on left wheels, and ends 0.01 beyond the tyre's side.
            model.Box("Rim", hub, new(x < 0 ? -0.1f : 0.1f, 0f, 0f), new(0.08f, wheelRadius * 1.1f, wheelRadius * 0.4f), Rim);
            model.Tube("HubCap", hub, new(x < 0 ? -0.125f : 0.125f, 0f, 0f), new(wheelRadius * 1.1f, 0.02f, wheelRadius * 1.1f), Rim, new(0f, 0f, 90f));
            // The arch: a dark well behind the tyre under a flared lip in the body's paint.
            model.Box("WheelWell", root, new(x * 0.98f, wheelRadius * 1.15f, z), new(0.3f, wheelRadius * 1.3f, wheelRadius * 2.5f), Dark);
            model.Box("Arch", root, new(x * 1.04f, wheelRadius * 2f + 0.02f, z), new(0.2f, 0.12f, wheelRadius * 2.7f), body);
            wheels[i] = hub;
        }
        model.Shadow(size.Z * 0.45f);
        // The pools are placed from the body's ends: a sedan, 2.15 from middle to end, gets its
        // beam centred 7.15 ahead and its tail glow 3.05 behind.
        CarLights.Add(root, halfLength);
        return new CarModel(model, wheels);
    }

    /// <summary>
    /// Dimensions by kind; sedans and police cars share the last arm. A new kind without an arm of
    /// its own is built as a sedan.
    /// </summary>
    private static (Vector3 Size, Vector3 Cabin, float WheelRadius, int BodySlot) Shape(CarKind kind) => kind switch
    {
        CarKind.Van => (new(1.9f, 1.1f, 4.6f), new(3.2f, 0.9f, -0.4f), 0.38f, Paint),
        CarKind.Ambulance => (new(2.1f, 1.3f, 5.2f), new(4f, 1f, -0.4f), 0.4f, Paint),
        CarKind.Bus => (new(2.5f, 1.1f, 10f), new(9.6f, 1.4f, 0f), 0.5f, Paint),
        CarKind.ArmouredVan => (new(2.2f, 1.3f, 5f), new(3.6f, 0.9f, -0.5f), 0.45f, Paint),
        _ => (new(1.8f, 0.7f, 4.3f), new(2.1f, 0.6f, -0.2f), 0.34f, Paint),
    };

    /// <summary>
    /// Fills the eight slots for each kind, used or not, so the slot numbers hold everywhere. Only
    /// sedans and vans take the caller's paint; the other kinds ignore it.
    /// </summary>
    private static Material[] Materials(CarKind kind, uint paint)
    {
        var body = kind switch
        {
            CarKind.PoliceCar => 0x1F3A68u,
            CarKind.Ambulance => 0xF5F5F5u,
            CarKind.Bus => 0xF2A900u,
            CarKind.ArmouredVan => 0x4B5320u,
            _ => paint,
        };
        var accent = kind switch
        {
            CarKind.PoliceCar => 0xF5F5F5u,
            CarKind.Ambulance => 0xD32F2Fu,
            CarKind.Bus => 0x1565C0u,
            CarKind.ArmouredVan => 0x2F3320u,
            _ => 0x222222u,
        };
        return
        [
            Palette.Paint(body), Palette.Paint(0x3B5A7E), Palette.Paint(0x1C1C1C), Palette.Paint(0xC4CAD0),
            Palette.Glow(0xFFF3C4), Palette.Glow(0xD50000), Palette.Paint(accent), Palette.Glow(0x2962FF),
        ];
    }

    /// <summary>
    /// Adds the parts that set a kind apart; sedans and vans match no case and get none. It needs
    /// the same floor as Build, since the cabin's top is worked out again from it.
    /// </summary>
    private static void Markings(ModelBuilder model, CarKind kind, Vector3 size, Vector3 cabin, float floor)
    {
        var root = model.Root.Transform;
        var top = floor + size.Y + cabin.Y;
        switch (kind)
        {
            case CarKind.PoliceCar:
                // One box through the whole body, 0.02 wider than it, shows as a panel on both
                // sides at once.
                model.Box("DoorPanels", root, new(0f, floor + size.Y * 0.55f, 0f), new(size.X + 0.02f, size.Y * 0.45f, 1.9f), Accent);
                // Half the bar's height is 0.07, so its underside lands at 0.03 above the cabin's
                // top, exactly on the upper face of the roof panel.
                LightBar(model, new(0f, top + 0.1f, cabin.Z));
                break;
            case CarKind.Ambulance:
                model.Box("Stripe", root, new(0f, floor + size.Y * 0.45f, 0f), new(size.X + 0.02f, 0.22f, size.Z * 0.98f), Accent);
                model.Box("CrossBar", root, new(0f, top + 0.01f, -0.8f), new(1.2f, 0.03f, 0.36f), Accent);
                model.Box("CrossPost", root, new(0f, top + 0.01f, -0.8f), new(0.36f, 0.03f, 1.2f), Accent);
                model.Box("SideCrossBar", root, new(size.X * 0.5f + 0.02f, top - 0.5f, -1f), new(0.03f, 0.22f, 0.7f), Accent);
                model.Box("SideCrossPost", root, new(size.X * 0.5f + 0.02f, top - 0.5f, -1f), new(0.03f, 0.7f, 0.22f), Accent);
                LightBar(model, new(0f, top + 0.1f, cabin.Z + cabin.X * 0.5f - 0.3f));
                break;
            case CarKind.Bus:
                model.Box("Skirt", root, new(0f, floor + 0.25f, 0f), new(size.X + 0.02f, 0.2f, size.Z * 0.98f), Accent);
                model.Box("RoofCap", root, new(0f, top + 0.05f, 0f), new(size.X * 0.96f, 0.1f, size.Z * 0.95f), Paint);
                break;
            case CarKind.ArmouredVan:
                model.Box("ArmourSide", root, new(0f, floor + size.Y * 0.5f, -0.4f), new(size.X + 0.06f, size.Y * 0.6f, 3f), Accent);
                model.Box("Ram", root, new(0f, floor + 0.3f, size.Z * 0.5f + 0.15f), new(size.X * 0.9f, 0.35f, 0.15f), Dark);
                break;
        }
    }

    /// <summary>
    /// Lays two 0.55 wide lamps side by side with a 0.05 gap about the centre. The red one shares
    /// the Tail slot, so recolouring the tail-lights recolours it as well.
    /// </summary>
    private static void LightBar(ModelBuilder model, Vector3 centre)
    {
        var root = model.Root.Transform;
        model.Box("LightBarRed", root, centre + new Vector3(-0.3f, 0f, 0f), new(0.55f, 0.14f, 0.25f), Tail);
        model.Box("LightBarBlue", root, centre + new Vector3(0.3f, 0f, 0f), new(0.55f, 0.14f, 0.25f), Blue);
    }
}
