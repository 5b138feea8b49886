/*
 * Checks that an exception thrown by user code inside the engine is logged and contained. A test
 * loads a scene into its own TestHost, steps some frames, then compares the log with counters kept
 * by components that did not throw. The constructor empties the static Probe journal first,
 * because lines left by an earlier test would upset the LateUpdate count.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class FaultTests : IDisposable
{
    private readonly TestHost _host = new();

    public FaultTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_throwing_callback_is_logged_with_its_object_and_everyone_else_goes_on(string callback)
    {
        Counter neighbour = null!, bystander = null!;
        _host.Load(() =>
        {
            var broken = Probe.Create("Broken");
            broken.Hook = phase =>
            {
                if (phase == callback)
                {
                    throw new InvalidOperationException("wires crossed");
                }
            };
            neighbour = broken.GameObject.AddComponent<Counter>();
            bystander = new GameObject("Bystander").AddComponent<Counter>();
        });

        _host.Step(3, dt: 1.0 / 30);

        Assert.True(TestHost.Logged(LogLevel.Error, "Broken", nameof(Probe), callback, "wires crossed"));
        Assert.Equal(3, neighbour.Updates);
        Assert.Equal(3, bystander.Updates);
        // Probe journals a callback before it runs the hook, so the LateUpdate case still counts
        // three lines. In the Awake and OnEnable cases the same count shows that an early throw
        // does not take the component out of the frame loop.
        Assert.Equal(3, Probe.Of("Broken").Count(line => line == "LateUpdate"));
    }

    [Fact]
    public void A_throwing_scene_builder_is_logged_and_what_it_built_before_the_fault_still_runs()
    {
        Counter built = null!;
        _host.Load(() =>
        {
            built = new GameObject("Early").AddComponent<Counter>();
            throw new InvalidOperationException("half built");
        });

        _host.Step();

        Assert.True(TestHost.Logged(LogLevel.Error, "half built"));
        Assert.Equal(1, built.Updates);
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
