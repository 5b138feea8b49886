namespace Sentinel.Engine.Animation;

/// <summary>
/// One state machine of a controller. The first layer is the base pose; a later layer overrides the
/// bones its clips move, by its weight. The first state added is the one the layer enters.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];

    internal AnimatorLayer(string name, float weight)
    {
        Name = name;
        DefaultWeight = weight;
    }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state the layer starts in, and returns to when its controller is set again.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>Transitions checked from whatever state the layer is in, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState AddState(string fullPath, Motion motion, float speed = 1f)
    {
        if (FindState(fullPath) is not null)
        {
            throw new ArgumentException($"Layer {Name} already has a state {fullPath}.", nameof(fullPath));
        }
        var state = new AnimatorState(fullPath, motion, speed);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public void SetDefaultState(AnimatorState state) => DefaultState = _states.Contains(state)
        ? state
        : throw new ArgumentException($"{state} is not a state of layer {Name}.", nameof(state));

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.15f)
    {
        var transition = new AnimatorTransition(destination, duration);
        _anyState.Add(transition);
        return transition;
    }

    /// <summary>The state of that full path, or of that short name when only one state has it.</summary>
    public AnimatorState? FindState(string name)
    {
        AnimatorState? byShortName = null;
        var shortMatches = 0;
        foreach (var state in _states)
        {
            if (state.FullPath == name)
            {
                return state;
            }
            if (state.ShortName == name)
            {
                byShortName = state;
                shortMatches++;
            }
        }
        return shortMatches == 1 ? byShortName : null;
    }
}
