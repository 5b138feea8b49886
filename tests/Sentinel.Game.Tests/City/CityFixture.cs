using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Tests.Content;

namespace Sentinel.Game.Tests.City;

/// <summary>
/// The town built headless under an environment root that stands away from the origin (as in the
/// showcase), so that anything left in the root's local space instead of the world shows up.
/// </summary>
internal sealed class CityFixture : IDisposable
{
    public static readonly Vector3 Offset = new(20f, 0f, -24f);

    private readonly ContentScene _scene;

    public CityFixture()
    {
        _scene = new ContentScene(() =>
        {
            var root = new GameObject("Environment") { Tag = "Environment" };
            root.Transform.LocalPosition = Offset;
            Environment = root.Transform;
            Map = CityBuilder.Build(root.Transform);
        });
        _scene.Step(2);
    }

    public Transform Environment { get; private set; } = null!;

    public CityMap Map { get; private set; } = null!;

    /// <summary>Every object under <paramref name="root"/>, depth first, the root left out.</summary>
    public static IEnumerable<Transform> Descendants(Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    /// <summary>A point of the town's plan (environment space) in the world.</summary>
    public static Vector3 World(Vector3 local) => local + Offset;

    /// <summary>What a ray straight down from <paramref name="height"/> above a world point hits first.</summary>
    public static RaycastHit Down(Vector3 world, float height)
    {
        Assert.True(Physics.Raycast(world + new Vector3(0f, height, 0f), -Vector3.UnitY, out var hit, height + 5f),
            $"Nothing under {world}: the robot would fall through.");
        return hit;
    }

    public void Dispose() => _scene.Dispose();
}
