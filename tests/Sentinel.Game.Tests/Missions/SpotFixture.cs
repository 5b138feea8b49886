using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>
/// A trigger spot at the origin, shaped as the rescue spots are (child 0 its map point, child 1 its
/// marker's skinned mesh), and a kinematic visitor with a tag that walks in from the west and out again.
/// </summary>
internal sealed class SpotFixture
{
    private const float Start = -6f;

    private readonly GameTestHost _game;

    public SpotFixture(GameTestHost game, string visitorTag, Action<GameObject, GameObject> configure)
    {
        _game = game;
        game.Load(() =>
        {
            Spot = new GameObject("Spot");
            var trigger = Spot.AddComponent<SphereCollider>();
            trigger.Radius = 2f;
            trigger.Center = new Vector3(0f, 1f, 0f);
            trigger.IsTrigger = true;
            MapPoint = Child(Spot, "mapPoint");
            Marker = Child(Spot, "Marker").AddComponent<SkinnedRenderer>();

            var visitor = new GameObject("Visitor") { Tag = visitorTag };
            visitor.Transform.Position = new Vector3(Start, 0f, 0f);
            Visitor = visitor.AddComponent<Rigidbody>();
            Visitor.IsKinematic = true;
            var capsule = visitor.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
            capsule.Center = new Vector3(0f, 1f, 0f);
            Probe = visitor.AddComponent<ActivationProbe>();
            configure(Spot, visitor);
        });
        game.Step();
    }

    public GameObject Spot { get; private set; } = null!;

    public GameObject MapPoint { get; private set; } = null!;

    public SkinnedRenderer Marker { get; private set; } = null!;

    public Rigidbody Visitor { get; private set; } = null!;

    public ActivationProbe Probe { get; private set; } = null!;

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Walks the visitor toward the spot's centre, a quarter metre a frame, until it gets there or <paramref name="until"/> holds.</summary>
    public void WalkIn(Func<bool>? until = null) => WalkTo(0f, until);

    /// <summary>Walks the visitor back out to where it started.</summary>
    public void WalkOut() => WalkTo(Start, null);

    private void WalkTo(float x, Func<bool>? until)
    {
        while (MathF.Abs(Visitor.Position.X - x) > 0.01f)
        {
            Visitor.MovePosition(new Vector3(Visitor.Position.X + Math.Clamp(x - Visitor.Position.X, -0.25f, 0.25f), 0f, 0f));
            _game.Step();
            if (until?.Invoke() == true)
            {
                return;
            }
        }
        _game.Step(3);
    }
}
