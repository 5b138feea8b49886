namespace Sentinel.Engine.Animation;

/// <summary>
/// An animator's parameter values by name. They outlive a controller swap: a new controller adds
/// the parameters it lacks with their defaults and keeps the values of the rest.
/// </summary>
internal sealed class AnimatorParameters : IAnimatorValues
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public void Include(AnimatorController controller)
    {
        foreach (var parameter in controller.Parameters)
        {
            if (!_entries.ContainsKey(parameter.Name))
            {
                _entries[parameter.Name] = new Entry(parameter.Type) { Value = parameter.DefaultValue };
            }
        }
    }

    public Entry? Find(string name) => _entries.GetValueOrDefault(name);

    public float Value(string parameter) => _entries.TryGetValue(parameter, out var entry) ? entry.Value : 0f;

    /// <summary>Clears the triggers among these conditions: the transition that tested them used them up.</summary>
    public void ConsumeTriggers(IReadOnlyList<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
        {
            if (_entries.TryGetValue(condition.Parameter, out var entry) && entry.Type == AnimatorParameterType.Trigger)
            {
                entry.Value = 0f;
            }
        }
    }

    public bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(Value(condition.Parameter)))
            {
                return false;
            }
        }
        return true;
    }

    internal sealed class Entry(AnimatorParameterType type)
    {
        public AnimatorParameterType Type { get; } = type;

        public float Value { get; set; }

        /// <summary>The rate a damped float is moving at, carried between damped sets.</summary>
        public float Velocity { get; set; }
    }
}
