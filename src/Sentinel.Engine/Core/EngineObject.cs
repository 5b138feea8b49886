using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Sentinel.Engine.Core;

/// <summary>What scene objects and components share: a destroyed flag and the static helpers game code calls unqualified.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys an object or a component at the end of the frame, or once <paramref name="delay"/> game seconds have passed.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) => World.Current.Destroy(target, delay);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Template template) => template.Instantiate(Vector3.Zero, Quaternion.Identity);
}

public static class EngineObjectExtensions
{
    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
