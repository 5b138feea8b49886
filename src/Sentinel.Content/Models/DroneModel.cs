/*
 * Builds the quad-rotor enemy from a pod and four arms, all under one "Body" node, so moving that
 * node carries the whole airframe. Build makes each arm by turning a node and laying its parts
 * along the node's own z axis, and collects the rotor nodes for Rotors.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>An enemy quad-rotor drone: a dark pod with a red eye, four arms with rotor parts ("Rotor0"…"Rotor3") and a gun underneath.</summary>
public sealed class DroneModel : BuiltModel
{
    private DroneModel(ModelBuilder model, Transform[] rotors)
        : base(model)
    {
        Rotors = rotors;
    }

    /// <summary>
    /// In arm order, from Rotor0 to Rotor3. Blades lie flat, so a rotor spins about its own y axis.
    /// </summary>
    public IReadOnlyList<Transform> Rotors { get; }

    public static DroneModel Build(string name, Transform? parent = null)
    {
        const int shell = 0, dark = 1, eye = 2, accent = 3;
        var model = new ModelBuilder(name, [Palette.Paint(0x3A3F47), Palette.Paint(0x15171A), Palette.Glow(0xFF1744), Palette.Paint(0xFFB300)], parent);
        var body = model.Node("Body", model.Root.Transform, new(0f, 0f, 0f));
        model.Ball("Pod", body, new(0f, 0f, 0f), new(0.7f, 0.35f, 0.8f), shell);
        model.Ball("Eye", body, new(0f, 0f, 0.36f), new(0.2f, 0.16f, 0.12f), eye);
        model.Box("Stripe", body, new(0f, 0.12f, 0f), new(0.5f, 0.06f, 0.5f), accent);
        model.Tube("Gun", body, new(0f, -0.22f, 0.25f), new(0.08f, 0.5f, 0.08f), dark, new(90f, 0f, 0f));
        var rotors = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            // Arms point along the diagonals: 45, 135, 225 and 315 degrees. Rotor0 lands near x
            // 0.51, z 0.51; neighbouring rotors are about 1.02 apart and their blades reach 0.31,
            // so they clear each other.
            var yaw = 45f + 90f * i;
            var arm = model.Node("Arm" + i, body, new(0f, 0.05f, 0f), new(0f, yaw, 0f));
            model.Box("Strut", arm, new(0f, 0f, 0.42f), new(0.08f, 0.06f, 0.6f), dark);
            model.Tube("Motor", arm, new(0f, 0.05f, 0.72f), new(0.12f, 0.14f, 0.12f), shell);
            var rotor = model.Node("Rotor" + i, arm, new(0f, 0.14f, 0.72f));
            model.Box("Blade", rotor, new(0f, 0f, 0f), new(0.62f, 0.02f, 0.07f), dark);
            rotors[i] = rotor;
        }
        model.Shadow(0.7f);
        return new DroneModel(model, rotors);
    }
}
