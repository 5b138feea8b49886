using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Fps;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level10;

/// <summary>
/// Level 10: arsonists at the burning petrol station. The robot lifts the trapped attendant off the
/// forecourt and carries her clear of the flames; then it walks into the shop's door, where the fight
/// goes on foot: the looters hold the shop, and the last of the six down wins. The blast that starts
/// it all is <see cref="Level10CutScene"/>.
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
        var cutSceneCamera = Opening(area, context, pickUp, drop);
        return new LevelContribution { CutSceneCameras = [cutSceneCamera] };
    }

    /// <summary>The blast that opens the level: the attendant left lying at the pick-up spot, shown with it at the hand-over, and carried to the safe place; returns the cut-scene camera.</summary>
    private static GameObject Opening(Transform area, LevelContext context, GameObject pickUp, DropPerson drop)
    {
        pickUp.SetActive(false);
        var script = Level10CutScene.Build(area, Attendant);
        script.pickingSpot = pickUp;
        var swap = area.GameObject.AddComponent<PersonInArms>();
        swap.lying = script.inPainFemale = RescueKit.Injured(area, "InjuredAttendant", Level10CutScene.AttendantLook, Attendant, 90f);
        swap.carried = drop.lastPoint = RescueKit.Carried(context.CarryPoint, "CarriedAttendant", Level10CutScene.AttendantLook);
        return script.cutSceneCam!;
    }
}
