using Sentinel.Engine.Core;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Plays clips by name without a state machine: Play, CrossFade, Stop and IsPlaying, each clip with
/// its own <see cref="ClipState"/>. Higher layers take weight first; within a layer weights are
/// normalised when they sum above 1, and whatever weight is left holds the rest pose. Clip events
/// call methods by name on <see cref="EventReceiver"/>, once per pass.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<ClipState> _states = [];
    private readonly Dictionary<string, ClipState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> _events = [];
    private readonly PoseAccumulator _accumulator = new();
    private readonly PoseOffsets _pose = new();
    private BoneBinding? _bones;

    /// <summary>The clip <see cref="PlayAutomatically"/> starts, and that <see cref="Play()"/> plays.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public bool FireEvents { get; set; } = true;

    /// <summary>The object whose components receive clip events; this object when unset.</summary>
    public GameObject? EventReceiver { get; set; }

    public IReadOnlyList<ClipState> States => _states;

    /// <summary>Sets the wrap mode of every clip at once ("play once" for a whole character); reads the first clip's.</summary>
    public WrapMode WrapMode
    {
        get => _states.Count > 0 ? _states[0].WrapMode : WrapMode.Loop;
        set
        {
            foreach (var state in _states)
            {
                state.WrapMode = value;
            }
        }
    }

    public int ClipCount => _states.Count;

    /// <summary>True while any clip plays.</summary>
    public bool IsAnyPlaying => _states.Exists(state => state.Enabled);

    /// <summary>The state of the clip of that name, or null.</summary>
    public ClipState? this[string name] => _byName.GetValueOrDefault(name);

    /// <summary>Adds a clip under its own name (or <paramref name="name"/>); the first one becomes the default clip.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (_byName.TryGetValue(name, out var existing))
        {
            _states.Remove(existing);
        }
        var state = new ClipState(name, clip);
        _states.Add(state);
        _byName[name] = state;
        DefaultClip ??= name;
        _bones ??= new BoneBinding(Transform);
        _bones.TrackBones(clip);
        return state;
    }

    public void AddClips(IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
        {
            AddClip(clip);
        }
    }

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out var state) && state.Enabled;

    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Plays the clip at full weight and stops the others of its layer; a clip already playing is not rewound.</summary>
    public bool Play(string name)
    {
        if (Find(name) is not { } state)
        {
            return false;
        }
        foreach (var other in _states)
        {
            if (other != state && other.Layer == state.Layer)
            {
                other.Stop();
            }
        }
        if (!state.Enabled)
        {
            state.Rewind();
        }
        state.Enabled = true;
        state.Weight = 1f;
        state.TargetWeight = 1f;
        state.FadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while the others of its layer fade out and stop.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f)
        {
            return Play(name);
        }
        if (Find(name) is not { } state)
        {
            return false;
        }
        var rate = 1f / fadeLength;
        foreach (var other in _states)
        {
            if (other != state && other.Layer == state.Layer && other.Enabled)
            {
                other.TargetWeight = 0f;
                other.FadeSpeed = rate;
            }
        }
        if (!state.Enabled)
        {
            state.Rewind();
            state.Weight = 0f;
        }
        state.Enabled = true;
        state.TargetWeight = 1f;
        state.FadeSpeed = rate;
        return true;
    }

    /// <summary>Stops the clip and rewinds it.</summary>
    public void Stop(string name) => Find(name)?.Stop();

    /// <summary>Stops every clip.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.Stop();
        }
    }

    public void Animate(float deltaTime)
    {
        if (_bones is null)
        {
            return;
        }
        _events.Clear();
        foreach (var state in _states)
        {
            if (state.Enabled)
            {
                Advance(state, deltaTime);
            }
        }
        WritePose();
        if (_events.Count > 0)
        {
            var receiver = EventReceiver ?? GameObject;
            // An event that deactivates, disables or destroys the player ends the list.
            for (var i = 0; i < _events.Count && IsActiveAndEnabled; i++)
            {
                NamedCall.Send(receiver, _events[i].Method, _events[i].Argument);
            }
            _events.Clear();
        }
    }

    protected internal override void OnEnable() => AnimationScene.Of(GameObject.World).Add(this);

    protected internal override void Start()
    {
        if (PlayAutomatically && DefaultClip is not null && !IsAnyPlaying)
        {
            Play(DefaultClip);
        }
    }

    protected internal override void OnDisable() => AnimationScene.Of(GameObject.World).Remove(this);

    private ClipState? Find(string name)
    {
        if (_byName.TryGetValue(name, out var state))
        {
            return state;
        }
        Log.Warning($"{Name}: clip {name} could not be played because this clip player has no clip of that name");
        return null;
    }

    private void Advance(ClipState state, float deltaTime)
    {
        var from = state.PreciseTime;
        var to = from + (double)deltaTime * state.Speed;
        var length = state.Length;
        var ends = state.WrapMode is WrapMode.Once or WrapMode.Clamp;
        if (ends)
        {
            to = System.Math.Clamp(to, 0.0, length);
        }
        if (FireEvents && !state.FadingOut)
        {
            EventCrossing.Collect(state.Clip, state.WrapMode, from, to, _events);
        }
        state.PreciseTime = to;
        state.Fade(deltaTime);
        var finished = state.Speed >= 0f ? to >= length : to <= 0.0;
        if (state.WrapMode == WrapMode.Once && finished)
        {
            state.Stop();
        }
    }

    private void WritePose()
    {
        var bones = _bones!;
        _pose.Reset(bones.Count);
        _accumulator.Clear(bones.Count);
        var (highest, lowest) = LayerRange();
        var remaining = 1f;
        for (var layer = highest; layer >= lowest && remaining > 0f; layer--)
        {
            var sum = 0f;
            foreach (var state in _states)
            {
                if (state.Enabled && state.Layer == layer)
                {
                    sum += state.Weight;
                }
            }
            if (sum <= 0f)
            {
                continue;
            }
            var scale = remaining / System.Math.Max(sum, 1f);
            foreach (var state in _states)
            {
                if (state.Enabled && state.Layer == layer)
                {
                    var wrap = state.WrapMode == WrapMode.Once ? WrapMode.Clamp : state.WrapMode;
                    _accumulator.Add(state.Clip, bones.TrackBones(state.Clip), state.Clip.LocalTime(state.PreciseTime, wrap), state.Weight * scale);
                }
            }
            remaining *= 1f - System.Math.Min(sum, 1f);
        }
        _accumulator.MixInto(_pose, isBaseLayer: true, 1f);
        bones.Apply(_pose);
    }

    private (int Highest, int Lowest) LayerRange()
    {
        var highest = 0;
        var lowest = 0;
        foreach (var state in _states)
        {
            if (state.Enabled)
            {
                highest = System.Math.Max(highest, state.Layer);
                lowest = System.Math.Min(lowest, state.Layer);
            }
        }
        return (highest, lowest);
    }
}
