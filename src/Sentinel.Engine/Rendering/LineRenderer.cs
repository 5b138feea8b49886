using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A flat ribbon through a list of points that always faces the camera (tracers, laser sights,
/// ropes), its width and colour running from the start to the end of the line.
/// </summary>
public sealed class LineRenderer : Component, ISlotted
{
    private int _slot = -1;

    /// <summary>The points, in world space or, with <see cref="UseWorldSpace"/> off, in the object's space.</summary>
    public List<Vector3> Positions { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Adds light instead of covering what is behind (tracers, beams).</summary>
    public bool Additive { get; set; }

    int ISlotted.Slot
    {
        get => _slot;
        set => _slot = value;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    /// <summary>Replaces the points with a straight segment.</summary>
    public void SetSegment(Vector3 from, Vector3 to)
    {
        Positions.Clear();
        Positions.Add(from);
        Positions.Add(to);
    }

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).Lines.Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).Lines.Remove(this);
}
