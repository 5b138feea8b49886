namespace Sentinel.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken when every condition
/// holds and, with an exit time, once the source state's normalised time passes it (on a looping
/// state, each time a pass passes it). The move blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState destination, float duration)
    {
        Destination = destination;
        Duration = duration;
    }

    public AnimatorState Destination { get; }

    public float Duration { get; private set; }

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state (1 = the end of its first pass).</summary>
    public float ExitTime { get; private set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>A bool parameter is true, or a trigger is set (the transition then clears it).</summary>
    public AnimatorTransition When(string parameter) => Add(new(parameter, AnimatorConditionMode.If));

    public AnimatorTransition WhenNot(string parameter) => Add(new(parameter, AnimatorConditionMode.IfNot));

    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(new(parameter, AnimatorConditionMode.Greater, threshold));

    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(new(parameter, AnimatorConditionMode.Less, threshold));

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(new(parameter, AnimatorConditionMode.Equals, value));

    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(new(parameter, AnimatorConditionMode.NotEqual, value));

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowingSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }
}
