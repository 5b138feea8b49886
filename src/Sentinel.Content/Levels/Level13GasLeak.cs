using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 13: a gas leak has knocked out a man in a side street.</summary>
internal sealed class Level13GasLeak : LevelContent
{
    public override LevelPlan Plan { get; } = new(13, "Gas Leak", LevelKind.Rescue,
        "A gas leak has knocked out a man in the street. Get to him before the fumes spread and rush him to the hospital.",
        new Pose(CityLayout.SouthDoor(1, -3) + new Vector3(-12f, 0f, 0f), 90f))
    {
        PickUp = new Pose(CityLayout.SouthDoor(1, -3) + new Vector3(0f, 0f, 0.5f), 180f),
    };
}
