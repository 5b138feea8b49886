using System.Runtime.CompilerServices;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Animation;

/// <summary>The enabled animators and clip players of a world, in the order they were enabled.</summary>
internal sealed class AnimationScene
{
    private static readonly ConditionalWeakTable<World, AnimationScene> _scenes = [];

    private readonly List<Component> _items = [];

    public static AnimationScene Of(World world) => _scenes.GetValue(world, static _ => new AnimationScene());

    public int Count => _items.Count;

    public void Add(Component item) => _items.Add(item);

    public void Remove(Component item) => _items.Remove(item);

    /// <summary>Copies the list, so that an event that enables or disables an animator cannot disturb the walk.</summary>
    public void CopyTo(List<Component> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_items);
    }
}
