using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 10: arsonists at the burning petrol station; the fight ends on foot.</summary>
internal sealed class Level10FuelStationFire : LevelContent
{
    public override LevelPlan Plan { get; } = new(10, "Fuel Station Fire", LevelKind.Dual,
        "Criminals have set the petrol station on fire. Take down all 6 arsonists and carry the trapped attendant away from the flames.",
        Pose.Near(Landmarks.PetrolStation, 8f, -9f, -30f))
    {
        CriminalCount = 6,
        PickUp = Pose.Near(Landmarks.PetrolStation, -3f, 4f, 180f),
    };
}
