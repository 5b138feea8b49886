using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>Throws its body up once, with <see cref="thrust"/> along its own up axis, on its first physics step.</summary>
public sealed class ThrowCharacterScript : Component
{
    public float thrust;

    private Rigidbody? rb;
    private bool isThrow;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (isThrow || rb is null)
        {
            return;
        }
        rb.AddForce(Transform.Up * thrust);
        isThrow = true;
    }
}
