namespace Sentinel.Engine.Animation;

/// <summary>
/// A named animation state machine: parameters and layers of states. It is a shared definition;
/// each <see cref="Animator"/> that runs it keeps its own parameter values and play heads.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorLayer> _layers = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(new(name, AnimatorParameterType.Float, value));

    public AnimatorController AddInt(string name, int value = 0) => AddParameter(new(name, AnimatorParameterType.Int, value));

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(new(name, AnimatorParameterType.Bool, value ? 1f : 0f));

    public AnimatorController AddTrigger(string name) => AddParameter(new(name, AnimatorParameterType.Trigger));

    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        if (FindParameter(parameter.Name) is not null)
        {
            throw new ArgumentException($"Controller {Name} already has a parameter {parameter.Name}.", nameof(parameter));
        }
        _parameters.Add(parameter);
        return this;
    }

    /// <summary>Adds a layer; the first one is the base layer and always weighs 1.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, _layers.Count == 0 ? 1f : weight);
        _layers.Add(layer);
        return layer;
    }

    public AnimatorParameter? FindParameter(string name) => _parameters.Find(parameter => parameter.Name == name);

    /// <summary>The state of that path in any layer (or "Layer.Path" for one layer), or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var layer in _layers)
        {
            var state = layer.FindState(name)
                ?? (name.StartsWith(layer.Name + ".", StringComparison.Ordinal) ? layer.FindState(name[(layer.Name.Length + 1)..]) : null);
            if (state is not null)
            {
                return state;
            }
        }
        return null;
    }

    public override string ToString() => Name;
}
