using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Math;
using JWorld = Jitter2.World;

namespace Sentinel.Engine.Physics;

/// <summary>
/// The physics service of a host: one simulation, stepped single-threaded in each fixed step after
/// the components' FixedUpdate, followed by the contact callbacks. Game code reaches it through
/// <see cref="Physics"/>; colliders and bodies register themselves when they are enabled.
/// </summary>
public sealed class PhysicsSystem : HostSystem
{
    private static GameHost? _cachedHost;
    private static PhysicsSystem? _cachedSystem;

    private readonly JWorld _world = new();
    private readonly List<BodyEntry> _entries = [];
    private readonly Dictionary<IDynamicTreeProxy, Collider> _owners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Arbiter> _arbiters = [];
    private readonly List<Collider> _rehomed = [];
    private bool _disposed;

    public PhysicsSystem()
    {
        var filter = new ContactFilter(this);
        _world.NarrowPhaseFilter = filter;
        _world.BroadPhaseFilter = filter;
        _world.Gravity = Jitter2.LinearMath.JVector.Zero;
        Queries = new PhysicsQueries(_world, this);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fixed steps simulated so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>The length of the step being simulated.</summary>
    internal float StepTime { get; private set; }

    internal CollisionIgnores Ignores { get; } = new();

    internal ContactTracker Contacts { get; } = new();

    internal PhysicsQueries Queries { get; }

    /// <summary>The physics of the current host, or null when it has none.</summary>
    internal static PhysicsSystem? Current
    {
        get
        {
            var host = GameHost.Current;
            if (host != _cachedHost)
            {
                _cachedHost = host;
                _cachedSystem = host?.GetSystem<PhysicsSystem>();
            }
            return _cachedSystem is { _disposed: false } ? _cachedSystem : null;
        }
    }

    /// <summary>The physics that simulates a component's world, if the current host runs it.</summary>
    internal static PhysicsSystem? For(Component component)
    {
        var system = Current;
        return system is not null && _cachedHost!.World == component.GameObject.World ? system : null;
    }

    public override void OnFixedStep(float fixedDeltaTime)
    {
        StepCount++;
        StepTime = fixedDeltaTime;
        var gravity = Gravity;
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].BeforeStep(fixedDeltaTime, gravity);
        }
        RehomeColliders();
        _world.Step(fixedDeltaTime, multiThread: false);
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].AfterStep();
        }
        Contacts.Dispatch(StepCount);
    }

    public override void OnAnimate(float deltaTime)
    {
        var alpha = Mathf.Clamp01((Time.GameTime - Time.FixedTime) / Time.FixedDeltaTime);
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Interpolate(alpha);
        }
    }

    public override void OnShutdown()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Contacts.Clear();
        _world.Dispose();
    }

    internal Collider? OwnerOf(IDynamicTreeProxy proxy) => _owners.GetValueOrDefault(proxy);

    internal void Attach(Collider collider)
    {
        if (collider.Entry is not null || !collider.IsActiveAndEnabled)
        {
            return;
        }
        var entry = BodyAbove(collider.Transform)?.Entry ?? CreateEntry(collider.Transform, null);
        entry.AddShape(collider);
        _owners[collider.Shape!] = collider;
    }

    internal void Detach(Collider collider)
    {
        var entry = collider.Entry;
        if (entry is null)
        {
            return;
        }
        Contacts.RemoveCollider(collider);
        Release(entry, collider);
    }

    /// <summary>Gives an attached collider a shape built anew (size or scale changed), keeping its contacts.</summary>
    internal void Rebuild(Collider collider)
    {
        if (collider.Entry is not { } entry)
        {
            return;
        }
        _owners.Remove(collider.Shape!);
        entry.ReplaceShape(collider);
        _owners[collider.Shape!] = collider;
    }

    internal void Attach(Rigidbody rigidbody)
    {
        if (rigidbody.Entry is not null || !rigidbody.IsActiveAndEnabled)
        {
            return;
        }
        var entry = CreateEntry(rigidbody.Transform, rigidbody);
        rigidbody.Entry = entry;
        entry.Body.Velocity = rigidbody.StoredVelocity;
        entry.Body.AngularVelocity = rigidbody.StoredAngularVelocity;
        entry.Refresh();
        // Colliders below it that are live join it, leaving the body or static entry they had.
        foreach (var collider in rigidbody.GameObject.GetComponentsInChildren<Collider>())
        {
            if (collider.IsActiveAndEnabled && BodyAbove(collider.Transform) == rigidbody)
            {
                if (collider.Entry is { } previous)
                {
                    Release(previous, collider);
                }
                entry.AddShape(collider);
                _owners[collider.Shape!] = collider;
            }
        }
    }

    internal void Detach(Rigidbody rigidbody)
    {
        var entry = rigidbody.Entry;
        if (entry is null)
        {
            return;
        }
        var colliders = entry.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            RemoveShape(entry, collider);
        }
        RemoveEntry(entry);
        rigidbody.Entry = null;
        // Colliders still live fall back to a body further up, or become static.
        foreach (var collider in colliders)
        {
            Attach(collider);
        }
    }

    /// <summary>Notes a collider whose object was moved under another body, or out of its own; it changes body before the step.</summary>
    internal void Rehome(Collider collider) => _rehomed.Add(collider);

    private void RehomeColliders()
    {
        foreach (var collider in _rehomed)
        {
            Release(collider.Entry!, collider);
            Attach(collider);
        }
        _rehomed.Clear();
    }

    /// <summary>
    /// Ignoring a pair that already touches must also drop the contact the library keeps for it, and
    /// end the callbacks' pair at once.
    /// </summary>
    internal void SeparateIgnored()
    {
        _arbiters.Clear();
        foreach (var body in _world.RigidBodies)
        {
            CollectIgnored(body, firstOnly: true);
        }
        RemoveCollected();
        Contacts.EndIgnored(Ignores);
    }

    /// <summary>Drops the contacts of one body that the ignore rules now forbid (its layer changed).</summary>
    internal void SeparateIgnored(RigidBody body)
    {
        _arbiters.Clear();
        CollectIgnored(body, firstOnly: false);
        RemoveCollected();
    }

    private void CollectIgnored(RigidBody body, bool firstOnly)
    {
        foreach (var arbiter in body.Contacts)
        {
            if ((!firstOnly || arbiter.Body1 == body) && IgnoredPair(arbiter))
            {
                _arbiters.Add(arbiter);
            }
        }
    }

    private void RemoveCollected()
    {
        foreach (var arbiter in _arbiters)
        {
            (arbiter.Body1.Tag as BodyEntry)?.WakeUp();
            (arbiter.Body2.Tag as BodyEntry)?.WakeUp();
            _world.Remove(arbiter);
        }
        _arbiters.Clear();
    }

    private bool IgnoredPair(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not BodyEntry first || arbiter.Body2.Tag is not BodyEntry second)
        {
            return false;
        }
        foreach (var a in first.Colliders)
        {
            foreach (var b in second.Colliders)
            {
                if (Ignores.Ignored(a, b))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void RemoveShape(BodyEntry entry, Collider collider)
    {
        if (collider.Shape is { } shape)
        {
            _owners.Remove(shape);
        }
        entry.RemoveShape(collider);
    }

    /// <summary>Takes the collider off its entry, removing the entry of a static collider with it.</summary>
    private void Release(BodyEntry entry, Collider collider)
    {
        RemoveShape(entry, collider);
        if (entry.Rigidbody is null && entry.Colliders.Count == 0)
        {
            RemoveEntry(entry);
        }
    }

    private BodyEntry CreateEntry(Transform transform, Rigidbody? rigidbody)
    {
        var entry = new BodyEntry(this, _world.CreateRigidBody(), transform, rigidbody);
        _entries.Add(entry);
        return entry;
    }

    private void RemoveEntry(BodyEntry entry)
    {
        _entries.Remove(entry);
        if (entry.Body.IsValid)
        {
            _world.Remove(entry.Body);
        }
    }

    /// <summary>The nearest enabled body on this object or above it.</summary>
    internal static Rigidbody? BodyAbove(Transform transform)
    {
        for (var node = transform; node is not null; node = node.Parent)
        {
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Entry: not null } rigidbody)
                {
                    return rigidbody;
                }
            }
        }
        return null;
    }
}
