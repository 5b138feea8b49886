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
        for (var i = 0; i < conditions.Count; i++)
        {
            if (_entries.TryGetValue(conditions[i].Parameter, out var entry) && entry.Type == AnimatorParameterType.Trigger)
            {
                entry.Value = 0f;
            }
        }
    }

    public bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        // Indexed loops: this runs every frame for every transition, and an interface foreach allocates.
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Holds(Value(conditions[i].Parameter)))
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
