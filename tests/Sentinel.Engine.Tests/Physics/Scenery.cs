/*
 * Builds small physics scenes for tests and records the contacts they produce. Each factory
 * creates a game object, positions it, then adds the collider or body a test will drive. A test
 * attaches a ContactLog through Log, steps the engine, and reads back the callbacks as strings in
 * the order they arrived. The log keeps growing for the life of the component, so counts cover
 * everything since it was attached.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Engine.Tests.Physics;

/// <summary>Builds the objects the physics tests need: floors, walls, balls, capsules and contact logs.</summary>
internal static class Scenery
{
    /// <summary>Steps at the fixed delta, so every frame runs exactly one physics step.</summary>
    public const double Step = 0.02;

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var target = new GameObject(name) { Layer = layer };
        target.Transform.Position = position;
        var box = target.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Centred half a metre down with a height of 1, so the top surface lies at y = 0 and a ball of
    /// radius 0.5 rests with its centre at y = 0.5.
    /// </summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, int layer = 0)
    {
        var target = new GameObject(name) { Layer = layer };
        target.Transform.Position = position;
        target.AddComponent<SphereCollider>().Radius = radius;
        return target.AddComponent<Rigidbody>();
    }

    public static Rigidbody Capsule(string name, Vector3 position, float height = 2f, float radius = 0.5f)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var capsule = target.AddComponent<CapsuleCollider>();
        capsule.Height = height;
        capsule.Radius = radius;
        var body = target.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        return body;
    }

    /// <summary>A body that never turns, on an object of its own (a robot's root).</summary>
    public static Rigidbody Upright(string name, Vector3 position)
    {
        var target = new GameObject(name);
        target.Transform.Position = position;
        var body = target.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        return body;
    }

    /// <summary>
    /// The position is relative to the parent: the child joins without keeping its world position,
    /// then gets its local offset, so a parent that is moved or turned carries the offset with it.
    /// </summary>
    public static GameObject Child(Component parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public static ContactLog Log(this Component component) => component.GameObject.AddComponent<ContactLog>();
}

/// <summary>Writes every contact callback as "Kind Other" and keeps the last collision's normal.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Events { get; } = [];

    public Vector3 LastNormal { get; private set; }

    public Vector3 LastRelativeVelocity { get; private set; }

    /// <summary>
    /// Matches the whole entry exactly, kind and name, as in "CollisionEnter Floor".
    /// </summary>
    public int Count(string entry) => Events.Count(e => e == entry);

    protected internal override void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision);

    protected internal override void OnCollisionStay(Collision collision) => Note("CollisionStay", collision);

    protected internal override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision);

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Events.Add($"TriggerStay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"TriggerExit {other.Name}");

    /// <summary>
    /// Enter, stay and exit all pass through here, so an exit also overwrites the normal and
    /// relative velocity. Trigger callbacks bypass it and leave both values as the last collision
    /// set them.
    /// </summary>
    private void Note(string kind, Collision collision)
    {
        Events.Add($"{kind} {collision.GameObject.Name}");
        LastNormal = collision.GetContact(0).Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
    }
}
