using Sentinel.Engine.Core;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// Finds the active scene objects that wear a tag by walking the scene by index, without allocating.
/// A count is taken once per frame and tag however many spawners ask for it.
/// </summary>
internal static class SceneTags
{
    private static World? _world;
    private static long _frame = -1;
    private static string? _tag;
    private static int _count;

    public static int Count(string tag)
    {
        var world = World.Current;
        if (_frame != Time.FrameCount || !ReferenceEquals(_world, world) || !string.Equals(_tag, tag, StringComparison.Ordinal))
        {
            _world = world;
            _frame = Time.FrameCount;
            _tag = tag;
            _count = Walk(world, tag, null);
        }
        return _count;
    }

    /// <summary>A copy made this frame counts for the spawners that ask after it.</summary>
    public static void Added(string tag)
    {
        if (string.Equals(_tag, tag, StringComparison.Ordinal))
        {
            _count++;
        }
    }

    /// <summary>Fills <paramref name="found"/> (cleared first) with the transforms of the active objects wearing the tag.</summary>
    public static void Collect(string tag, List<Transform> found)
    {
        found.Clear();
        Walk(World.Current, tag, found);
    }

    private static int Walk(World world, string tag, List<Transform>? found)
    {
        var count = 0;
        var roots = world.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            count += Walk(roots[i], tag, found);
        }
        return count;
    }

    private static int Walk(GameObject target, string tag, List<Transform>? found)
    {
        if (!target.ActiveSelf)
        {
            return 0;
        }
        var count = 0;
        var transform = target.Transform;
        if (target.CompareTag(tag))
        {
            count++;
            found?.Add(transform);
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += Walk(transform.GetChild(i).GameObject, tag, found);
        }
        return count;
    }
}
