using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies;

/// <summary>
/// A sphere round an enemy that notices the robot (the object tagged "Player") once: the step the
/// robot's body first touches it, as a trigger's contact would begin, and again after the zone is
/// switched off and on with the robot inside. It is measured each physics step rather than built as
/// a trigger: spheres this size in the town would pair with every building they cover, which cost
/// more than all the rest of a level's frame.
/// </summary>
public abstract class EnemyZone : Component
{
    /// <summary>The enemy the zone belongs to.</summary>
    public EnemyAI? parent_;

    /// <summary>The zone has fired.</summary>
    public bool once;

    public float radius = 12f;

    /// <summary>The sphere's middle in the zone's own space.</summary>
    public Vector3 center = new(0f, 1f, 0f);

    private GameObject? _robot;
    private CapsuleCollider? _robotBody;
    private bool _touching;

    protected override void OnEnable() => _touching = false;

    protected override void FixedUpdate()
    {
        if (once || !FindRobot())
        {
            return;
        }
        var touching = Touches(_robot!.Transform);
        var began = touching && !_touching;
        _touching = touching;
        if (began)
        {
            // Fired first, so that a listener may re-arm the zone; then it switches itself off.
            once = true;
            Entered(_robot.Transform);
            GameObject.SetActive(false);
        }
    }

    /// <summary>The robot's body began to touch the zone, which has fired: tell the enemy's listeners.</summary>
    protected abstract void Entered(Transform robot);

    private bool FindRobot()
    {
        if (_robot is null || _robot.IsDestroyed || !_robot.ActiveInHierarchy || !_robot.CompareTag(Tags.Player))
        {
            _robot = GameObject.FindWithTag(Tags.Player);
            _robotBody = _robot?.GetComponent<CapsuleCollider>();
        }
        return _robot is not null;
    }

    // The distance from the sphere's middle to the robot's capsule (or its position, without one).
    private bool Touches(Transform robot)
    {
        var middle = Transform.TransformPoint(center);
        if (_robotBody is not { } capsule)
        {
            return Vector3.Distance(middle, robot.Position) <= radius;
        }
        var half = MathF.Max(0f, capsule.Height / 2f - capsule.Radius);
        var axis = robot.TransformPoint(capsule.Center);
        var up = robot.Up;
        var along = Math.Clamp(Vector3.Dot(middle - axis, up), -half, half);
        return Vector3.Distance(middle, axis + up * along) <= radius + capsule.Radius;
    }
}
