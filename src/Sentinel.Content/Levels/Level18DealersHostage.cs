/*
 * Describes level 18 as data alone, with the start and pick-up poses both offset from the same
 * south door.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 18: drug dealers holding a witness in the back streets.</summary>
internal sealed class Level18DealersHostage : LevelContent
{
    public override LevelPlan Plan { get; } = new(18, "Dealers' Hostage", LevelKind.Dual,
        "Drug dealers are holding a witness in the back streets of the old town. Deal with the dealers and carry the witness out.",
        new Pose(CityLayout.SouthDoor(-3, 2) + new Vector3(-10f, 0f, -9f), 45f))
    {
        // Lies 12 m east and 8 m north of the start, whose 45-degree yaw roughly faces it.
        PickUp = new Pose(CityLayout.SouthDoor(-3, 2) + new Vector3(2f, 0f, -1f), 180f),
    };
}
