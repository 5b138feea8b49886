using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>What every model built from primitives hands back: its root object and the part group that wears its materials.</summary>
public abstract class BuiltModel(ModelBuilder model)
{
    public GameObject Root { get; } = model.Root;

    /// <summary>The part group whose <see cref="SkinnedRenderer.Materials"/> colour the model (a robot's skin is one such list).</summary>
    public SkinnedRenderer Skin { get; } = model.Skin;
}
