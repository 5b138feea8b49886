using System.Collections;

namespace Sentinel.Engine.Core;

/// <summary>
/// A timed routine: a C# iterator owned by a component, resumed by the engine after each wait.
/// Yielding another iterator runs it nested, at once, and resumes here when it ends. The iterator
/// running now is held apart from those it interrupted, so a routine that nests nothing (most do)
/// costs no stack.
/// </summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new();

    private IEnumerator? _running;
    private Stack<IEnumerator>? _interrupted;

    private Routine()
    {
        IsDone = true;
        Owner = null!;
    }

    internal Routine(Component owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        _running = body;
    }

    public bool IsDone { get; private set; }

    public string? MethodName { get; }

    internal Component Owner { get; }

    internal RoutineWait Wait { get; private set; }

    internal double WakeTime { get; private set; }

    internal IWaitCondition? Condition { get; private set; }

    internal Routine? Awaited { get; private set; }

    /// <summary>The frame in which the routine last ran, so it never runs twice in one frame.</summary>
    internal long LastFrame { get; private set; } = -1;

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        _running = null;
        _interrupted?.Clear();
        Awaited = null;
        Condition = null;
    }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    internal void Step(long frame, double gameTime, double realTime)
    {
        LastFrame = frame;
        while (!IsDone && _running is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Callbacks.Report(Owner, $"routine {MethodName ?? "(iterator)"}", exception);
                Stop();
                return;
            }
            if (IsDone)
            {
                return;
            }
            if (!moved)
            {
                if (_interrupted is { Count: > 0 })
                {
                    _running = _interrupted.Pop();
                }
                else
                {
                    Stop();
                }
                continue;
            }
            if (Interpret(top.Current, gameTime, realTime))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine should go on at once.</summary>
    private bool Interpret(object? yielded, double gameTime, double realTime)
    {
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds wait:
                Wait = RoutineWait.GameTime;
                WakeTime = gameTime + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                Wait = RoutineWait.RealTime;
                WakeTime = realTime + wait.Seconds;
                return true;
            case WaitForFixedUpdate:
                Wait = RoutineWait.FixedStep;
                return true;
            case IWaitCondition condition:
                Wait = RoutineWait.Condition;
                Condition = condition;
                return true;
            case Routine other:
                if (other.IsDone)
                {
                    return false;
                }
                Wait = RoutineWait.Routine;
                Awaited = other;
                return true;
            case IEnumerator nested:
                (_interrupted ??= new Stack<IEnumerator>()).Push(_running!);
                _running = nested;
                return false;
            default:
                Wait = RoutineWait.NextFrame;
                return true;
        }
    }
}

internal enum RoutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    FixedStep,
    Condition,
    Routine,
}
