using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A mine: stepping into its trigger or shooting it sets it off.</summary>
public sealed class MineObject : Component, IDamageable
{
    public ExplosiveObject? charge;
    public string triggerTag = "Player";

    public void ApplyDamage(float amount) => charge?.Detonate();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(triggerTag) || other.GetComponentInParent<CharacterDamage>() is not null)
        {
            charge?.Detonate();
        }
    }
}
