using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using PhysicsApi = Sentinel.Engine.Physics.Physics;

namespace Sentinel.Bench.Physics;

/// <summary>Walks a capsule up and down its street by setting its velocity each step.</summary>
internal sealed class Walker : Component
{
    private Rigidbody _body = null!;

    public float Direction { get; set; } = 1f;

    protected override void Awake() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        if (MathF.Abs(_body.Position.Z) > 150f)
        {
            Direction = -MathF.Sign(_body.Position.Z);
        }
        _body.Velocity = new Vector3(0f, _body.Velocity.Y, 1.5f * Direction);
    }
}

/// <summary>Drives a box car along its street with a force, turning back at the ends.</summary>
internal sealed class Car : Component
{
    private Rigidbody _body = null!;

    public float Direction { get; set; } = 1f;

    protected override void Awake() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        if (MathF.Abs(_body.Position.X) > 150f)
        {
            Direction = -MathF.Sign(_body.Position.X);
        }
        if (MathF.Abs(_body.Velocity.X) < 8f || MathF.Sign(_body.Velocity.X) != Direction)
        {
            _body.AddForce(new Vector3(12000f * Direction, 0f, 0f));
        }
    }
}

/// <summary>A fast projectile that flies straight and starts again from its origin once far away.</summary>
internal sealed class Projectile : Component
{
    private Rigidbody _body = null!;
    private Vector3 _origin;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>()!;
        _origin = Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (Vector3.DistanceSquared(_body.Position, _origin) > 120f * 120f || _body.Velocity.LengthSquared() < 100f)
        {
            _body.Position = _origin;
            _body.Velocity = new Vector3(0.6f, 0f, 0.8f) * 80f;
        }
    }
}

/// <summary>Flies in wide circles with a thrust and a torque about its up axis.</summary>
internal sealed class Flyer : Component
{
    private Rigidbody _body = null!;

    protected override void Awake() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        _body.AddRelativeForce(new Vector3(0f, 0f, 20f));
        _body.AddRelativeTorque(new Vector3(0f, 2f, 0f));
    }
}

/// <summary>Casts a fan of rays each step, as ground probes and line-of-sight checks do.</summary>
internal sealed class RayFan : Component
{
    public int Rays { get; set; } = 100;

    public int Hits { get; private set; }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < Rays; i++)
        {
            var origin = new Vector3(-150f + i * 3f, 30f, (i % 10) * 30f - 150f);
            var direction = i % 2 == 0 ? -Vector3.UnitY : new Vector3(1f, -0.2f, 0.3f);
            if (PhysicsApi.Raycast(origin, direction, out _, 60f))
            {
                Hits++;
            }
        }
    }
}
