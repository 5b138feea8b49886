using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;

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

    private const uint PickUpColour = 0xFFB020;
    private const uint HospitalColour = 0x38E07A;
    /// <summary>The drawn ring's radius; the spot's trigger is the column over it.</summary>
    private const float RingRadius = 2f;
    /// <summary>How high over the ring the robot still counts as in it: a low hover over the ring counts too.</summary>
    private const float ColumnHeight = 8f;
    /// <summary>The checkpoint at the woman: small enough that cars passing in the curb lane miss it, large enough to hold the robot lifting her.</summary>
    private const float CheckpointRadius = 2.2f;

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var injured = Level06CutScene.Injured(area);
        var carried = Level06CutScene.Carried(context.CarryPoint);
        var finalSpot = FinalSpot(area, Landmarks.Hospital.Door);
        var pickingSpot = PickingSpot(area, finalSpot, context.FlyButton);
        var cutScene = Level06CutScene.Build(area);
        cutScene.Script.inPainFemale = injured;
        cutScene.Script.pickingSpot = pickingSpot;
        Guide(area, context.Robot, [(ImpactPoint, CheckpointRadius), (Landmarks.Hospital.Door, RingRadius)]);
        return new LevelContribution { CutSceneCameras = [cutScene.Camera], LyingPerson = injured, CarriedPerson = carried };
    }

    /// <summary>The trigger round the woman: inactive until the cut scene hands over.</summary>
    private static GameObject PickingSpot(Transform area, GameObject finalSpot, GameObject flyButton)
    {
        var spot = Spot(area, "PickingSpot", ImpactPoint, PickUpColour);
        var handler = spot.AddComponent<PickUpHandler>();
        handler.finalSpot = finalSpot;
        handler.mapPoint = spot.Transform.GetChild(0).GameObject;
        handler.heliBtn = flyButton;
        spot.SetActive(false);
        return spot;
    }

    /// <summary>The hospital door: inactive until the woman has been reached.</summary>
    private static GameObject FinalSpot(Transform area, Vector3 door)
    {
        var spot = Spot(area, "FinalSpot", door, HospitalColour);
        spot.AddComponent<FinalSpotHandler>();
        spot.SetActive(false);
        return spot;
    }

    /// <summary>
    /// A rescue spot: a trigger with its minimap point (child 0) and its glowing ring (child 1). The
    /// trigger is a column over the ring, narrower by the robot's own radius, so the robot counts as
    /// in the spot exactly when its middle stands inside the ring as drawn.
    /// </summary>
    private static GameObject Spot(Transform area, string name, Vector3 position, uint colour)
    {
        var spot = new GameObject(name);
        spot.Transform.SetParent(area, worldPositionStays: false);
        spot.Transform.Position = position;
        var trigger = spot.AddComponent<CapsuleCollider>();
        trigger.Radius = RingRadius - HeroRig.Radius;
        trigger.Height = ColumnHeight;
        trigger.Center = new Vector3(0f, ColumnHeight / 2f, 0f);
        trigger.IsTrigger = true;
        var mapPoint = new GameObject("mapPoint");
        mapPoint.Transform.SetParent(spot.Transform, worldPositionStays: false);
        mapPoint.AddComponent<MinimapMarker>().color = System.Drawing.Color.FromArgb(255, (int)(colour >> 16) & 0xFF, (int)(colour >> 8) & 0xFF, (int)colour & 0xFF);
        SpotMarker.Build(spot.Transform, "Marker", colour, RingRadius);
        return spot;
    }

    /// <summary>The checkpoint chain to the woman and on to the hospital, with the arrow hovering over the robot.</summary>
    private static void Guide(Transform area, Transform robot, (Vector3 Position, float Radius)[] stops)
    {
        var guide = new GameObject("Guide");
        guide.Transform.SetParent(area, worldPositionStays: false);
        var arrow = GuideArrow.Build(guide.Transform, "Arrow", 0xFFD23F).Root;
        arrow.Transform.LocalScale = new Vector3(1.1f);
        var follow = arrow.AddComponent<FollowTarget>();
        follow.target = robot;
        // Just over the robot's head and under the follow camera, which sees its top.
        follow.offset = new Vector3(0f, 2.95f, 0f);
        var look = arrow.AddComponent<LookAtTargetController>();
        look.smooth = true;
        look.damping = 5f;
        var controller = guide.AddComponent<CheckpointController>();
        controller.Arrow = look;
        for (var i = 0; i < stops.Length; i++)
        {
            var checkpoint = new GameObject("Checkpoint" + (i + 1));
            checkpoint.Transform.SetParent(guide.Transform, worldPositionStays: false);
            checkpoint.Transform.Position = stops[i].Position;
            var trigger = checkpoint.AddComponent<SphereCollider>();
            trigger.Radius = stops[i].Radius;
            trigger.Center = new Vector3(0f, 1.2f, 0f);
            trigger.IsTrigger = true;
            controller.CheckpointsList.Add(checkpoint.AddComponent<Checkpoint>());
        }
    }
}
