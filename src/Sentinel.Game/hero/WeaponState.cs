namespace Sentinel.Game.Hero;

/// <summary>The hand weapon the controller draws on <c>doCombat</c>; the robot carries none, so a draw does nothing.</summary>
public enum WeaponState
{
    None = 0,
}
