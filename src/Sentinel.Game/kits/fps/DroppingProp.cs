using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A prop held in place (a hanging sign, a box on a shelf edge) that a hit knocks loose to fall.</summary>
public sealed class DroppingProp : Component, IDamageable
{
    public bool dropped;

    public void ApplyDamage(float amount)
    {
        if (dropped || GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }
        dropped = true;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.WakeUp();
    }
}
