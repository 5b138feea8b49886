using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

/// <summary>The description of one level, on the level's own object under the level setup.</summary>
public sealed class LevelModel : Component
{
    /// <summary>Won by killing <see cref="criminalCount"/> criminals (and may switch to first-person mode).</summary>
    public bool isShootingLevel;

    /// <summary>A person is picked up at <see cref="pickingPosition"/> and carried to a drop point.</summary>
    public bool isRescueLevel;

    /// <summary>Both: a person to pick up and criminals to kill.</summary>
    public bool isDualLevel;

    public string objectiveText = "";

    public Transform? startPosition;

    /// <summary>Where the robot stands while it lifts the person (rescue and dual levels).</summary>
    public Transform? pickingPosition;

    public int criminalCount;
}
