using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A camera-facing ribbon left behind a moving object (a rocket's smoke, a tracer's streak): it
/// drops a point whenever the object has moved <see cref="MinVertexDistance"/>, and each point
/// fades out <see cref="Lifetime"/> game seconds after it was dropped.
/// </summary>
public sealed class TrailRenderer : Component, ISlotted
{
    private readonly List<(Vector3 Position, float Born)> _points = [];
    private int _slot = -1;
    private float _clock;

    /// <summary>Seconds a point of the trail lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.2f;

    /// <summary>Width at the head (the object); it narrows to <see cref="EndWidth"/> at the tail.</summary>
    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public bool Additive { get; set; }

    /// <summary>How many points the trail holds; index 0 is the oldest.</summary>
    public int PointCount => _points.Count;

    int ISlotted.Slot
    {
        get => _slot;
        set => _slot = value;
    }

    public Vector3 PointPosition(int index) => _points[index].Position;

    /// <summary>How far point <paramref name="index"/> is through its life, 0 new and 1 gone.</summary>
    public float PointAge(int index) => Lifetime > 0f ? (_clock - _points[index].Born) / Lifetime : 1f;

    /// <summary>Forgets the trail (after a teleport, or when a pooled object is reused).</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).Trails.Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).Trails.Remove(this);

    protected internal override void LateUpdate()
    {
        _clock += Time.DeltaTime;
        var expired = 0;
        while (expired < _points.Count && _clock - _points[expired].Born >= Lifetime)
        {
            expired++;
        }
        _points.RemoveRange(0, expired);
        var head = Transform.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, head) >= MinVertexDistance * MinVertexDistance)
        {
            _points.Add((head, _clock));
        }
    }
}
