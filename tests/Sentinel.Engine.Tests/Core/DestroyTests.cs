/*
 * Pins down when destroyed objects and components go away and which callbacks they still get.
 * Scenes are made of Probe components, which log their lifecycle calls under their object's name
 * and can run a hook at each phase. The tests call EngineObject.Destroy, step the host, and
 * compare the log with IsAlive. The rule behind them is that destruction takes effect at the end
 * of the frame, so the victim still gets that frame's updates.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// The journal is static, so it is emptied before each test to keep calls from an earlier one
    /// out of the comparison.
    /// </summary>
    public DestroyTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        Probe victim = null!;
        var seenInLateUpdate = new List<bool>();
        _host.Load(() =>
        {
            var killer = Probe.Create("Killer");
            victim = Probe.Create("Victim");
            killer.Hook = phase =>
            {
                // The hook runs in every frame, and the check stops it from destroying a victim
                // that is already gone.
                if (phase == "Update" && victim.IsAlive())
                {
                    EngineObject.Destroy(victim.GameObject);
                }
                // Records just once, in the frame of the Destroy call; later frames would find the
                // victim gone.
                if (phase == "LateUpdate" && seenInLateUpdate.Count == 0)
                {
                    seenInLateUpdate.Add(victim.GameObject.IsAlive());
                    seenInLateUpdate.Add(GameObject.Find("Victim") is not null);
                }
            };
        });

        _host.Step();

        Assert.Equal([true, true], seenInLateUpdate);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Probe.Of("Victim"));
        Assert.False(victim.GameObject.IsAlive());
        Assert.False(victim.IsAlive());
        Assert.Null(GameObject.Find("Victim"));

        _host.Step(2);
        // The seven calls listed above are still the whole log, so two further frames brought no
        // late update and no second OnDestroy.
        Assert.Equal(7, Probe.Of("Victim").Count);
    }

    /// <summary>
    /// The delay counts scaled time: at half speed one game second takes two real ones, so 60
    /// frames become 120.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    public void A_delayed_destroy_waits_that_many_game_seconds(float scale, int frames)
    {
        GameObject victim = null!;
        _host.Load(() => victim = Probe.Create("Victim").GameObject);
        Time.TimeScale = scale;

        EngineObject.Destroy(victim, 1f);
        var took = _host.StepUntil(() => !victim.IsAlive(), frames + 10);

        // One frame either way allows for rounding when frame times are added up.
        Assert.InRange(took, frames - 1, frames + 1);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_only_awoken_components_hear_of_it()
    {
        Probe parent = null!, child = null!, grandchild = null!, sleeper = null!;
        _host.Load(() =>
        {
            parent = Probe.Create("Parent");
            child = Probe.Create("Child", parent.Transform);
            grandchild = Probe.Create("Grandchild", child.Transform);
            // Created inactive, so its Awake never runs. It must still be destroyed with the
            // parent, but without OnDisable or OnDestroy.
            sleeper = Probe.Create("Sleeper", parent.Transform, active: false);
        });
        _host.Step();
        // Drops the calls of the first frame, so the lists below hold only what happens from the
        // Destroy on.
        Probe.Journal.Clear();

        EngineObject.Destroy(parent.GameObject);
        _host.Step();

        Assert.All([parent, child, grandchild, sleeper], probe =>
        {
            Assert.False(probe.IsAlive());
            Assert.False(probe.GameObject.IsAlive());
        });
        // Children go through the same steps as the parent, and all three still get their updates
        // before the frame ends.
        Assert.All(["Parent", "Child", "Grandchild"], name => Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], Probe.Of(name)));
        Assert.Empty(Probe.Of("Sleeper"));
        Assert.DoesNotContain(parent.GameObject, _host.World.RootObjects);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_and_the_other_components()
    {
        Probe doomed = null!;
        Counter survivor = null!;
        _host.Load(() =>
        {
            doomed = Probe.Create("Crate");
            survivor = doomed.GameObject.AddComponent<Counter>();
        });

        EngineObject.Destroy(doomed);
        _host.Step(3);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Probe.Of("Crate"));
        Assert.False(doomed.IsAlive());
        Assert.True(survivor.GameObject.IsAlive());
        Assert.Null(survivor.GetComponent<Probe>());
        // Three updates in three steps show that the neighbour's removal in the first did not cost
        // this component a frame.
        Assert.Equal(3, survivor.Updates);
    }

    [Fact]
    public void A_routine_started_in_OnDestroy_does_not_outlive_its_component()
    {
        Probe doomed = null!;
        var ticks = 0;
        _host.Load(() =>
        {
            doomed = Probe.Create("Crate");
            doomed.Hook = phase =>
            {
                if (phase == "OnDestroy")
                {
                    // Started at the last moment, while the component is already being torn down.
                    doomed.StartRoutine(Tick());
                }
            };
        });

        EngineObject.Destroy(doomed);
        _host.Step(3);

        Assert.False(doomed.IsAlive());
        // Allows for a first step run at the start of the routine, but for no more. A routine that
        // lived on would tick again in the two frames that follow.
        Assert.InRange(ticks, 0, 1);

        System.Collections.IEnumerator Tick()
        {
            // Never ends by itself, so only the component's destruction can stop the count.
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
