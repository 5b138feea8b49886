using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

/// <summary>
/// One form the player plays in: the robot, the jet or the first-person player. The hub hands play
/// from one to the next at the pose and with the health the last one had.
/// </summary>
public interface IPlayerForm
{
    GameObject GameObject { get; }

    /// <summary>Puts the form (and its camera) into play at the pose, with that much health.</summary>
    void Activate(Vector3 position, Quaternion rotation, float health);

    /// <summary>Takes the form (and its camera) out of play; returns the health it had left.</summary>
    float Deactivate();
}
