using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Fps;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level10;

/// <summary>
/// Level 10: arsonists at the burning petrol station. The robot lifts the trapped attendant off the
/// forecourt and carries her clear of the flames; then it walks into the shop's door, where the fight
/// goes on foot: the looters hold the shop, and the last of the six down wins.
/// </summary>
internal sealed class Level10FuelStationFire : LevelContent
{
    /// <summary>Where the attendant lies, on the forecourt by the pumps.</summary>
    private static readonly Vector3 Attendant = Landmarks.PetrolStation.Door + new Vector3(-3f, 0f, 4f);

    /// <summary>Clear of the flames: the sidewalk across the street.</summary>
    private static readonly Vector3 SafePlace = Landmarks.PetrolStation.Door + new Vector3(14f, 0f, -10f);

    public override LevelPlan Plan { get; } = new(10, "Fuel Station Fire", LevelKind.Dual,
        "Criminals have set the petrol station on fire. Carry the trapped attendant away from the flames, then go into the shop and take down all 6 arsonists.",
        Pose.Near(Landmarks.PetrolStation, 8f, -9f, -30f))
    {
        CriminalCount = FuelShopInterior.LooterCount,
        PickUp = new Pose(Attendant, 180f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var switchTrigger = FuelShopInterior.Finish(area).GameObject;
        var safe = SwitchTrigger.Spot(area, "SafePlace", SafePlace, 0x38E07A);
        var drop = safe.AddComponent<DropPerson>();
        drop.mapPoint = safe.Transform.GetChild(0).GameObject;
        drop.nextObj = switchTrigger;
        safe.SetActive(false);
        var pickUp = SwitchTrigger.Spot(area, "PickingSpot", Attendant, 0xFFB020);
        var handler = pickUp.AddComponent<PickUpHandler>();
        handler.finalSpot = safe;
        handler.mapPoint = pickUp.Transform.GetChild(0).GameObject;
        handler.heliBtn = context.FlyButton;
        return LevelContribution.None;
    }
}
