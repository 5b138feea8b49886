using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// The aim point the robot's weapons share, on the object tagged "Target". Once a frame it follows
/// the view's centre line: onto the enemy nearest that line's heading within <see cref="lockAngle"/>
/// degrees (and <see cref="lockPitch"/> above or below it) and in sight, else onto the first thing the line meets within reach, else to the end of reach.
/// A marker shows on the enemy it holds; rockets fly to the point and the miniguns turn to it.
/// </summary>
public sealed class WeaponAim : Component
{
    /// <summary>The camera whose centre line aims.</summary>
    public Transform? view;

    /// <summary>The robot; the line starts beside it, so it never aims at itself.</summary>
    public Transform? owner;

    public float range = RobotWeapons.Rocket.Range;

    /// <summary>How far to either side of the centre line an enemy may stand and still be aimed at, in degrees.</summary>
    public float lockAngle = 9f;

    /// <summary>How far above or below the centre line it may stand: the camera's pitch follows the terrain and the walls more than the aim.</summary>
    public float lockPitch = 30f;

    /// <summary>The height on an enemy the weapons aim at, above its feet.</summary>
    public float aimHeight = 1.1f;

    /// <summary>Shown over the enemy being aimed at.</summary>
    public GameObject? marker;

    /// <summary>Seconds between looks for the enemies in reach; in between, those found are followed where they go.</summary>
    public float scanInterval = 0.25f;

    private readonly List<Collider> _near = [];
    private readonly List<GameObject> _inReach = [];
    private long _frame = -1;
    private float _nextScan;

    /// <summary>The enemy the aim holds, if any.</summary>
    public GameObject? Enemy { get; private set; }

    /// <summary>Where the weapons aim.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Where the aiming line starts: on the view's centre line, level with the robot.</summary>
    public Vector3 Origin { get; private set; }

    protected override void OnDisable()
    {
        Enemy = null;
        marker?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        Refresh();
        if (marker is null)
        {
            return;
        }
        marker.SetActive(Enemy is not null);
        if (Enemy is not null)
        {
            marker.Transform.Position = Enemy.Transform.Position + Vector3.UnitY * 0.05f;
        }
    }

    /// <summary>Brings the aim up to date for this frame (the weapons call it before they use it).</summary>
    public void Refresh()
    {
        if (_frame == Time.FrameCount || view is null || owner is null)
        {
            return;
        }
        _frame = Time.FrameCount;
        var forward = view.Forward;
        var along = Vector3.Dot(owner.Position - view.Position, forward);
        Origin = view.Position + forward * MathF.Max(along + 1f, 0f);
        Enemy = NearestEnemy(forward);
        if (Enemy is not null)
        {
            Point = Enemy.Transform.Position + Vector3.UnitY * aimHeight;
        }
        else
        {
            Point = Physics.Raycast(Origin, forward, out var hit, range) ? hit.Point : Origin + forward * range;
        }
        Transform.Position = Point;
    }

    private GameObject? NearestEnemy(Vector3 forward)
    {
        if (Time.GameTime >= _nextScan)
        {
            _nextScan = Time.GameTime + scanInterval;
            ScanReach();
        }
        GameObject? best = null;
        var bestAngle = lockAngle;
        for (var i = 0; i < _inReach.Count; i++)
        {
            var candidate = _inReach[i];
            if (!candidate.IsAlive() || !candidate.ActiveInHierarchy || !candidate.CompareTag(Tags.Enemy))
            {
                continue;
            }
            var centre = candidate.Transform.Position + Vector3.UnitY * aimHeight;
            var (angle, pitch) = Off(centre - Origin, forward);
            if (angle < bestAngle && pitch <= lockPitch && !Physics.Linecast(Origin, centre, Physics.LayerMask(Layers.Environment)))
            {
                best = candidate;
                bestAngle = angle;
            }
        }
        return best;
    }

    // The sphere query is the costly part (and allocates inside the physics library), so it runs a
    // few times a second rather than every frame.
    private void ScanReach()
    {
        _inReach.Clear();
        Physics.OverlapSphere(owner!.Position, range, _near, Physics.LayerMask(Layers.Characters), QueryTriggers.Collide);
        for (var i = 0; i < _near.Count; i++)
        {
            var candidate = _near[i].GameObject;
            if (candidate.CompareTag(Tags.Enemy) && !_inReach.Contains(candidate))
            {
                _inReach.Add(candidate);
            }
        }
        _near.Clear();
    }

    // How far a direction lies off the view's heading to the side, and above or below it, in degrees.
    private static (float Side, float Pitch) Off(Vector3 to, Vector3 forward)
    {
        var heading = MathF.Atan2(forward.X, forward.Z);
        var bearing = MathF.Atan2(to.X, to.Z);
        var side = MathF.Abs(Mathf.DeltaAngle(heading * Mathf.Rad2Deg, bearing * Mathf.Rad2Deg));
        var across = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        var viewLevel = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        var pitch = MathF.Abs(MathF.Atan2(to.Y, across) - MathF.Atan2(forward.Y, viewLevel)) * Mathf.Rad2Deg;
        return (across < 1e-3f ? 180f : side, pitch);
    }
}
