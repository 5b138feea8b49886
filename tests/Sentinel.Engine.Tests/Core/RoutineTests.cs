/*
 * Checks how routines start, wait, nest, stop and fail. The constructor loads a scene with one
 * Runner that owns the routines; a test starts some on it, steps the host and compares the trace,
 * tick counts or frame numbers the bodies recorded. A body runs at once up to its first yield, so
 * the counts expected here are one higher than the number of frames stepped.
 */
using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _trace = [];
    private Runner _runner = null!;

    public RoutineTests() => _host.Load(() => _runner = new GameObject("Runner").AddComponent<Runner>());

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0.00001f)]
    public void A_game_time_wait_stretches_with_the_time_scale_and_a_real_time_wait_does_not(float scale)
    {
        Time.TimeScale = scale;
        long gameDone = -1, realDone = -1;
        _runner.StartRoutine(Wait(new WaitForSeconds(1f), () => gameDone = Time.FrameCount));
        _runner.StartRoutine(Wait(new WaitForSecondsRealtime(1f), () => realDone = Time.FrameCount));

        // One game second takes 60 default frames at scale 1, 200 at 0.3 and about six million at
        // 0.00001.
        var expected = (long)System.Math.Round(60 / scale);
        // Allows two spare frames, so 62 and 202, and cuts the slowest case off at 12,000.
        var limit = (int)System.Math.Min(expected + 2, 12_000);
        _host.StepUntil(() => gameDone > 0, limit);

        if (expected > limit)
        {
            // The cap was reached long before the wait could end, so the game-time routine must
            // still be waiting; a tiny scale must not be treated as no wait.
            Assert.Equal(-1, gameDone);
        }
        else
        {
            Assert.InRange(gameDone, expected - 1, expected + 1);
        }
        // The real-time wait takes about 60 frames at each scale; one frame either way absorbs
        // rounding in the summed time.
        Assert.InRange(realDone, 59, 61);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        _runner.StartRoutine(Body());

        Assert.Equal(["before"], _trace);
        _host.Step();
        Assert.Equal(["before", "after"], _trace);

        IEnumerator Body()
        {
            _trace.Add("before");
            yield return null;
            _trace.Add("after");
        }
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_and_no_other()
    {
        _runner.StartRoutine(nameof(Runner.Left), _trace);
        // Two routines share the name, so stopping just the first match would leave "left" in the
        // trace.
        _runner.StartRoutine(nameof(Runner.Left), _trace);
        _runner.StartRoutine(nameof(Runner.Right), _trace);
        _host.Step();

        _runner.StopRoutine(nameof(Runner.Left));
        _trace.Clear();
        _host.Step(2);

        Assert.Equal(["right", "right"], _trace);
    }

    [Fact]
    public void Starting_an_unknown_routine_by_name_logs_an_error_and_returns_a_finished_routine()
    {
        var routine = _runner.StartRoutine("Missing");

        // A failed start gives back a routine that is already done, not null, so the caller can
        // use the result without a check.
        Assert.True(routine.IsDone);
        Assert.True(TestHost.Logged(LogLevel.Error, "Runner", "no routine named Missing"));
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_and_they_stay_stopped_after_reactivation()
    {
        var ticks = 0;
        var routine = _runner.StartRoutine(Ticking(() => ticks++));
        _host.Step(2);

        _runner.GameObject.SetActive(false);
        Assert.True(routine.IsDone);
        // Started while the object is inactive, so the body must not run even once; a single tick
        // would add 100 and spoil the total.
        var late = _runner.StartRoutine(Ticking(() => ticks += 100));
        _runner.GameObject.SetActive(true);
        _host.Step(3);

        // One tick at the start and one for each of the two steps; the three frames after
        // reactivation add none.
        Assert.Equal(3, ticks);
        Assert.True(late.IsDone);
        Assert.True(TestHost.Logged(LogLevel.Warning, "Runner", "inactive"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_nested_routine_resumes_its_parent_after_it_ends(bool startedSeparately)
    {
        long childEnd = -1, parentEnd = -1;
        _runner.StartRoutine(Parent());
        _host.Step(10);

        Assert.Equal(["parent", "child", "child done", "parent done"], _trace);
        // The parent may resume in the frame the child ends or in the next one; both forms of
        // nesting are held to that.
        Assert.InRange(parentEnd - childEnd, 0, 1);

        IEnumerator Parent()
        {
            _trace.Add("parent");
            // Yields either the handle of a routine that is already running or the bare
            // enumerator, which the engine has to run itself.
            yield return startedSeparately ? _runner.StartRoutine(Child()) : Child();
            parentEnd = Time.FrameCount;
            _trace.Add("parent done");
        }

        IEnumerator Child()
        {
            _trace.Add("child");
            for (var i = 0; i < 3; i++)
            {
                yield return null;
            }
            childEnd = Time.FrameCount;
            _trace.Add("child done");
        }
    }

    [Fact]
    public void A_wait_until_resumes_in_the_frame_its_condition_holds()
    {
        var open = false;
        var resumed = -1L;
        _runner.StartRoutine(Wait(new WaitUntil(() => open), () => resumed = Time.FrameCount));
        _host.Step(5);
        Assert.Equal(-1, resumed);

        // Set between frames, so the very next step must find the condition true and resume within
        // that frame.
        open = true;
        _host.Step();

        Assert.Equal(Time.FrameCount, resumed);
    }

    [Fact]
    public void A_fixed_step_wait_resumes_once_after_each_fixed_update()
    {
        var counter = _runner.GameObject.AddComponent<FixedCounter>();
        var resumes = 0;
        var outOfStep = 0;
        _runner.StartRoutine(EveryFixedStep());

        _host.Step(30);
        _host.Step(10, dt: 1.0 / 30);
        _host.Step(1, dt: 0.1);

        // The frames add up to 30/60 + 10/30 + 0.1, about 0.93 seconds. The longer ones can hold
        // several fixed steps, and the routine has to resume for each of them, not once per frame.
        Assert.InRange(counter.Steps, 40, 50);
        Assert.Equal(counter.Steps, resumes);
        Assert.Equal(0, outOfStep);

        IEnumerator EveryFixedStep()
        {
            // The body starts outside a fixed step, so this first wait lines it up with the
            // counter before anything is compared.
            yield return WaitForFixedUpdate.Instance;
            while (true)
            {
                resumes++;
                // FixedUpdate has already raised Steps when the routine resumes, so the two
                // numbers match. Resuming too early, twice or outside the fixed step is counted as
                // a fault.
                if (!Time.InFixedTimeStep || resumes != counter.Steps)
                {
                    outOfStep++;
                }
                yield return WaitForFixedUpdate.Instance;
            }
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped_while_the_others_go_on()
    {
        _runner.StartRoutine(nameof(Runner.Explode), _trace);
        _runner.StartRoutine(nameof(Runner.Right), _trace);
        _host.Step(4);

        Assert.Single(_trace, "boom");
        // One entry at the start and four from the steps, so the failure beside it cost this
        // routine no frame.
        Assert.Equal(5, _trace.Count(line => line == "right"));
        Assert.True(TestHost.Logged(LogLevel.Error, "Runner", nameof(Runner.Explode), "InvalidOperationException", "fuse lit"));
    }

    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator Ticking(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Runner : Component
    {
        public IEnumerator Left(List<string> trace)
        {
            while (true)
            {
                trace.Add("left");
                yield return null;
            }
        }

        public IEnumerator Right(List<string> trace)
        {
            while (true)
            {
                trace.Add("right");
                yield return null;
            }
        }

        public IEnumerator Explode(List<string> trace)
        {
            // Waits a frame so that the exception comes out while the engine is stepping routines,
            // not from within StartRoutine.
            yield return null;
            trace.Add("boom");
            throw new InvalidOperationException("fuse lit");
        }
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }
}
