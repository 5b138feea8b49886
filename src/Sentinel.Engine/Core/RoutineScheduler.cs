/*
 * Keeps the started routines in one list and steps those whose wait is over. A routine runs to its
 * first wait inside Start; later RunFrame and RunFixedStep resume it through a shared walk.
 * Stopping only marks a routine as done, and finished entries leave the list once no walk is
 * running, so indices stay valid while routines start or stop others.
 */
using System.Collections;

namespace Sentinel.Engine.Core;

/// <summary>Resumes timed routines once per frame (and after each fixed step for fixed-step waits).</summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed times: adding 0.1 ten times gives 0.9999999999999999, which would
    /// otherwise miss a wake time of 1 and cost a frame.
    /// </summary>
    private const double Tolerance = 1e-9;

    private readonly List<Routine> _running = [];
    private int _walkers;

    /// <summary>
    /// Includes finished routines that have not been pruned yet.
    /// </summary>
    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body, string? methodName)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"{owner.Name} ({owner.GetType().Name}) is inactive: routine {methodName ?? "(iterator)"} not started");
            // Already done, so a routine that yields it goes on at once instead of waiting
            // forever.
            return Routine.Finished;
        }
        var routine = new Routine(owner, body, methodName);
        (owner.Routines ??= []).Add(routine);
        // Listed before the first step. If a walk is running, the entry lies past the count it
        // took, so that walk does not reach it.
        _running.Add(routine);
        routine.Step(Time.FrameCount, owner.GameObject.World.PreciseGameTime, Time.RealtimeSinceStartup);
        return routine;
    }

    public static void Stop(Component owner, string methodName)
    {
        if (owner.Routines is null)
        {
            return;
        }
        foreach (var routine in owner.Routines)
        {
            if (routine.MethodName == methodName)
            {
                routine.Stop();
            }
        }
        owner.Routines.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>
    /// A routine may stop itself this way: Step sees IsDone after MoveNext returns and sets up no
    /// further wait.
    /// </summary>
    public static void StopAll(Component owner)
    {
        if (owner.Routines is null)
        {
            return;
        }
        foreach (var routine in owner.Routines)
        {
            routine.Stop();
        }
        owner.Routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over; routines that already ran this frame wait for the next.</summary>
    public void RunFrame(long frame, double gameTime, double realTime)
    {
        Walk(frame, gameTime, realTime, fixedStep: false);
    }

    public void RunFixedStep(long frame, double gameTime, double realTime)
    {
        Walk(frame, gameTime, realTime, fixedStep: true);
    }

    public void Clear()
    {
        foreach (var routine in _running)
        {
            routine.Stop();
        }
        _running.Clear();
    }

    private void Walk(long frame, double gameTime, double realTime, bool fixedStep)
    {
        _walkers++;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && IsDue(routine, frame, gameTime, realTime, fixedStep))
            {
                routine.Step(frame, gameTime, realTime);
            }
        }
        _walkers--;
        if (_walkers == 0)
        {
            Prune();
        }
    }

    private static bool IsDue(Routine routine, long frame, double gameTime, double realTime, bool fixedStep)
    {
        // LastFrame is not consulted here, so a routine can resume on each of several fixed steps
        // within one frame.
        if (fixedStep)
        {
            return routine.Wait == RoutineWait.FixedStep;
        }
        if (routine.LastFrame == frame)
        {
            return false;
        }
        // A routine awaiting one that ends earlier in this walk resumes in the same frame; if that
        // one ends later in the walk, it resumes in the next.
        return routine.Wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.GameTime => gameTime + Tolerance >= routine.WakeTime,
            RoutineWait.RealTime => realTime + Tolerance >= routine.WakeTime,
            RoutineWait.Condition => IsSatisfied(routine),
            RoutineWait.Routine => routine.Awaited is null || routine.Awaited.IsDone,
            _ => false,
        };
    }

    /// <summary>
    /// A missing condition counts as met. One that throws is reported and ends its routine, so it
    /// is not tested again every frame.
    /// </summary>
    private static bool IsSatisfied(Routine routine)
    {
        try
        {
            return routine.Condition?.IsSatisfied ?? true;
        }
        catch (Exception exception)
        {
            Callbacks.Report(routine.Owner, $"routine {routine.MethodName ?? "(iterator)"} wait", exception);
            routine.Stop();
            return false;
        }
    }

    /// <summary>
    /// Moves unfinished routines forward in their order, then cuts off the tail. The owner's list
    /// may already have been cleared by StopAll, in which case the removal finds nothing.
    /// </summary>
    private void Prune()
    {
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var routine = _running[read];
            if (routine.IsDone)
            {
                routine.Owner.Routines?.Remove(routine);
                continue;
            }
            _running[write++] = routine;
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
