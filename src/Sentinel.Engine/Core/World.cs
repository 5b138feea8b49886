/*
 * Holds one scene's object tree and the work queued against it. New objects pass through Attach
 * into the root list or, while an activation scope is open, under an inactive holder on the
 * staging stack, from which EndDeferral releases and activates them. Register sorts components
 * into the phase lists and the start queue, which the Run methods work through. Destroy and
 * RequestLoad only queue; ProcessDestroyQueue and ProcessPendingLoad do the work later, and
 * LoadNow clears the scene before building the next inside a scope. Searches walk down from the
 * roots and skip inactive subtrees, helped by an index of tags.
 */
namespace Sentinel.Engine.Core;

/// <summary>
/// The running scene: its root objects, the per-phase update lists, timed routines, pending
/// starts, deferred destruction and scene loading. A host owns one and makes it <see cref="Current"/>.
/// </summary>
public sealed class World
{
    /// <summary>
    /// List order is the sibling order of root objects and decides which match a search finds
    /// first.
    /// </summary>
    private readonly List<GameObject> _roots = [];
    private readonly PhaseList _updates = new(Phase.Update);
    private readonly PhaseList _fixedUpdates = new(Phase.FixedUpdate);
    private readonly PhaseList _lateUpdates = new(Phase.LateUpdate);
    private readonly List<Component> _pendingStarts = [];
    private readonly List<(EngineObject Target, double Due)> _destroyQueue = [];
    /// <summary>
    /// Holders of the open activation scopes, innermost on top; Attach places new parentless
    /// objects under the top one.
    /// </summary>
    private readonly Stack<GameObject> _staging = new();
    private readonly List<GameObject> _search = [];

    // The live objects wearing each tag but the default one, so that a tag is counted without a walk.
    private readonly Dictionary<string, HashSet<GameObject>> _tagged = new(StringComparer.Ordinal);
    private SceneLoad? _pendingLoad;

    public World() => Routines = new RoutineScheduler();

    /// <summary>The world game code talks to; the host that runs a frame sets it.</summary>
    public static World Current { get; set; } = new();

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public string SceneName { get; private set; } = "";

    /// <summary>Game time in double precision, for waits and delayed destruction that must not drift.</summary>
    public double PreciseGameTime { get; internal set; }

    internal RoutineScheduler Routines { get; }

    internal int UpdateCount => _updates.Count;

    /// <summary>
    /// Objects created until the returned scope is disposed are built inactive, and only then placed
    /// at the scene root and activated: a builder sets every editor value before Awake runs.
    /// </summary>
    public ActivationScope DeferActivation()
    {
        // The holder is never attached to the roots, so searches and Clear do not reach it, and
        // being inactive it keeps what is built under it inactive in the hierarchy.
        var holder = new GameObject("(building)", this, attach: false) { ActiveSelf = false };
        _staging.Push(holder);
        return new ActivationScope(this, holder);
    }

    internal void EndDeferral(GameObject holder)
    {
        if (_staging.Count == 0 || _staging.Peek() != holder)
        {
            throw new InvalidOperationException("Activation scopes must end in the order they began.");
        }
        // Popped before relinking, because Attach would otherwise put the objects straight back
        // under this holder.
        _staging.Pop();
        // Copied first, since Unlink removes entries from the child list being read.
        var built = new List<GameObject>(holder.Transform.ChildCount);
        foreach (var child in holder.Transform.ChildList)
        {
            built.Add(child.GameObject);
        }
        foreach (var root in built)
        {
            // Moves to the scene root, or to the enclosing build when scopes nest.
            root.Transform.Unlink();
            root.Transform.Link(null);
        }
        // Runs after the whole batch has been relinked, so activation starts with each built root
        // in its new place.
        Lifecycle.ActivateRoots(built);
    }

    internal void Attach(GameObject target)
    {
        if (target.IsSceneRoot)
        {
            return;
        }
        // Linking to the holder gives the object a parent instead of a root entry; IsSceneRoot
        // stays false until the outermost scope ends.
        if (_staging.Count > 0 && target.Transform.Parent is null)
        {
            target.Transform.Link(_staging.Peek().Transform);
            return;
        }
        _roots.Add(target);
        target.IsSceneRoot = true;
    }

    internal void Detach(GameObject target)
    {
        // Staged and parented objects are not roots, so for them this does nothing.
        if (target.IsSceneRoot)
        {
            _roots.Remove(target);
            target.IsSceneRoot = false;
        }
    }

    internal int RootIndex(GameObject target) => _roots.IndexOf(target);

    internal void MoveRoot(GameObject target, int index)
    {
        if (_roots.Remove(target))
        {
            // System.Math is written out because plain Math would resolve to the
            // Sentinel.Engine.Math namespace here. The clamp uses the count after removal, so a
            // large index means last.
            _roots.Insert(System.Math.Clamp(index, 0, _roots.Count), target);
        }
    }

    internal void Register(Component component)
    {
        var type = component.Type;
        if (type.HasUpdate)
        {
            _updates.Add(component);
        }
        if (type.HasFixedUpdate)
        {
            _fixedUpdates.Add(component);
        }
        if (type.HasLateUpdate)
        {
            _lateUpdates.Add(component);
        }
        // A component registered again before its Start is queued twice; the Started check in
        // RunStarts keeps Start to one call.
        if (!component.Started)
        {
            _pendingStarts.Add(component);
        }
    }

    /// <summary>
    /// The start queue is left alone: RunStarts skips an entry that is no longer live, and a later
    /// Register queues it again.
    /// </summary>
    internal void Unregister(Component component)
    {
        _updates.Remove(component);
        _fixedUpdates.Remove(component);
        _lateUpdates.Remove(component);
    }

    /// <summary>Calls Start on every live component that has not started yet, in activation order.</summary>
    internal void RunStarts()
    {
        // Indexed rather than foreach because Start may register further components; they are
        // appended and started in this same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            if (component.Live && !component.Started)
            {
                // Set before the call, so a component that is registered again during its own
                // Start is not queued once more.
                component.Started = true;
                Callbacks.Invoke(component, Phase.Start);
            }
        }
        _pendingStarts.Clear();
    }

    internal void RunUpdate() => _updates.Run();

    internal void RunFixedUpdate() => _fixedUpdates.Run();

    internal void RunLateUpdate() => _lateUpdates.Run();

    internal void Destroy(EngineObject? target, float delay)
    {
        if (target.IsAlive())
        {
            // The due time is in game time and a negative delay counts as 0: at 10.0 a delay of
            // 0.5 is due at 10.5.
            _destroyQueue.Add((target, PreciseGameTime + System.Math.Max(0f, delay)));
        }
    }

    /// <summary>Destroys what is due; called once per frame after LateUpdate.</summary>
    internal void ProcessDestroyQueue()
    {
        // Indexed because destruction callbacks may queue more targets; those already due are
        // handled in this pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var (target, due) = _destroyQueue[i];
            // The small tolerance keeps rounding in the summed times from holding a target back
            // one more frame.
            if (due > PreciseGameTime + 1e-9)
            {
                continue;
            }
            // Removal shifts the next entry into this slot, so i steps back: after removing index
            // 2, the loop looks at index 2 again.
            _destroyQueue.RemoveAt(i--);
            switch (target)
            {
                case GameObject gameObject: Lifecycle.DestroyNow(gameObject); break;
                case Component component: Lifecycle.DestroyNow(component); break;
            }
        }
    }

    /// <summary>Requests a load; the latest request of a frame wins. An unknown scene is refused at once.</summary>
    internal SceneLoad RequestLoad(string name, bool asynchronous)
    {
        var load = new SceneLoad(name, asynchronous ? 1 : 0);
        if (!SceneManager.IsRegistered(name))
        {
            Log.Error($"Scene {name} is not registered");
            // Completed before it is returned, so the caller receives a load that is already done,
            // with Succeeded false, and a pending load is left untouched.
            load.Complete(succeeded: false);
            return load;
        }
        _pendingLoad = load;
        return load;
    }

    /// <summary>Runs a requested scene load once it is due; returns whether a scene was loaded.</summary>
    internal bool ProcessPendingLoad()
    {
        var load = _pendingLoad;
        if (load is null)
        {
            return false;
        }
        // An asynchronous load starts with 1: the first call lowers it to 0 and reports 0.9, the
        // second loads. A synchronous one starts with 0 and loads on the first call.
        if (load.FramesToWait > 0)
        {
            load.FramesToWait--;
            load.Progress = 0.9f;
            return false;
        }
        // Cleared before loading, so a load requested while the new scene is being built stays
        // pending for a later call.
        _pendingLoad = null;
        load.Complete(LoadNow(load.SceneName));
        return true;
    }

    internal bool LoadNow(string name)
    {
        // Looked up before Clear, so an unknown name leaves the running scene intact.
        if (!SceneManager.TryGetBuilder(name, out var build))
        {
            Log.Error($"Scene {name} is not registered");
            return false;
        }
        Clear();
        SceneName = name;
        using (DeferActivation())
        {
            // The catch sits inside the scope: when a builder throws, the objects it made so far
            // are still placed and activated, and the load counts as done.
            try
            {
                build();
            }
            catch (Exception exception)
            {
                Log.Error($"Building scene {name} threw {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
            }
        }
        Log.Info($"Scene loaded: {name}");
        return true;
    }

    /// <summary>Discards every object: deactivation and destruction steps run for all of them.</summary>
    internal void Clear()
    {
        // Rechecks the count each time, so roots added by destruction callbacks go too. The loop
        // ends only because DestroyNow takes the object off the root list.
        while (_roots.Count > 0)
        {
            Lifecycle.DestroyNow(_roots[^1]);
        }
        // Emptied after the objects are gone, because their callbacks may still have queued work
        // for the old scene.
        _destroyQueue.Clear();
        _pendingStarts.Clear();
        _tagged.Clear();
        Routines.Clear();
    }

    /// <summary>
    /// Expects the new tag to be set already and the previous one in old. A destroyed object is not
    /// indexed again, and the default tag is never indexed.
    /// </summary>
    internal void Retagged(GameObject target, string old)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        if (_tagged.TryGetValue(old, out var before))
        {
            before.Remove(target);
        }
        if (target.Tag == GameObject.Untagged)
        {
            return;
        }
        if (!_tagged.TryGetValue(target.Tag, out var now))
        {
            now = [];
            _tagged[target.Tag] = now;
        }
        now.Add(target);
    }

    internal void Forget(GameObject target)
    {
        if (_tagged.TryGetValue(target.Tag, out var wearers))
        {
            wearers.Remove(target);
        }
    }

    internal int CountActiveWithTag(string tag)
    {
        // The default tag has no index, so its wearers are counted by walking the tree.
        if (tag == GameObject.Untagged)
        {
            var untagged = 0;
            foreach (var root in _roots)
            {
                untagged += CountActive(root, tag);
            }
            return untagged;
        }
        return ActiveWearers(tag).Count;
    }

    /// <summary>
    /// Any is the answer only when Count is 1; with more it is whichever the set lists last, which
    /// says nothing about scene order. The index also holds inactive objects, hence the filter.
    /// </summary>
    private (int Count, GameObject? Any) ActiveWearers(string tag)
    {
        if (!_tagged.TryGetValue(tag, out var wearers))
        {
            return (0, null);
        }
        var count = 0;
        GameObject? any = null;
        foreach (var target in wearers)
        {
            if (target.ActiveInHierarchy)
            {
                count++;
                any = target;
            }
        }
        return (count, any);
    }

    private static int CountActive(GameObject target, string tag)
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole subtree can be
        // skipped.
        if (!target.ActiveInHierarchy)
        {
            return 0;
        }
        var count = target.CompareTag(tag) ? 1 : 0;
        foreach (var child in target.Transform.ChildList)
        {
            count += CountActive(child.GameObject, tag);
        }
        return count;
    }

    internal GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            foreach (var root in _roots)
            {
                if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    // "Level/Body/Head" picks a root named Level and asks it for "Body/Head".
                    // Transform.Find ignores activity, so the result is checked below, and a miss
                    // moves on to the next root of that name.
                    var found = root.Transform.Find(name[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy)
                    {
                        return found.GameObject;
                    }
                }
            }
            return null;
        }
        return FirstActive(static (target, key) => target.Name == key, name);
    }

    // Only several active wearers need the walk that says which comes first in the scene.
    internal GameObject? FindWithTag(string tag)
    {
        if (tag != GameObject.Untagged)
        {
            var (count, only) = ActiveWearers(tag);
            if (count <= 1)
            {
                return only;
            }
        }
        return FirstActive(static (target, key) => target.CompareTag(key), tag);
    }

    /// <summary>
    /// Collects depth first, unlike the level-by-level FindWithTag. With roots A and B, where B and
    /// A's child C wear the tag, this returns C, B while FindWithTag returns B.
    /// </summary>
    internal GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var root in _roots)
        {
            CollectActive(root, tag, found);
        }
        return [.. found];
    }

    /// <summary>
    /// Gathers all matches before taking the first, so it costs as much as FindObjectsOfType.
    /// </summary>
    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        var found = FindObjectsOfType<T>(includeInactive);
        return found.Length > 0 ? found[0] : null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        var candidates = new List<T>();
        foreach (var root in _roots)
        {
            root.GetComponentsInChildren(candidates, includeInactive);
            foreach (var candidate in candidates)
            {
                // A disabled component on an active object is left out too, unless inactive ones
                // are asked for.
                if (includeInactive || candidate is not Component { Enabled: false })
                {
                    found.Add(candidate);
                }
            }
        }
        return [.. found];
    }

    /// <summary>
    /// Walks breadth first, using the shared list as a queue that grows while it is read: all
    /// roots, then their children. The match must not start another search, which would overwrite
    /// the list. Both exits clear it so that it keeps no objects referenced.
    /// </summary>
    private GameObject? FirstActive(Func<GameObject, string, bool> match, string key)
    {
        _search.Clear();
        _search.AddRange(_roots);
        for (var i = 0; i < _search.Count; i++)
        {
            var target = _search[i];
            if (!target.ActiveInHierarchy)
            {
                continue;
            }
            if (match(target, key))
            {
                _search.Clear();
                return target;
            }
            foreach (var child in target.Transform.ChildList)
            {
                _search.Add(child.GameObject);
            }
        }
        _search.Clear();
        return null;
    }

    private static void CollectActive(GameObject target, string tag, List<GameObject> found)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        if (target.CompareTag(tag))
        {
            found.Add(target);
        }
        foreach (var child in target.Transform.ChildList)
        {
            CollectActive(child.GameObject, tag, found);
        }
    }
}
