using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// A person walking a sidewalk loop. Wherever it was set down, it steps onto the loop at its
/// nearest point and walks on; told of danger, it runs along the loop away from it for a while,
/// then walks again.
/// </summary>
public sealed class Pedestrian : Component
{
    private static readonly List<Pedestrian> _active = [];

    /// <summary>The mover on the same object; its path is the loop walked.</summary>
    public WaypointMover? walker;

    public ClipPlayer? clips;

    public string walkClip = ClipNames.Walk;
    public string runClip = ClipNames.Run;
    public float walkSpeed = 1.3f;
    public float runSpeed = 4.2f;

    /// <summary>How long a scare keeps it running, in game seconds.</summary>
    public float panicSeconds = 6f;

    private float _panicLeft;
    private bool _backwards;

    /// <summary>The pedestrians active in the scene.</summary>
    public static IReadOnlyList<Pedestrian> Active => _active;

    public bool IsFleeing => _panicLeft > 0f;

    /// <summary>Runs away along its loop from <paramref name="danger"/>, or goes on running for another spell.</summary>
    public void Flee(Vector3 danger)
    {
        if (walker?.path is not { } path)
        {
            return;
        }
        var ahead = path.DirectionAt(walker.Distance);
        _backwards = Vector3.Dot(ahead, Transform.Position - danger) < 0f;
        walker.faceDirection = !_backwards;
        walker.ChangeSpeed(_backwards ? -runSpeed : runSpeed);
        if (!IsFleeing)
        {
            clips?.CrossFade(runClip, 0.2f);
        }
        _panicLeft = panicSeconds;
    }

    protected override void OnEnable() => _active.Add(this);

    protected override void OnDisable() => _active.Remove(this);

    protected override void Start()
    {
        if (walker?.path is not { } path)
        {
            return;
        }
        walker.startDistance = PathProjection.NearestDistance(path, Transform.Position);
        walker.speed = walkSpeed;
        walker.StartMove();
        clips?.Play(walkClip);
    }

    protected override void Update()
    {
        if (!IsFleeing)
        {
            return;
        }
        _panicLeft -= Time.DeltaTime;
        if (IsFleeing || walker is null)
        {
            return;
        }
        _backwards = false;
        walker.faceDirection = true;
        walker.ChangeSpeed(walkSpeed);
        clips?.CrossFade(walkClip, 0.4f);
    }

    // Running back along the loop, it faces the way it runs.
    protected override void LateUpdate()
    {
        if (!_backwards || walker?.path is not { } path)
        {
            return;
        }
        var heading = -path.DirectionAt(walker.Distance);
        heading.Y = 0f;
        if (heading.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.LookRotation(heading);
        }
    }
}
