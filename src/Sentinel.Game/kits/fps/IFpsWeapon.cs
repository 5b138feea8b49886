namespace Sentinel.Game.Kits.Fps;

/// <summary>What the weapon list needs of one of its weapons.</summary>
public interface IFpsWeapon
{
    /// <summary>Called each time the list selects the weapon, after making its object active.</summary>
    void InitializeWeapon();

    /// <summary>Whether the weapon has anything left to fire (the grenade's count, a gun's clip and reserve).</summary>
    bool HasAmmo { get; }
}
