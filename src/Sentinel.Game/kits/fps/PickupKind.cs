/*
 * Tells a pickup's receiver what the amount counts.
 */
namespace Sentinel.Game.Kits.Fps;

public enum PickupKind
{
    /// <summary>
    /// Zero value, so an unset kind means this.
    /// </summary>
    Health,
    Ammunition,
    Grenade,
}
