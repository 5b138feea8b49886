using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;

namespace Sentinel.Content.Prefabs;

/// <summary>
/// A glowing arrow pointing along its +z axis: a shaft and a wedge of a head thick enough to read from
/// behind, centred on its pivot so it turns in place.
/// </summary>
public static class GuideArrow
{
    public static BuiltModel Build(Transform parent, string name, uint colour)
    {
        var model = new ModelBuilder(name, [Palette.Glow(colour)], parent);
        var root = model.Root.Transform;
        model.Box("Shaft", root, new Vector3(0f, 0f, -0.25f), new Vector3(0.2f, 0.18f, 0.7f), 0);
        model.Part("Head", root, Engine.Rendering.Primitives.Cone, new Vector3(0f, 0f, 0.35f), new Vector3(0.62f, 0.55f, 0.34f), 0, new Vector3(90f, 0f, 0f));
        return new Arrow(model);
    }

    private sealed class Arrow(ModelBuilder model) : BuiltModel(model);
}
