using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Fps;

/// <summary>The shell behaviour: a spent case thrown from the ejection port, handed back to its pool after a moment.</summary>
public sealed class ShellCasing : Component
{
    public float lifetime = 1.2f;
    private float _until;

    public void Eject(Vector3 impulse, Vector3 inheritedVelocity)
    {
        _until = Time.GameTime + lifetime;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = inheritedVelocity;
            body.AngularVelocity = new Vector3(GameRandom.Current.NextSingle() * 20f, GameRandom.Current.NextSingle() * 20f, 0f);
            body.AddForce(impulse, ForceMode.Impulse);
        }
    }

    protected override void Update()
    {
        if (Time.GameTime > _until)
        {
            ObjectPool.Release(GameObject);
        }
    }
}
