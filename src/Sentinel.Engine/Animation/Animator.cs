using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object's bones: parameters steer its layers'
/// state machines, each frame the layers' poses are mixed and written to the bones, root motion is
/// handed to the owner and clip events call methods by name on <see cref="EventReceiver"/>.
/// Swapping the controller keeps the parameter values.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly AnimatorParameters _parameters = new();
    private readonly List<LayerPlayback> _layers = [];
    private readonly List<AnimationEvent> _events = [];
    private readonly PoseAccumulator _accumulator = new();
    private readonly PoseOffsets _pose = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private BoneBinding? _bones;
    private AnimatorController? _controller;
    private int _controllerVersion;

    /// <summary>The running controller. Setting another one restarts every layer in its default state and keeps parameter values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            _controller = value;
            _controllerVersion++;
            _layers.Clear();
            if (value is null)
            {
                return;
            }
            _parameters.Include(value);
            foreach (var layer in value.Layers)
            {
                _layers.Add(new LayerPlayback(layer));
            }
            BindClips();
        }
    }

    /// <summary>Playback speed of every layer; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Without an <see cref="IAnimatorMoveHandler"/> on the object, whether root motion moves the transform.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Whether clip events call their methods.</summary>
    public bool FireEvents { get; set; } = true;

    /// <summary>The object whose components receive clip events; this object when unset.</summary>
    public GameObject? EventReceiver { get; set; }

    /// <summary>Root displacement of the last step, turned into world space and scaled with the object.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Root turn of the last step, applied on the right of the object's rotation.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public int LayerCount => _layers.Count;

    public string GetLayerName(int layer) => _layers[layer].Layer.Name;

    public int GetLayerIndex(string name) => _layers.FindIndex(layer => layer.Layer.Name == name);

    public float GetLayerWeight(int layer) => _layers[layer].Weight;

    /// <summary>Sets a later layer's weight (0…1); the base layer always weighs 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0)
        {
            _layers[layer].Weight = Mathf.Clamp01(weight);
        }
    }

    public bool HasParameter(string name) => _parameters.Find(name) is not null;

    public float GetFloat(string name) => _parameters.Value(name);

    public bool GetBool(string name) => _parameters.Value(name) != 0f;

    public int GetInteger(string name) => (int)_parameters.Value(name);

    public void SetFloat(string name, float value)
    {
        if (Entry(name, AnimatorParameterType.Float) is { } entry)
        {
            entry.Value = value;
            entry.Velocity = 0f;
        }
    }

    /// <summary>Moves the float towards <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds over repeated calls.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (Entry(name, AnimatorParameterType.Float) is { } entry)
        {
            var velocity = entry.Velocity;
            entry.Value = dampTime <= 0f ? value : Mathf.SmoothDamp(entry.Value, value, ref velocity, dampTime, deltaTime);
            entry.Velocity = dampTime <= 0f ? 0f : velocity;
        }
    }

    public void SetBool(string name, bool value)
    {
        if (Entry(name, AnimatorParameterType.Bool) is { } entry)
        {
            entry.Value = value ? 1f : 0f;
        }
    }

    public void SetInteger(string name, int value)
    {
        if (Entry(name, AnimatorParameterType.Int) is { } entry)
        {
            entry.Value = value;
        }
    }

    public void SetTrigger(string name)
    {
        if (Entry(name, AnimatorParameterType.Trigger) is { } entry)
        {
            entry.Value = 1f;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Entry(name, AnimatorParameterType.Trigger) is { } entry)
        {
            entry.Value = 0f;
        }
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        if (layer >= _layers.Count)
        {
            return AnimatorStateInfo.None;
        }
        var playback = _layers[layer];
        return playback.Info(playback.Current ?? playback.Layer.DefaultState, playback.CurrentTime, Speed, _parameters);
    }

    /// <summary>The state a layer is blending towards, or <see cref="AnimatorStateInfo.None"/>.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer = 0)
    {
        if (layer >= _layers.Count)
        {
            return AnimatorStateInfo.None;
        }
        var playback = _layers[layer];
        return playback.Info(playback.Next, playback.NextTime, Speed, _parameters);
    }

    public bool IsInTransition(int layer = 0) => layer < _layers.Count && _layers[layer].InTransition;

    /// <summary>Jumps a layer to a state by full path or short name; false (and a warning) when it has none.</summary>
    public bool Play(string state, int layer = 0, float normalizedTime = 0f) => Go(state, layer, 0f, normalizedTime);

    /// <summary>Blends a layer into a state over <paramref name="duration"/> seconds.</summary>
    public bool CrossFade(string state, float duration, int layer = 0, float normalizedTime = 0f) => Go(state, layer, duration, normalizedTime);

    /// <summary>Advances by <paramref name="deltaTime"/> seconds: what the animation step does each frame.</summary>
    public void Animate(float deltaTime)
    {
        if (_controller is null || _layers.Count == 0)
        {
            return;
        }
        _bones ??= new BoneBinding(Transform);
        var version = _controllerVersion;
        _events.Clear();
        var root = (Position: Vector3.Zero, Yaw: 0f);
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            var events = FireEvents && (i == 0 || layer.Weight > 0f) ? _events : null;
            var step = layer.Advance(deltaTime, Speed, _parameters, events);
            if (i == 0)
            {
                // Only the base layer moves the owner.
                root = step;
            }
        }
        WritePose();
        HandOverRootMotion(root.Position, root.Yaw);
        Dispatch(version);
    }

    protected internal override void OnEnable() => AnimationScene.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => AnimationScene.Of(GameObject.World).Remove(this);

    private void BindClips()
    {
        _bones ??= new BoneBinding(Transform);
        foreach (var layer in _controller!.Layers)
        {
            foreach (var state in layer.States)
            {
                foreach (var clip in state.Motion.Clips)
                {
                    _bones.TrackBones(clip);
                }
            }
        }
    }

    private void WritePose()
    {
        var bones = _bones!;
        _pose.Reset(bones.Count);
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (i > 0 && layer.Weight <= 0f)
            {
                continue;
            }
            _accumulator.Clear(bones.Count);
            layer.Sample(_accumulator, bones, _parameters);
            _accumulator.MixInto(_pose, i == 0, layer.Weight);
        }
        bones.Apply(_pose);
    }

    private void HandOverRootMotion(Vector3 localPosition, float yaw)
    {
        DeltaPosition = Vector3.Transform(localPosition * Transform.LossyScale, Transform.Rotation);
        DeltaRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        if (GetComponent<IAnimatorMoveHandler>() is { } handler)
        {
            // A throwing handler is logged; the clip events of the step still fire.
            try
            {
                handler.OnAnimatorMove(this);
            }
            catch (Exception exception)
            {
                Callbacks.Report((Component)handler, nameof(IAnimatorMoveHandler.OnAnimatorMove), exception);
            }
        }
        else if (ApplyRootMotion)
        {
            Transform.Position += DeltaPosition;
            Transform.LocalRotation *= DeltaRotation;
        }
    }

    // Events run after the pose is written; one that swaps the controller, or deactivates, disables
    // or destroys the animator, ends the list.
    private void Dispatch(int version)
    {
        if (_events.Count == 0)
        {
            return;
        }
        var receiver = EventReceiver ?? GameObject;
        for (var i = 0; i < _events.Count && version == _controllerVersion && IsActiveAndEnabled; i++)
        {
            NamedCall.Send(receiver, _events[i].Method, _events[i].Argument);
        }
        _events.Clear();
    }

    private bool Go(string stateName, int layer, float duration, float normalizedTime)
    {
        var state = layer < _layers.Count ? _layers[layer].Layer.FindState(stateName) : null;
        if (state is null)
        {
            Log.Warning($"{Name}: animator state {stateName} not found in layer {layer} of {_controller?.Name ?? "no controller"}");
            return false;
        }
        _layers[layer].CrossFade(state, duration, normalizedTime);
        return true;
    }

    private AnimatorParameters.Entry? Entry(string name, AnimatorParameterType type)
    {
        var entry = _parameters.Find(name);
        var fits = entry is not null && (entry.Type == type || (entry.Type == AnimatorParameterType.Trigger && type == AnimatorParameterType.Bool));
        if (!fits && _warned.Add(name))
        {
            Log.Warning(entry is null
                ? $"{Name}: animator parameter {name} does not exist"
                : $"{Name}: animator parameter {name} is a {entry.Type}, not a {type}");
        }
        return fits ? entry : null;
    }
}
