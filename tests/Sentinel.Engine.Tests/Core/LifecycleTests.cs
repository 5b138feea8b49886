/*
 * Pins down when components wake, enable, start, update and disable, and in what order. A test
 * builds a scene through TestHost.Load, advances it with Step, and compares the callbacks that
 * Probe wrote to its static journal with an exact sequence. Hooks on the probes change the scene
 * from inside a callback, which is how the re-entrant cases are produced. Objects made inside the
 * builder wake when the build ends, while those made afterwards wake at once, so where an object
 * is created decides what a test may expect.
 */
using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// What a started, enabled probe journals in one frame; Probe.Of leaves fixed steps out unless
    /// asked, so they do not appear here.
    /// </summary>
    private static readonly string[] _frame = ["Update", "LateUpdate"];

    private readonly TestHost _host = new();

    /// <summary>
    /// The journal is static and outlives the test instance, so it has to be emptied before a scene
    /// is loaded.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_object_wakes_during_the_build_and_starts_before_its_first_update()
    {
        _host.Load(() => Probe.Create("Hero"));

        // Load has already run Awake and OnEnable by the time it returns, but Start waits for the
        // first step.
        Assert.Equal(["Awake", "OnEnable"], Probe.Of("Hero"));

        _host.Step(2);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], Probe.Of("Hero"));
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_before_any_update(string addedIn)
    {
        GameObject late = null!;
        List<string>? atOnce = null;
        _host.Load(() =>
        {
            late = new GameObject("Late");
            var adder = Probe.Create("Adder");
            adder.Hook = phase =>
            {
                // The named phase can come round again during the four frames; the null check
                // keeps the hook from adding a second probe.
                if (phase == addedIn && atOnce is null)
                {
                    late.AddComponent<Probe>();
                    // Taken inside the hook, straight after AddComponent, so it holds just what
                    // ran before that call returned.
                    atOnce = Probe.Of("Late", withFixedSteps: true);
                }
            };
        });

        _host.Step(4, dt: 1.0 / 30);

        Assert.Equal(["Awake", "OnEnable"], atOnce);
        var journal = Probe.Of("Late", withFixedSteps: true);
        // Fixed steps are kept in this journal, so a FixedUpdate that came ahead of Start would
        // also break the expected order.
        Assert.Equal(["Awake", "OnEnable", "Start"], journal.Take(3));
        Assert.Single(journal, "Start");
        Assert.Contains("Update", journal);
    }

    [Fact]
    public void A_new_object_made_at_run_time_is_active_and_wakes_its_components_at_once()
    {
        _host.Load(() => Probe.Create("Spawner"));
        _host.Step();

        // No scene build is in progress here, so AddComponent wakes the probe immediately instead
        // of leaving it for the end of a build.
        var spawned = new GameObject("Spawned");
        spawned.AddComponent<Probe>();

        Assert.True(spawned.ActiveInHierarchy);
        Assert.Equal(["Awake", "OnEnable"], Probe.Of("Spawned"));
        _host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Probe.Of("Spawned"));
        Assert.Same(spawned, GameObject.Find("Spawned"));
    }

    [Theory]
    [InlineData("sibling built before")]
    [InlineData("sibling built after")]
    [InlineData("inactive child")]
    public void An_OnEnable_that_activates_another_object_wakes_it_exactly_once(string where)
    {
        _host.Load(() =>
        {
            // Creation order matters: the door must exist before the switch in the first case and
            // after it in the other two, so that the activation pass meets them in different
            // orders.
            var before = where == "sibling built before" ? Probe.Create("Door", active: false) : null;
            var trigger = Probe.Create("Switch");
            var door = before ?? Probe.Create("Door", where == "inactive child" ? trigger.Transform : null, active: false);
            trigger.Hook = phase =>
            {
                if (phase == "OnEnable")
                {
                    door.GameObject.SetActive(true);
                }
            };
        });

        // A second Awake or OnEnable would show here if the door were woken both by SetActive and
        // by the activation pass that was already under way.
        Assert.Equal(["Awake", "OnEnable"], Probe.Of("Door"));
        Assert.True(GameObject.Find("Door")!.ActiveInHierarchy);

        _host.Step();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Probe.Of("Door"));
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], Probe.Of("Switch"));
    }

    [Fact]
    public void An_OnEnable_that_deactivates_its_own_parent_leaves_the_tree_inactive_with_each_step_run_once()
    {
        Probe parent = null!, child = null!, sibling = null!;
        _host.Load(() =>
        {
            parent = Probe.Create("Parent");
            child = Probe.Create("Child", parent.Transform);
            sibling = Probe.Create("Sibling", parent.Transform);
            // Without this flag the child would switch its parent off again when the tree is
            // reactivated further down, and the resumed sequence could not be seen.
            var once = true;
            child.Hook = phase =>
            {
                if (phase == "OnEnable" && once)
                {
                    once = false;
                    parent.GameObject.SetActive(false);
                }
            };
        });
        _host.Step(3);

        // The parent was enabled before the child's hook ran, so both get a matching OnDisable.
        // The sibling comes after the child and had not been reached, so it journals nothing, not
        // even Awake. None of them gets Start, because the tree is inactive before the first step.
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], Probe.Of("Parent"));
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], Probe.Of("Child"));
        Assert.Empty(Probe.Of("Sibling"));
        Assert.False(parent.GameObject.ActiveSelf);
        Assert.All([parent, child, sibling], probe =>
        {
            Assert.False(probe.GameObject.ActiveInHierarchy);
            Assert.False(probe.IsActiveAndEnabled);
        });

        Probe.Journal.Clear();
        parent.GameObject.SetActive(true);
        _host.Step();

        string[] resumed = ["OnEnable", "Start", .. _frame];
        Assert.Equal(resumed, Probe.Of("Parent"));
        Assert.Equal(resumed, Probe.Of("Child"));
        // The sibling missed its Awake in the interrupted pass and receives it now; the other two
        // have had theirs and go straight to OnEnable. Start appears for all three since none had
        // started before.
        Assert.Equal(["Awake", .. resumed], Probe.Of("Sibling"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_active_descendants_and_reactivating_enables_them_without_a_second_awake()
    {
        Probe root = null!, child = null!, grandchild = null!, off = null!;
        _host.Load(() =>
        {
            root = Probe.Create("Root");
            child = Probe.Create("Child", root.Transform);
            grandchild = Probe.Create("Grandchild", child.Transform);
            off = Probe.Create("Off", root.Transform, active: false);
        });
        // Lets the active probes run Start now, so its absence after reactivation means that it is
        // not repeated.
        _host.Step();
        Probe.Journal.Clear();

        root.GameObject.SetActive(false);

        Assert.Equal(["Root.OnDisable", "Child.OnDisable", "Grandchild.OnDisable"], Probe.Journal);
        Assert.All([root, child, grandchild], probe => Assert.False(probe.GameObject.ActiveInHierarchy));
        // ActiveSelf keeps an object's own setting, while ActiveInHierarchy also depends on its
        // ancestors. That is how the child and grandchild come back with the root while Off, whose
        // own setting is false, stays inactive.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.True(grandchild.GameObject.ActiveSelf);

        _host.Step(2);
        // Still the three OnDisable lines: two frames on an inactive tree add nothing, fixed steps
        // included.
        Assert.Equal(3, Probe.Journal.Count);

        root.GameObject.SetActive(true);
        Assert.Equal(["Root.OnEnable", "Child.OnEnable", "Grandchild.OnEnable"], Probe.Journal.Skip(3));
        Assert.All([root, child, grandchild], probe => Assert.True(probe.GameObject.ActiveInHierarchy));
        Assert.False(off.GameObject.ActiveInHierarchy);

        _host.Step();
        // Skips the OnDisable left from the deactivation; what remains has neither Awake nor
        // Start.
        Assert.Equal(["OnEnable", .. _frame], Probe.Of("Child").Skip(1));
        Assert.Empty(Probe.Of("Off"));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_routines()
    {
        Probe probe = null!;
        var ticks = 0;
        _host.Load(() => probe = Probe.Create("Worker"));
        probe.StartRoutine(Count());
        _host.Step();
        Probe.Journal.Clear();

        probe.Enabled = false;
        _host.Step(3);

        Assert.Equal(["OnDisable"], Probe.Of("Worker"));
        // One tick when the routine was started, one in the first step and three while the
        // component was disabled make five.
        Assert.Equal(5, ticks);

        probe.Enabled = true;
        _host.Step();

        Assert.Equal(["OnDisable", "OnEnable", .. _frame], Probe.Of("Worker"));
        Assert.Equal(6, ticks);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Only_types_that_override_update_are_called_for_it()
    {
        Updater updater = null!;
        DerivedUpdater derived = null!;
        LateOnly late = null!;
        _host.Load(() =>
        {
            var target = new GameObject("Mixed");
            target.AddComponent<Plain>();
            target.AddComponent<Plain>();
            updater = target.AddComponent<Updater>();
            derived = target.AddComponent<DerivedUpdater>();
            late = target.AddComponent<LateOnly>();
        });

        _host.Step(3);

        // Updater and DerivedUpdater count, the latter through the override it inherits. The two
        // Plain components and LateOnly are not registered for Update.
        Assert.Equal(2, _host.World.UpdateCount);
        Assert.Equal(3, updater.Updates);
        Assert.Equal(3, derived.Updates);
        Assert.Equal(3, late.LateUpdates);
    }

    [Fact]
    public void Updates_follow_activation_order_and_a_reactivated_object_goes_last()
    {
        Probe first = null!;
        _host.Load(() =>
        {
            first = Probe.Create("A");
            Probe.Create("B");
            Probe.Create("C");
        });
        _host.Step();
        Assert.Equal(["A.Update", "B.Update", "C.Update"], Updates());

        // Switching off and on again with no frame between is enough to lose the place in the
        // order: A, B, C becomes B, C, A.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        Probe.Journal.Clear();
        _host.Step();

        Assert.Equal(["B.Update", "C.Update", "A.Update"], Updates());

        // The dot in the suffix matters: "A.Update" matches, but "A.LateUpdate" and
        // "A.FixedUpdate" do not.
        static List<string> Updates() => [.. Probe.Journal.Where(line => line.EndsWith(".Update", StringComparison.Ordinal))];
    }

    [Fact]
    public void An_object_deactivated_during_the_update_walk_is_not_updated_that_frame()
    {
        _host.Load(() =>
        {
            var first = Probe.Create("A");
            Probe.Create("B");
            var last = Probe.Create("C");
            first.Hook = phase =>
            {
                if (phase == "Update")
                {
                    // A updates before C because it was activated first, so C is switched off
                    // while the walk is still on its way to it.
                    last.GameObject.SetActive(false);
                }
            };
        });

        _host.Step();

        // C did get its Start, which shows that Start ran for C before A's Update did. B, standing
        // between them, must not be skipped by the removal.
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable"], Probe.Of("C"));
        Assert.Equal(["Awake", "OnEnable", "Start", .. _frame], Probe.Of("B"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Values_set_by_the_builder_are_seen_in_awake(bool fromTemplate)
    {
        var seenPosition = Vector3.Zero;
        // Starts at -1 so that an Awake that never ran can be told from one that saw no children.
        var seenChildren = -1;
        Probe probe = null!;

        if (fromTemplate)
        {
            // An empty scene finishes its build first, so Instantiate then runs the template
            // outside a scene build.
            _host.Load(() => { });
            EngineObject.Instantiate(new Template("Crate", Build), new Vector3(4, 5, 6), Quaternion.Identity);
        }
        else
        {
            _host.Load(() => Build());
        }

        Assert.Equal(7, probe.SeenInAwake);
        // The position given to Instantiate replaces the (1, 2, 3) set by the builder, and does so
        // before Awake looks.
        Assert.Equal(fromTemplate ? new Vector3(4, 5, 6) : new Vector3(1, 2, 3), seenPosition);
        Assert.Equal(1, seenChildren);

        GameObject Build()
        {
            var target = new GameObject("Crate");
            probe = target.AddComponent<Probe>();
            // The value, hook, position and child are all set after AddComponent. Awake can see
            // them just because waking is held back until the builder has returned; waking inside
            // AddComponent would read 0 and miss the hook.
            probe.Value = 7;
            probe.Hook = phase =>
            {
                if (phase == "Awake")
                {
                    seenPosition = probe.Transform.Position;
                    seenChildren = probe.Transform.ChildCount;
                }
            };
            target.Transform.Position = new Vector3(1, 2, 3);
            new GameObject("Lid").Transform.SetParent(target.Transform);
            return target;
        }
    }

    [Fact]
    public void Awake_finds_every_active_object_of_the_scene_being_built()
    {
        var found = new List<string>();
        _host.Load(() =>
        {
            var first = Probe.Create("First");
            first.Hook = phase =>
            {
                if (phase == "Awake")
                {
                    // First is created before Later, so finding Later from First's Awake requires
                    // that the whole builder has run before the first object wakes. The second
                    // lookup reaches the child by its path.
                    found.Add(GameObject.Find("Later")?.Name ?? "none");
                    found.Add(GameObject.Find("Later/Inner")?.Name ?? "none");
                }
            };
            // The argument is evaluated first, so Later exists before Inner is created and
            // attached to it.
            Probe.Create("Inner", Probe.Create("Later").Transform);
        });

        Assert.Equal(["Later", "Inner"], found);
    }

    private sealed class Plain : Component
    {
    }

    private class Updater : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Overrides nothing itself, to check that an override inherited from a base class is enough to
    /// be called.
    /// </summary>
    private sealed class DerivedUpdater : Updater
    {
    }

    private sealed class LateOnly : Component
    {
        public int LateUpdates { get; private set; }

        protected internal override void LateUpdate() => LateUpdates++;
    }
}
