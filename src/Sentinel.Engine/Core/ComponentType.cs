/*
 * Inspects a component type by reflection and caches the answer per type, so later components of
 * that type reuse it. GameObject stores the result on each component before enabling it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sentinel.Engine.Core;

/// <summary>Which per-frame phases a component type overrides; only those phases call it.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> _cache = new();

    private ComponentType(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public static ComponentType Of(Type type) => _cache.GetOrAdd(type, static t => new ComponentType(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes);
        // The method must originate in Component and be overridden below it. An override inherited
        // from an intermediate base class counts, while an unrelated method that merely hides
        // Update does not.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component)
            && info.DeclaringType != typeof(Component);
    }
}
