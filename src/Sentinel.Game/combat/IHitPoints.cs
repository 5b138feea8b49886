namespace Sentinel.Game.Combat;

/// <summary>A damageable vehicle's hit points (the jet).</summary>
public interface IHitPoints
{
    float HP { get; }
}
