using System.Numerics;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Animation;

/// <summary>The run-time side of one layer: its weight, the state it plays and the one it blends towards.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
    }

    public AnimatorLayer Layer { get; }

    public float Weight { get; set; }

    public AnimatorState? Current { get; private set; }

    public double CurrentTime { get; private set; }

    public AnimatorState? Next { get; private set; }

    public double NextTime { get; private set; }

    public bool InTransition => Next is not null;

    private float _transitionElapsed;
    private float _transitionDuration;

    /// <summary>The weight of <see cref="Next"/> in the blend, 0…1.</summary>
    public float Blend => Next is null ? 0f : _transitionDuration <= 0f ? 1f : Mathf.Clamp01(_transitionElapsed / _transitionDuration);

    public void Enter(AnimatorState? state, double normalizedTime = 0.0)
    {
        Current = state;
        CurrentTime = normalizedTime;
        Next = null;
    }

    public void CrossFade(AnimatorState state, float duration, double normalizedTime = 0.0)
    {
        if (Current is null || duration <= 0f)
        {
            Enter(state, normalizedTime);
            return;
        }
        Next = state;
        NextTime = normalizedTime;
        _transitionElapsed = 0f;
        _transitionDuration = duration;
    }

    /// <summary>
    /// Moves the play heads by <paramref name="deltaTime"/>, collects the events they pass, then takes
    /// the first transition whose conditions hold. Returns the root motion of the step.
    /// </summary>
    public (Vector3 Position, float Yaw) Advance(float deltaTime, float speed, AnimatorParameters values, List<AnimationEvent>? events)
    {
        var rootPosition = Vector3.Zero;
        var rootYaw = 0f;
        Current ??= Layer.DefaultState;
        if (Current is null)
        {
            return (rootPosition, rootYaw);
        }
        var blend = Blend;
        var previous = CurrentTime;
        CurrentTime = Step(Current, CurrentTime, deltaTime, speed, values, events, 1f - blend, ref rootPosition, ref rootYaw);
        if (Next is not null)
        {
            NextTime = Step(Next, NextTime, deltaTime, speed, values, events, blend, ref rootPosition, ref rootYaw);
            _transitionElapsed += deltaTime;
            if (_transitionElapsed >= _transitionDuration)
            {
                Enter(Next, NextTime);
            }
            return (rootPosition, rootYaw);
        }
        TakeTransition(previous, values);
        return (rootPosition, rootYaw);
    }

    public void Sample(PoseAccumulator pose, BoneBinding bones, IAnimatorValues values)
    {
        if (Current is null)
        {
            return;
        }
        var blend = Blend;
        Current.Motion.Sample(pose, bones, CurrentTime, 1f - blend, values);
        Next?.Motion.Sample(pose, bones, NextTime, blend, values);
    }

    public AnimatorStateInfo Info(AnimatorState? state, double time, float speed, IAnimatorValues values) => state is null
        ? AnimatorStateInfo.None
        : new(Layer.Name, state.FullPath, state.ShortName, (float)time, state.Motion.PassLength(values), speed * state.Speed, state.Motion.IsLooping);

    private static double Step(AnimatorState state, double time, float deltaTime, float speed, AnimatorParameters values,
        List<AnimationEvent>? events, float weight, ref Vector3 rootPosition, ref float rootYaw)
    {
        var length = state.Motion.PassLength(values);
        if (length <= 0f)
        {
            return time;
        }
        var next = time + (double)deltaTime * speed * state.Speed / length;
        if (!state.Motion.IsLooping)
        {
            // A state that holds its last frame keeps counting time, but never below its start.
            next = System.Math.Max(next, 0.0);
        }
        // Both states of a transition fire their events; the one entered starts at weight 0.
        if (events is not null)
        {
            state.Motion.CollectEvents(time, next, values, events);
        }
        var (position, yaw) = state.Motion.RootDelta(time, next, values);
        rootPosition += position * weight;
        rootYaw += yaw * weight;
        return next;
    }

    private void TakeTransition(double previous, AnimatorParameters values)
    {
        var current = Current!;
        var anyState = Layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.Destination != current) && Passes(transition, current, previous, values))
            {
                Start(transition, values);
                return;
            }
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (Passes(transition, current, previous, values))
            {
                Start(transition, values);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition transition, AnimatorState current, double previous, AnimatorParameters values)
    {
        if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime, previous, CurrentTime, current.Motion.IsLooping))
        {
            return false;
        }
        return values.AllHold(transition.Conditions);
    }

    // A looping state passes its exit time once per pass, from the pass that reaches it (an exit
    // time of 2.5 waits two and a half passes); one that holds its last frame stays past it.
    private static bool ExitTimeReached(float exitTime, double previous, double now, bool looping)
    {
        if (!looping)
        {
            return now >= exitTime;
        }
        var (low, high) = now >= previous ? (previous, now) : (now, previous);
        return (exitTime <= 1f || high >= exitTime) && System.Math.Floor(high - exitTime) > System.Math.Floor(low - exitTime);
    }

    private void Start(AnimatorTransition transition, AnimatorParameters values)
    {
        values.ConsumeTriggers(transition.Conditions);
        CrossFade(transition.Destination, transition.Duration);
    }
}
