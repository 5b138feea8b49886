namespace Sentinel.Game.Hero;

/// <summary>The weapon the controller draws on <c>doCombat</c>; with <see cref="None"/> a draw does nothing.</summary>
public enum WeaponState
{
    None = 0,

    /// <summary>The pair of arm miniguns.</summary>
    Minigun = 1,
}
