using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Hero;

/// <summary>
/// The hero robot's orbit camera, on the robot, driving the camera object <see cref="cam"/>: it
/// stays behind the robot's heading at a pitch the look input moves between <see cref="minAngleY"/>
/// and <see cref="maxAngleY"/>, follows the robot through critically damped springs (solved exactly
/// per frame, so a steady flight holds still on screen at any frame rate), and pulls in
/// in front of any wall between the robot and itself, easing back out once the view is clear.
/// </summary>
public sealed class HeroCamera : Component
{
    /// <summary>Lowest pitch in degrees (negative looks up from below the robot's head).</summary>
    public int minAngleY = -15;

    /// <summary>Highest pitch in degrees (looking down on the robot).</summary>
    public int maxAngleY = 60;

    public Transform? cam;

    /// <summary>Pitch at start, degrees.</summary>
    public float startAngleY = 6f;

    /// <summary>Distance from the pivot behind the robot on foot.</summary>
    public float distance = 7f;

    /// <summary>Distance in flight: a little farther, to see where the robot is going.</summary>
    public float flightDistance = 8f;

    /// <summary>Share of the distance kept while zoomed in.</summary>
    public float zoomedScale = 0.55f;

    /// <summary>The zoom button brings the camera closer until pressed again.</summary>
    public bool isZoomed;

    /// <summary>Smooth time of the change between the two distances, seconds.</summary>
    public float distanceTime = 0.5f;

    /// <summary>Extra pitch, degrees, once a wall has pulled the camera all the way in: it rises over the robot instead of filling the view with it.</summary>
    public float riseAngle = 50f;

    /// <summary>How quickly the camera rises and settles again (1/s).</summary>
    public float riseRate = 4f;

    /// <summary>Share of the distance the camera needs behind the robot; with less (a corner, a narrow gap) it looks for a steeper line.</summary>
    public float squeezeShare = 0.4f;

    /// <summary>Steepest pitch, degrees, that a squeezed camera climbs to, looking down on the robot from above.</summary>
    public float squeezeAngleY = 82f;

    /// <summary>Height of the pivot above the robot's feet.</summary>
    public float pivotHeight = 2.4f;

    /// <summary>Degrees per second of pitch at full look input.</summary>
    public float pitchSpeed = 90f;

    /// <summary>Smooth times of the horizontal and vertical follow and of the yaw, seconds.</summary>
    public float followTime = 0.06f;
    public float verticalFollowTime = 0.12f;
    public float yawTime = 0.12f;

    /// <summary>Radius of the sphere kept clear of walls around the camera.</summary>
    public float collisionRadius = 0.35f;

    /// <summary>Layers the camera may not enter.</summary>
    public int collisionLayers = Physics.LayerMask(Combat.Layers.Environment);

    /// <summary>How quickly the camera eases back out once the view is clear (1/s).</summary>
    public float returnRate = 3f;

    /// <summary>A jump of the robot farther than this (a level placing it) moves the camera at once.</summary>
    public float snapDistance = 20f;

    private const float SqueezeStep = 8f;

    private CriticalSpring _x, _y, _z, _yaw, _distance;
    private HeroCtrl? _hero;
    private float _rise;
    private float _robotYaw;
    private float _pitch;
    private float _reach;

    protected override void Awake() => _hero = GetComponent<HeroCtrl>();

    protected override void OnEnable()
    {
        _pitch = Mathf.Clamp(startAngleY, minAngleY, maxAngleY);
        Snap();
    }

    // The look pad feeds the pitch axis for one frame and clears it after the frame's updates.
    protected override void Update() =>
        _pitch = Mathf.Clamp(_pitch - Input.GetAxis("Vertical_Touch") * pitchSpeed * Time.DeltaTime, minAngleY, maxAngleY);

    protected override void LateUpdate()
    {
        if (cam is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var robotPivot = RobotPivot();
        if (Vector3.Distance(robotPivot, Pivot) > snapDistance)
        {
            Snap();
        }
        // Unwrapped, so that the spring turns the short way round through ±180°.
        _robotYaw += Mathf.DeltaAngle(_robotYaw, RobotYaw());
        _yaw.Step(_robotYaw, yawTime, dt);
        _x.Step(robotPivot.X, followTime, dt);
        _y.Step(robotPivot.Y, verticalFollowTime, dt);
        _z.Step(robotPivot.Z, followTime, dt);
        _distance.Step(WantedDistance(), distanceTime, dt);
        Place(robotPivot, dt);
    }

    private Vector3 Pivot => new(_x.Value, _y.Value, _z.Value);

    /// <summary>The zoom button: closer, or back out again.</summary>
    public void ToggleZoom() => isZoomed = !isZoomed;

    private float WantedDistance() =>
        (_hero is not null && _hero.PlayerState() ? flightDistance : distance) * (isZoomed ? zoomedScale : 1f);

    // The camera sits on the line from the robot's own pivot to the spot behind the smoothed pivot,
    // no farther than a sphere cast along it reaches. How far the unraised line reaches decides how
    // high the camera rises (eased in frame time, so walking up to a wall tilts the view rather than
    // popping it); an overhang above the raised line only shortens it and cannot raise it further.
    private void Place(Vector3 robotPivot, float dt)
    {
        var (_, room) = Line(robotPivot, Rotations.Euler(_pitch, _yaw.Value, 0f));
        var rise = (1f - Mathf.Clamp01(room / MathF.Max(_distance.Value, 0.1f))) * riseAngle;
        rise = UnsqueezedRise(robotPivot, MathF.Min(rise, MathF.Max(maxAngleY - _pitch, 0f)));
        _rise = dt > 0f ? _rise + (rise - _rise) * (1f - MathF.Exp(-riseRate * dt)) : rise;
        var rotation = Rotations.Euler(MathF.Min(_pitch + _rise, MathF.Max(squeezeAngleY, maxAngleY)), _yaw.Value, 0f);
        var (direction, allowed) = Line(robotPivot, rotation);
        _reach = allowed < _reach || dt <= 0f ? allowed : Mathf.LerpUnclamped(_reach, allowed, 1f - MathF.Exp(-returnRate * dt));
        cam!.SetPositionAndRotation(robotPivot + direction * MathF.Min(_reach, allowed), rotation);
    }

    // Squeezed, the raised line leaves the camera too little room (a corner, a narrow gap between
    // buildings): the nearest line with room enough is taken instead, looking first between the
    // raised and the unraised pitch (under an overhang the lower line is the open one), then
    // steeper, up to squeezeAngleY, so that the camera looks down on the robot from above rather
    // than pressing against its back; with none, the one with the most room.
    private float UnsqueezedRise(Vector3 robotPivot, float rise)
    {
        var need = _distance.Value * squeezeShare;
        var raised = _pitch + rise;
        var bestPitch = raised;
        var best = Room(robotPivot, raised);
        var lower = MathF.Ceiling(rise / SqueezeStep);
        var higher = MathF.Floor((squeezeAngleY - raised) / SqueezeStep);
        for (var i = 1; best < need && i <= lower + higher; i++)
        {
            var pitch = i <= lower ? MathF.Max(raised - i * SqueezeStep, _pitch) : raised + (i - lower) * SqueezeStep;
            var room = Room(robotPivot, pitch);
            if (room >= need || room > best + 0.05f)
            {
                best = room;
                bestPitch = pitch;
            }
        }
        return bestPitch - _pitch;
    }

    private float Room(Vector3 robotPivot, float pitch) => Line(robotPivot, Rotations.Euler(pitch, _yaw.Value, 0f)).Allowed;

    // The line from the robot's pivot to the wanted spot at this rotation, and how far along it the camera fits.
    private (Vector3 Direction, float Allowed) Line(Vector3 robotPivot, Quaternion rotation)
    {
        var offset = Pivot - Vector3.Transform(Vector3.UnitZ, rotation) * _distance.Value - robotPivot;
        var length = offset.Length();
        if (length < 1e-4f)
        {
            return (-Vector3.Transform(Vector3.UnitZ, rotation), length);
        }
        var direction = offset / length;
        var allowed = Physics.SphereCast(robotPivot, collisionRadius, direction, out var hit, length, collisionLayers)
            ? hit.Distance
            : length;
        return (direction, allowed);
    }

    private void Snap()
    {
        var pivot = RobotPivot();
        _x.Reset(pivot.X);
        _y.Reset(pivot.Y);
        _z.Reset(pivot.Z);
        _robotYaw = RobotYaw();
        _yaw.Reset(_robotYaw);
        _distance.Reset(WantedDistance());
        _reach = float.PositiveInfinity;
        _rise = 0f;
        if (cam is not null)
        {
            Place(pivot, 0f);
        }
    }

    private Vector3 RobotPivot() => Transform.Position + Vector3.UnitY * pivotHeight;

    private float RobotYaw()
    {
        var forward = Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
    }
}
