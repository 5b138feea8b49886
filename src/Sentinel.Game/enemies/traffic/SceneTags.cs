using Sentinel.Engine.Core;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>Finds the active scene objects that wear a tag by walking the scene by index, without allocating.</summary>
internal static class SceneTags
{
    /// <summary>Fills <paramref name="found"/> (cleared first) with the transforms of the active objects wearing the tag.</summary>
    public static void Collect(string tag, List<Transform> found)
    {
        found.Clear();
        var roots = World.Current.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], tag, found);
        }
    }

    private static void Walk(GameObject target, string tag, List<Transform> found)
    {
        if (!target.ActiveSelf)
        {
            return;
        }
        var transform = target.Transform;
        if (target.CompareTag(tag))
        {
            found.Add(transform);
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i).GameObject, tag, found);
        }
    }
}
