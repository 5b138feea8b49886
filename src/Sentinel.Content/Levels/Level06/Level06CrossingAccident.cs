using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels.Level06;

/// <summary>
/// Level 6: a car hits a woman on the zebra crossing by the bus stop; the robot lifts her off the
/// road and flies her to the hospital door, about 180 m (24 s at flying speed) to the north-east.
/// The cut scene itself is <see cref="Level06CutScene"/>.
/// </summary>
internal sealed class Level06CrossingAccident : LevelContent
{
    /// <summary>The crossing of the bus-stop block's south-west corner.</summary>
    public static readonly Vector3 Crossing = CityLayout.Intersection(-1, -2);

    /// <summary>The middle of the town's zebra on the crossing's east arm.</summary>
    public static readonly Vector3 Zebra = Crossing + new Vector3(CityLayout.StreetWidth / 2f + 1.5f, 0f, 0f);

    /// <summary>
    /// Where the car stops the woman: on the zebra, in the westbound inner lane, clear of the curb
    /// lane the town's traffic drives.
    /// </summary>
    public static readonly Vector3 ImpactPoint = Zebra + new Vector3(-0.6f, 0f, 1.2f);

    public override LevelPlan Plan { get; } = new(6, "Crossing Accident", LevelKind.Rescue,
        "A car has hit a woman on the crossing by the bus stop. Fly to her, pick her up and carry her to the hospital before time runs out.",
        // On the corner sidewalk north-west of the crossing, facing the zebra.
        new Pose(Crossing + new Vector3(-7.3f, CityLayout.SidewalkHeight, 7.3f), 120f))
    {
        // Beside her on the road, facing her, clear of the car's bumper.
        PickUp = new Pose(ImpactPoint + new Vector3(-1.4f, 0f, -0.3f), 90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var injured = RescueKit.Injured(area, "InjuredWoman", Level06CutScene.WomanLook, ImpactPoint);
        var carried = RescueKit.Carried(context.CarryPoint, "MareezMuhtarma", Level06CutScene.WomanLook);
        var cutScene = Level06CutScene.Build(area);
        cutScene.Script.inPainFemale = injured;
        cutScene.Script.pickingSpot = RescueKit.Spots(area, context, ImpactPoint);
        return new LevelContribution { CutSceneCameras = [cutScene.Camera], LyingPerson = injured, CarriedPerson = carried };
    }
}
