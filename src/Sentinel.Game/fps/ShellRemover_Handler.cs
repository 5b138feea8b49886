using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Fps;

/// <summary>Throws its object forward when it is made and removes it half a second later.</summary>
public sealed class ShellRemover_Handler : Component
{
    public const float Lifetime = 0.5f;

    protected override void Start()
    {
        GetComponent<Rigidbody>()?.AddForce(Transform.Forward * GameRandom.Current.Next(40, 70));
        StartRoutine(nameof(delayed_ObjectPool_Destroyer));
    }

    private IEnumerator delayed_ObjectPool_Destroyer()
    {
        yield return new WaitForSeconds(Lifetime);
        Destroy(GameObject);
    }
}
