using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A pickup lying about (a first-aid kit, a box of rounds): walking into it hands it to the player, once.</summary>
public sealed class Pickup : Component
{
    public PickupKind kind;
    public float amount = 25f;
    public float spinDegreesPerSecond = 90f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, spinDegreesPerSecond * Time.DeltaTime, 0f), Space.World);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<IPickupReceiver>() is { } receiver && receiver.TakePickup(kind, amount))
        {
            GameObject.SetActive(false);
        }
    }
}
