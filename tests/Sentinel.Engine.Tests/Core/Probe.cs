using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Core;

/// <summary>Writes every callback it receives into a shared journal as "Object.Callback", then runs its hook.</summary>
internal class Probe : Component
{
    public static List<string> Journal { get; } = [];

    /// <summary>Runs after the callback is journaled, with the callback's name.</summary>
    public Action<string>? Hook { get; set; }

    public int Value { get; set; }

    public int SeenInAwake { get; private set; } = -1;

    /// <summary>Makes an object with a probe; inside a scene build it activates when the build ends.</summary>
    public static Probe Create(string name, Transform? parent = null, bool active = true)
    {
        var target = new GameObject(name);
        if (parent is not null)
        {
            target.Transform.SetParent(parent, worldPositionStays: false);
        }
        var probe = target.AddComponent<Probe>();
        target.SetActive(active);
        return probe;
    }

    /// <summary>The callbacks journaled for one object, without its name; fixed steps only when asked.</summary>
    public static List<string> Of(string objectName, bool withFixedSteps = false) =>
        [.. Journal.Where(line => line.StartsWith(objectName + ".", StringComparison.Ordinal))
            .Select(line => line[(objectName.Length + 1)..])
            .Where(callback => withFixedSteps || callback != nameof(FixedUpdate))];

    protected internal override void Awake()
    {
        SeenInAwake = Value;
        Record(nameof(Awake));
    }

    protected internal override void OnEnable() => Record(nameof(OnEnable));

    protected internal override void Start() => Record(nameof(Start));

    protected internal override void Update() => Record(nameof(Update));

    protected internal override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected internal override void LateUpdate() => Record(nameof(LateUpdate));

    protected internal override void OnDisable() => Record(nameof(OnDisable));

    protected internal override void OnDestroy() => Record(nameof(OnDestroy));

    private void Record(string callback)
    {
        Journal.Add($"{Name}.{callback}");
        Hook?.Invoke(callback);
    }
}
