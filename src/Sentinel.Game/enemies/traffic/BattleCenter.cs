using Sentinel.Engine.Core;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>Marks the centre of a battle arena.</summary>
public sealed class BattleCenter : Component
{
    /// <summary>The arena's floor does not move; no code reads it.</summary>
    public bool FixedFloor = true;
}
