using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Prefabs;

/// <summary>
/// The glowing ring that marks a rescue spot on the ground, with a faint beam of light above it
/// that shows the spot from across town. One model: hiding its skinned renderer hides both.
/// </summary>
public static class SpotMarker
{
    private const int Segments = 24;

    public static BuiltModel Build(Transform parent, string name, uint colour, float radius = 2f)
    {
        var beam = new Material("beam-" + colour.ToString("X6", System.Globalization.CultureInfo.InvariantCulture), Color.FromHex(colour).WithAlpha(0.28f))
        {
            Emissive = Color.FromHex(colour).Scaled(0.6f),
        };
        var model = new ModelBuilder(name, [Palette.Glow(colour), beam], parent);
        var root = model.Root.Transform;
        var segment = 2f * MathF.PI * radius / Segments;
        for (var i = 0; i < Segments; i++)
        {
            var angle = 360f * i / Segments;
            var radians = angle * MathF.PI / 180f;
            var centre = new Vector3(MathF.Sin(radians) * radius, 0.1f, MathF.Cos(radians) * radius);
            model.Box("Ring" + i, root, centre, new Vector3(segment * 1.1f, 0.16f, 0.4f), 0, new Vector3(0f, angle, 0f));
        }
        model.Tube("Beam", root, new Vector3(0f, 7f, 0f), new Vector3(radius * 0.5f, 14f, radius * 0.5f), 1);
        return new Marker(model);
    }

    private sealed class Marker(ModelBuilder model) : BuiltModel(model);
}
