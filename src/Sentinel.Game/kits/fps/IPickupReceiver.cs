namespace Sentinel.Game.Kits.Fps;

/// <summary>What a pickup hands itself to: the player takes health or ammunition, and says whether it could.</summary>
public interface IPickupReceiver
{
    bool TakePickup(PickupKind kind, float amount);
}
