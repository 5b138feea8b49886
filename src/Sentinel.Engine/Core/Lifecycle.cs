/*
 * Turns a change of an object's own active flag or of its parent into updated hierarchy flags for
 * the subtree and the matching component callbacks. A marking walk collects the changed objects,
 * parent before child, into a rented list; enabling or disabling then goes through that list and
 * rechecks each object before each component. Destruction deactivates the subtree first and only
 * then marks it destroyed, running OnDestroy on the way.
 */
namespace Sentinel.Engine.Core;

/// <summary>
/// Activation, deactivation and destruction of objects and components. Hierarchy flags of a whole
/// subtree are updated first, then the callbacks run, re-checking state so that a callback that
/// changes activation (activation inside activation) never sees a stale tree.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Spare lists for the collected objects. A callback that starts another activation rents a
    /// different list, so the one being walked stays untouched.
    /// </summary>
    private static readonly Stack<List<GameObject>> _pool = new();

    public static void SetActive(GameObject target, bool value)
    {
        if (target.ActiveSelf == value || target.IsDestroyed)
        {
            return;
        }
        target.ActiveSelf = value;
        // Under an inactive parent only the object's own flag is stored; MarkActive reads it when
        // the parent is activated later.
        if (!ParentActive(target))
        {
            return;
        }
        if (value)
        {
            ActivateSubtree(target);
        }
        else
        {
            DeactivateSubtree(target);
        }
    }

    public static void Reparent(Transform transform, Transform? parent)
    {
        var target = transform.GameObject;
        var wasActive = target.ActiveInHierarchy;
        transform.Unlink();
        transform.Link(parent);
        // Worked out from the own flag and the new parent, because the subtree walks below are
        // what bring the stored hierarchy flag up to date.
        var nowActive = target.ActiveSelf && ParentActive(target);
        if (wasActive == nowActive)
        {
            return;
        }
        if (nowActive)
        {
            ActivateSubtree(target);
        }
        else
        {
            DeactivateSubtree(target);
        }
    }

    /// <summary>Awakes the component if needed, then enables it when it and its object are live.</summary>
    public static void Enable(Component component)
    {
        if (!component.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run a second time.
            // Awake does not depend on Enabled.
            component.Awoken = true;
            Callbacks.Invoke(component, Phase.Awake);
        }
        // Tested after Awake, which may itself have disabled or destroyed the component or
        // deactivated its object.
        if (component.Live || !component.Enabled || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }
        component.Live = true;
        Callbacks.Invoke(component, Phase.OnEnable);
        // OnEnable may have disabled the component again, and registering it then would undo that
        // Disable.
        if (component.Live)
        {
            component.GameObject.World.Register(component);
        }
    }

    public static void Disable(Component component)
    {
        if (!component.Live)
        {
            return;
        }
        // Cleared before the callback, so an OnDisable that leads back here returns at once.
        component.Live = false;
        component.GameObject.World.Unregister(component);
        Callbacks.Invoke(component, Phase.OnDisable);
    }

    public static void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        if (target.ActiveInHierarchy)
        {
            target.ActiveSelf = false;
            // Live components in the subtree get OnDisable here, before the first OnDestroy.
            DeactivateSubtree(target);
        }
        MarkDestroyed(target);
        target.Transform.Unlink();
    }

    /// <summary>
    /// OnDestroy runs while the component is still in its object's list and not yet marked
    /// destroyed. One that never awoke gets no OnDestroy.
    /// </summary>
    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        Disable(component);
        if (component.Awoken)
        {
            Callbacks.Invoke(component, Phase.OnDestroy);
        }
        component.IsDestroyed = true;
        // After OnDestroy: a routine it started there must not outlive the component.
        RoutineScheduler.StopAll(component);
        component.GameObject.Components.Remove(component);
    }

    private static void MarkDestroyed(GameObject target)
    {
        // Set before the callbacks, so an OnDestroy that destroys or activates this object again
        // has no effect.
        target.IsDestroyed = true;
        target.World.Forget(target);
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            RoutineScheduler.StopAll(component);
            if (component.Awoken && !component.IsDestroyed)
            {
                Callbacks.Invoke(component, Phase.OnDestroy);
            }
            component.IsDestroyed = true;
        }
        var children = target.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i].GameObject);
        }
    }

    /// <summary>
    /// An object without a parent counts as active only as a scene root; a detached one stays
    /// inactive even with ActiveSelf true.
    /// </summary>
    private static bool ParentActive(GameObject target)
    {
        var parent = target.Transform.Parent;
        return parent is null ? target.IsSceneRoot : parent.GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// Activates freshly built roots together: every flag is set before the first Awake, so a
    /// component finds the whole new scene, whichever root it sits on.
    /// </summary>
    public static void ActivateRoots(List<GameObject> roots)
    {
        var changed = Rent();
        foreach (var root in roots)
        {
            if (ParentActive(root))
            {
                MarkActive(root, changed);
            }
        }
        EnableAll(changed);
    }

    private static void ActivateSubtree(GameObject root)
    {
        var changed = Rent();
        MarkActive(root, changed);
        EnableAll(changed);
    }

    private static void EnableAll(List<GameObject> changed)
    {
        foreach (var target in changed)
        {
            var components = target.Components;
            // If the first of three components deactivates the object in its Awake, the other two
            // are not awoken now. Indexing also reaches components that a callback appends.
            for (var i = 0; i < components.Count && target.ActiveInHierarchy; i++)
            {
                Enable(components[i]);
            }
        }
        Return(changed);
    }

    private static void DeactivateSubtree(GameObject root)
    {
        var changed = Rent();
        MarkInactive(root, changed);
        foreach (var target in changed)
        {
            var components = target.Components;
            // Stops as soon as an OnDisable has reactivated the object, so the remaining
            // components stay enabled.
            for (var i = 0; i < components.Count && !target.ActiveInHierarchy; i++)
            {
                RoutineScheduler.StopAll(components[i]);
                Disable(components[i]);
            }
        }
        Return(changed);
    }

    /// <summary>
    /// With an active parent, a child whose ActiveSelf is false is skipped together with everything
    /// below it, whatever the flags of its descendants.
    /// </summary>
    private static void MarkActive(GameObject target, List<GameObject> changed)
    {
        if (!target.ActiveSelf || target.ActiveInHierarchy)
        {
            return;
        }
        target.ActiveInHierarchy = true;
        changed.Add(target);
        foreach (var child in target.Transform.ChildList)
        {
            MarkActive(child.GameObject, changed);
        }
    }

    /// <summary>
    /// Ignores ActiveSelf, so each object keeps its own setting for the next activation. An
    /// inactive object ends the descent, as its subtree is inactive already.
    /// </summary>
    private static void MarkInactive(GameObject target, List<GameObject> changed)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        target.ActiveInHierarchy = false;
        changed.Add(target);
        foreach (var child in target.Transform.ChildList)
        {
            MarkInactive(child.GameObject, changed);
        }
    }

    private static List<GameObject> Rent() => _pool.Count > 0 ? _pool.Pop() : [];

    private static void Return(List<GameObject> list)
    {
        list.Clear();
        _pool.Push(list);
    }
}
