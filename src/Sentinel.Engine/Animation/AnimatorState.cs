namespace Sentinel.Engine.Animation;

/// <summary>
/// A state of a layer's machine, named by its full path inside the layer ("PunchCombo.Punch1": the
/// sub-machine, then the state), with the motion it plays and the transitions that leave it.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string fullPath, Motion motion, float speed)
    {
        FullPath = fullPath;
        Motion = motion;
        Speed = speed;
        var dot = fullPath.LastIndexOf('.');
        ShortName = dot < 0 ? fullPath : fullPath[(dot + 1)..];
    }

    public string FullPath { get; }

    /// <summary>The last part of the path ("Punch1").</summary>
    public string ShortName { get; }

    public Motion Motion { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>A transition to <paramref name="destination"/> that blends over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.15f)
    {
        var transition = new AnimatorTransition(destination, duration);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => FullPath;
}
