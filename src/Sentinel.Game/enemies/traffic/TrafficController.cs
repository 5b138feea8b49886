using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// On the trigger volume in front of a traffic car: holds the car and its wheels while the robot,
/// an enemy robot, an enemy, a person or a car driving the same way stands in front of it, and
/// drives on once the last of them has left.
/// </summary>
public sealed class TrafficController : Component
{
    /// <summary>Two headings closer than this (the cosine of about 45°) drive the same way: a queue.</summary>
    private const float SameWay = 0.7f;

    /// <summary>The car's path mover.</summary>
    public WaypointMover? car;

    /// <summary>The clip players that spin the car's wheels.</summary>
    public ClipPlayer[] wheelAnims = [];

    private readonly List<Collider> _blocking = new(8);

    /// <summary>Something the car is waiting for stands in front of it.</summary>
    public bool IsHeld => _blocking.Count > 0;

    protected override void OnTriggerEnter(Collider other) => Hold(other);

    protected override void OnTriggerStay(Collider other) => Hold(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (_blocking.Remove(other) && _blocking.Count == 0)
        {
            Drive();
        }
    }

    protected override void OnDisable()
    {
        if (_blocking.Count > 0)
        {
            _blocking.Clear();
            Drive();
        }
    }

    private void Hold(Collider other)
    {
        if (!StopsFor(other))
        {
            return;
        }
        if (!_blocking.Contains(other))
        {
            _blocking.Add(other);
        }
        if (car is { IsPaused: false })
        {
            car.Pause();
            foreach (var wheels in wheelAnims)
            {
                wheels.Stop();
            }
        }
    }

    private void Drive()
    {
        if (car is not { IsPaused: true })
        {
            return;
        }
        car.Resume();
        foreach (var wheels in wheelAnims)
        {
            wheels.Play();
        }
    }

    // Bodies hold a car, zones do not: an enemy's wide alert zone is no one standing in the road.
    private bool StopsFor(Collider other)
    {
        if (other.IsTrigger)
        {
            return false;
        }
        var target = other.GameObject;
        if (target.CompareTag(Tags.Player) || target.CompareTag(Tags.Enemy) || target.CompareTag(Tags.Robot) || target.CompareTag(PopulationTags.Pedestrian))
        {
            return true;
        }
        // A car ahead going the same way is a queue; crossing traffic passes, and of two cars that
        // each have the other in front only the one the other is not already waiting for stops.
        if (!target.CompareTag(PopulationTags.Car) || car is null
            || System.Numerics.Vector3.Dot(target.Transform.Forward, car.Transform.Forward) <= SameWay)
        {
            return false;
        }
        return target.GetComponent<CarWreck>()?.traffic is not { } ahead || !ahead.IsWaitingFor(car.GameObject);
    }

    private bool IsWaitingFor(GameObject carRoot)
    {
        foreach (var blocker in _blocking)
        {
            if (ReferenceEquals(blocker.GameObject, carRoot))
            {
                return true;
            }
        }
        return false;
    }
}
