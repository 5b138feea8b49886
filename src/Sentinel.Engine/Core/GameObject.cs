using System.Diagnostics.CodeAnalysis;

namespace Sentinel.Engine.Core;

/// <summary>
/// A scene object: a node of the scene tree with a name, tag, layer, active flag, transform and
/// components. Child order is significant. <see cref="SetActive"/> runs the activation or
/// deactivation steps of every affected component before it returns.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private string _tag = Untagged;
    private int _layer;

    /// <summary>Creates an object at the root of the current scene (or of the build in progress).</summary>
    public GameObject(string name = "GameObject")
        : this(name, World.Current, attach: true)
    {
    }

    public GameObject(string name, params Type[] components)
        : this(name)
    {
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    internal GameObject(string name, World world, bool attach)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        if (attach)
        {
            world.Attach(this);
            // A new root is active at once; one made during a build waits for the build to end.
            ActiveInHierarchy = IsSceneRoot;
        }
    }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (string.Equals(_tag, value, StringComparison.Ordinal))
            {
                return;
            }
            var old = _tag;
            _tag = value;
            World.Retagged(this, old);
        }
    }

    /// <summary>The physics and rendering layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public bool ActiveSelf { get; internal set; } = true;

    public bool ActiveInHierarchy { get; internal set; }

    public Transform Transform { get; }

    public World World { get; }

    /// <summary>True while the object stands in the scene's root list (not in a build in progress).</summary>
    internal bool IsSceneRoot { get; set; }

    internal List<Component> Components => _components;

    public void SetActive(bool value) => Lifecycle.SetActive(this, value);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return [.. found];
    }

    /// <summary>The first component of this type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Fills <paramref name="results"/> (after clearing it) without allocating a new list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this name, or with this path from a root ("Hud/Timer").</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>How many active objects wear the tag, counted without walking the scene.</summary>
    public static int CountWithTag(string tag) => World.Current.CountActiveWithTag(tag);

    /// <summary>The first enabled component of this type on an active object (or on any object when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => Name;

    internal void CollectOwn<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        CollectOwn(results);
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.CollectInChildren(results, includeInactive);
        }
    }

    private Component Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");
        }
        component.GameObject = this;
        component.Type = ComponentType.Of(component.GetType());
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            Lifecycle.Enable(component);
        }
        return component;
    }
}
