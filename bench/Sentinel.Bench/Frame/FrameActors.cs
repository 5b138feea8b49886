using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Bench.Frame;

/// <summary>
/// Moves a body along the x axis, one way, at a set speed: at the end of the street it starts again
/// from the other end, as looping traffic does. People set their speed; cars push with an engine force.
/// </summary>
internal sealed class StreetMover : Component
{
    private const float StreetEnd = 90f;

    private Rigidbody _body = null!;

    /// <summary>+1 drives along +x, −1 along −x.</summary>
    public float Direction { get; set; } = 1f;

    public float Speed { get; set; } = 1.4f;

    /// <summary>Drives by a force (a car) instead of setting the velocity (a walker).</summary>
    public bool Engine { get; set; }

    /// <summary>The rotation that faces along the direction of travel.</summary>
    public static Quaternion Facing(float direction) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, direction * MathF.PI / 2f);

    protected override void Awake() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        var position = _body.Position;
        if (position.X * Direction > StreetEnd)
        {
            _body.Position = position with { X = -StreetEnd * Direction };
        }
        if (!Engine)
        {
            _body.Velocity = new Vector3(Speed * Direction, _body.Velocity.Y, 0f);
        }
        else if (_body.Velocity.X * Direction < Speed)
        {
            _body.AddForce(new Vector3(8f * _body.Mass * Direction, 0f, 0f));
        }
    }
}
