using System.Numerics;

namespace Sentinel.Engine.Physics;

/// <summary>Two colliders touching (or overlapping, for a trigger) as the last step found them.</summary>
internal sealed class ContactPair
{
    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;

    public bool IsTrigger { get; private set; }

    /// <summary>The step that last saw the pair.</summary>
    public int Seen { get; set; }

    /// <summary>True once its enter callbacks went out; an exit is owed only then.</summary>
    public bool Entered { get; set; }

    public bool Removed { get; set; }

    public Vector3 Point { get; set; }

    /// <summary>From the second collider towards the first.</summary>
    public Vector3 Normal { get; set; }

    public float Separation { get; set; }

    /// <summary>Velocity of the second body minus the first's.</summary>
    public Vector3 RelativeVelocity { get; set; }

    public Collision ForFirst { get; } = new();

    public Collision ForSecond { get; } = new();

    public void Init(Collider first, Collider second, bool isTrigger)
    {
        First = first;
        Second = second;
        IsTrigger = isTrigger;
        Entered = false;
        Removed = false;
    }

    /// <summary>Lets go of the colliders when the pair returns to the pool, so that no unloaded scene stays reachable.</summary>
    public void Release()
    {
        First = Second = null!;
        ForFirst.Clear();
        ForSecond.Clear();
    }

    public bool Involves(Collider collider) => First == collider || Second == collider;
}
