using System.Collections;

namespace Sentinel.Engine.Core;

/// <summary>
/// Base of every game component. Override only the callbacks a type needs: the engine calls a
/// per-frame phase only for the types that override it. Lifecycle: Awake (first activation) →
/// OnEnable → Start (before the first update) → Update / FixedUpdate / LateUpdate → OnDisable → OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private int _updateSlot = -1;
    private int _fixedSlot = -1;
    private int _lateSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Disabling stops the callbacks but not the component's timed routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (IsDestroyed || !GameObject.ActiveInHierarchy)
            {
                return;
            }
            if (value)
            {
                Lifecycle.Enable(this);
            }
            else
            {
                Lifecycle.Disable(this);
            }
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled => Live;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal ComponentType Type { get; set; } = null!;

    internal List<Routine>? Routines { get; set; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Current.Routines.Start(this, body, null);

    /// <summary>Starts the routine method of this name (no parameter, or one taking <paramref name="argument"/>).</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        if (NamedCall.TryInvoke(this, methodName, argument, out var result) && result is IEnumerator body)
        {
            return World.Current.Routines.Start(this, body, methodName);
        }
        Log.Error($"{Name} ({GetType().Name}) has no routine named {methodName}");
        return Routine.Finished;
    }

    /// <summary>Stops every routine of this component that was started by this method name.</summary>
    public void StopRoutine(string methodName) => RoutineScheduler.Stop(this, methodName);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>This object's collider (or body) began touching another; <paramref name="collision"/> describes the other side.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Physics.Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Physics.Collision collision)
    {
    }

    /// <summary>A trigger of this object began overlapping <paramref name="other"/>, or this object entered the trigger <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider other)
    {
    }

    internal int PhaseSlot(Phase phase) => phase switch
    {
        Phase.Update => _updateSlot,
        Phase.FixedUpdate => _fixedSlot,
        _ => _lateSlot,
    };

    internal void SetPhaseSlot(Phase phase, int slot)
    {
        switch (phase)
        {
            case Phase.Update: _updateSlot = slot; break;
            case Phase.FixedUpdate: _fixedSlot = slot; break;
            default: _lateSlot = slot; break;
        }
    }
}
