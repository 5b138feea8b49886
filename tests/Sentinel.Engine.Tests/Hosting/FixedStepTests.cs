/*
 * Checks how many fixed steps a frame runs for the time it is given. The Stepper component counts
 * its FixedUpdate calls and records the delta each one saw, while the tests vary frame length,
 * time scale and step length. Unused time carries over between frames, but a stall is cut short
 * and surplus steps are dropped.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Hosting;

public sealed class FixedStepTests : IDisposable
{
    private readonly TestHost _host = new();
    private Stepper _stepper = null!;

    public FixedStepTests() => _host.Load(() => _stepper = new GameObject("Stepper").AddComponent<Stepper>());

    public void Dispose() => _host.Dispose();

    // Frame counts are chosen so that the owed time ends mid-step, away from a rounding edge.
    [Theory]
    [InlineData(1.0 / 60, 63, 1f, 52)]
    [InlineData(1.0 / 30, 31, 1f, 51)]
    [InlineData(0.02, 50, 1f, 50)]
    [InlineData(0.001, 1010, 1f, 50)]
    [InlineData(2.0, 1, 1f, 5)]
    [InlineData(1.0 / 60, 63, 0.5f, 26)]
    [InlineData(2.0, 3, 0.5f, 7)]
    public void Each_frame_runs_the_fixed_steps_the_scaled_time_owes(double dt, int frames, float scale, int steps)
    {
        Time.TimeScale = scale;

        _host.Step(frames, dt);

        Assert.Equal(steps, _stepper.Steps);
        Assert.All(_stepper.Deltas, delta => Assert.Equal(0.02f, delta));
    }

    [Fact]
    public void A_frame_of_exactly_one_step_runs_exactly_one_step()
    {
        var counts = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            _host.Step(dt: 0.02);
            counts.Add(_host.Host.LastFixedSteps);
        }

        // Checking each frame matters: a rounding drift could give 0 steps in one frame and 2 in
        // the next, with the total still right.
        Assert.All(counts, count => Assert.Equal(1, count));
    }

    [Fact]
    public void A_stall_is_cut_to_the_longest_frame_and_the_steps_it_still_owes_are_dropped()
    {
        _host.Step(dt: 2.0);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime, 5);
        Assert.Equal(Time.MaximumDeltaTime, Time.GameTime, 5);
        // The unscaled delta keeps the real 2 s; only game time is cut.
        Assert.Equal(2f, Time.UnscaledDeltaTime, 5);

        Time.FixedDeltaTime = 0.005f;
        _host.Step(dt: 2.0);
        Assert.Equal(Time.MaximumFixedStepsPerFrame, _host.Host.LastFixedSteps);

        _host.Step();
        // A sixtieth of a second owes 3.33 steps of 0.005 s. More than 3 would mean the stall's
        // surplus had been carried over.
        Assert.Equal(3, _host.Host.LastFixedSteps);
    }

    [Fact]
    public void The_fixed_delta_is_settable_and_refuses_values_that_would_stop_the_loop()
    {
        Time.FixedDeltaTime = 0.01f;
        foreach (var invalid in new[] { 0f, -1f, float.NaN, float.PositiveInfinity })
        {
            // Refused values are ignored without an exception, so 0.01 stays in force.
            Time.FixedDeltaTime = invalid;
        }

        _host.Step(63);

        Assert.Equal(0.01f, Time.FixedDeltaTime);
        Assert.Equal(105, _stepper.Steps);
        Assert.All(_stepper.Deltas, delta => Assert.Equal(0.01f, delta));
    }

    private sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        public List<float> Deltas { get; } = [];

        protected internal override void FixedUpdate()
        {
            Steps++;
            // NaN marks a call made outside a fixed step. It equals no expected delta, so such a
            // call fails the test.
            Deltas.Add(Time.InFixedTimeStep ? Time.DeltaTime : float.NaN);
        }
    }
}
