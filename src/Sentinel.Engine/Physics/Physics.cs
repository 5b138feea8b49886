using System.Numerics;

namespace Sentinel.Engine.Physics;

/// <summary>
/// Game code's door to the current host's physics: gravity, the layer and collider ignore rules,
/// and the queries. Queries skip colliders they start inside and, unless asked, triggers. Without
/// a physics system every query misses.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current?.Gravity ?? Vector3.Zero;
        set
        {
            if (PhysicsSystem.Current is { } system)
            {
                system.Gravity = value;
            }
        }
    }

    /// <summary>Stops (or restarts) collisions and contacts between two layers; pairs already touching part at once.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (PhysicsSystem.Current is { } system)
        {
            system.Ignores.SetLayerPair(layer1, layer2, ignore);
            if (ignore)
            {
                system.SeparateIgnored();
            }
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        PhysicsSystem.Current?.Ignores.IsLayerPairIgnored(layer1, layer2) ?? false;

    /// <summary>Stops (or restarts) collisions and contacts between two colliders.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        if (PhysicsSystem.Current is { } system)
        {
            system.Ignores.SetPair(collider1, collider2, ignore);
            if (ignore)
            {
                system.SeparateIgnored();
            }
        }
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) =>
        PhysicsSystem.Current?.Ignores.IsPairIgnored(collider1, collider2) ?? false;

    /// <summary>The nearest hit along a ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return PhysicsSystem.Current?.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers) ?? false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every hit along a ray, nearest first (allocates the array; see <see cref="RaycastAll(Vector3, Vector3, List{RaycastHit}, float, int, QueryTriggers)"/>).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<RaycastHit>();
        RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);
        return [.. results];
    }

    /// <summary>Every hit along a ray, nearest first, into a list the caller keeps; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        results.Clear();
        return PhysicsSystem.Current?.Queries.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers) ?? 0;
    }

    /// <summary>The first hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, triggers);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Linecast(start, end, out _, layerMask, triggers);

    /// <summary>Sweeps a sphere along a ray; the hit is where it first touches, its normal faces the caster.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return PhysicsSystem.Current?.Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers) ?? false;
    }

    /// <summary>Colliders touching or inside a sphere (allocates the array; see the list overload).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, triggers);
        return [.. results];
    }

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        results.Clear();
        return PhysicsSystem.Current?.Queries.OverlapSphere(center, radius, results, layerMask, triggers) ?? 0;
    }

    /// <summary>The mask of the given layers, for queries.</summary>
    public static int LayerMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }
        return mask;
    }
}
