using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Kits.Paths;

/// <summary>
/// Moves its object along a <see cref="WaypointPath"/> at a steady speed in game time: started,
/// stopped, paused (open-ended or for a number of seconds), resumed, and re-timed on the way.
/// </summary>
public sealed class WaypointMover : Component
{
    public WaypointPath? path;

    /// <summary>Metres per second of game time.</summary>
    public float speed = 2f;

    /// <summary>Turn the object along the direction of travel (yaw only).</summary>
    public bool faceDirection = true;

    /// <summary>Start moving whenever the object becomes active.</summary>
    public bool startOnEnable;

    /// <summary>Where along the path a start places the object, so several movers can share one loop.</summary>
    public float startDistance;

    private float _distance;
    private float _pauseLeft;

    /// <summary>A path without a loop reached its end; the mover has stopped.</summary>
    public event Action? PathEnded;

    public bool IsMoving { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Distance travelled along the path from its start.</summary>
    public float Distance => _distance;

    /// <summary>Places the object at <see cref="startDistance"/> and moves on from there.</summary>
    public void StartMove()
    {
        if (path is null)
        {
            return;
        }
        _distance = path.Normalize(startDistance);
        IsMoving = true;
        IsPaused = false;
        Place();
    }

    /// <summary>Stops where it stands; a later <see cref="StartMove"/> begins again.</summary>
    public void Stop()
    {
        IsMoving = false;
        IsPaused = false;
    }

    /// <summary>Holds still until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (IsMoving)
        {
            IsPaused = true;
            _pauseLeft = float.PositiveInfinity;
        }
    }

    /// <summary>Holds still for that many seconds of game time, then goes on by itself.</summary>
    public void Pause(float seconds)
    {
        if (IsMoving)
        {
            IsPaused = true;
            _pauseLeft = Math.Max(0f, seconds);
        }
    }

    public void Resume() => IsPaused = false;

    /// <summary>A moving object on an open path jumps to its last point and ends there (a skipped cut scene).</summary>
    public void Finish()
    {
        if (!IsMoving || path is null || path.loop)
        {
            return;
        }
        _distance = path.Length;
        IsMoving = false;
        IsPaused = false;
        Place();
        PathEnded?.Invoke();
    }

    public void ChangeSpeed(float metresPerSecond)
    {
        if (float.IsFinite(metresPerSecond))
        {
            speed = metresPerSecond;
        }
    }

    protected override void OnEnable()
    {
        if (startOnEnable)
        {
            StartMove();
        }
    }

    protected override void Update()
    {
        if (!IsMoving || path is null)
        {
            return;
        }
        if (IsPaused)
        {
            _pauseLeft -= Time.DeltaTime;
            if (_pauseLeft > 0f)
            {
                return;
            }
            IsPaused = false;
        }
        _distance += speed * Time.DeltaTime;
        var ended = !path.loop && _distance >= path.Length;
        _distance = path.Normalize(_distance);
        Place();
        if (ended)
        {
            IsMoving = false;
            PathEnded?.Invoke();
        }
    }

    private void Place()
    {
        Transform.Position = path!.PointAt(_distance);
        if (!faceDirection)
        {
            return;
        }
        var direction = path.DirectionAt(_distance);
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.LookRotation(direction);
        }
    }
}
