using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Flow;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level08;

/// <summary>
/// Level 8: an ambulance racing east along the north road breaks down just short of a crossing;
/// the robot lifts the patient from the road behind it and flies them on to the hospital.
/// </summary>
internal sealed class Level08AmbulanceDown : LevelContent
{
    /// <summary>The crossing the ambulance stops short of.</summary>
    private static readonly Vector3 Crossing = CityLayout.Intersection(-2, 2);

    /// <summary>The eastbound inner lane of the north road.</summary>
    private const float LaneZ = -1.5f;
    private const float Speed = 11f;
    /// <summary>Where the ambulance sets off, far enough west that it stops just short of the crossing.</summary>
    private const float StartX = -66f;
    /// <summary>From the ambulance's centre to its back doors.</summary>
    private const float Tail = 3f;

    /// <summary>Where the ambulance comes to rest: it moved for the drive and the two short runs between its sputters.</summary>
    private static readonly Vector3 StopPoint = Crossing + new Vector3(StartX + Speed * (AmbulanceHandler.DriveWait + 2f * (AmbulanceHandler.SputterWait - AmbulanceHandler.Sputter)), 0f, LaneZ);

    /// <summary>The patient on the road behind the back doors.</summary>
    private static readonly Vector3 PatientPoint = StopPoint + new Vector3(-Tail - 1.6f, 0f, 0f);

    private static readonly HumanoidLook PatientLook = HumanoidLooks.Civilian(5, female: false);

    public override LevelPlan Plan { get; } = new(8, "Ambulance Down", LevelKind.Rescue,
        "An ambulance has broken down on its way to the hospital. Reach the patient, lift them out and fly them to the hospital yourself.",
        new Pose(Crossing + new Vector3(-8.5f, CityLayout.SidewalkHeight, -8.5f), 45f))
    {
        // Beside the patient, facing them.
        PickUp = new Pose(PatientPoint + new Vector3(-1.4f, 0f, -0.3f), 90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<AmbulanceHandler>(area);
        var scene = script.Transform;
        script.subtitles = ["An ambulance rushes a patient to the hospital", "Its engine sputters and coughs", "The ambulance breaks down at the crossing"];

        var road = CutSceneKit.Path(scene, "AmbulancePath", Crossing + new Vector3(StartX, 0f, LaneZ), Crossing + new Vector3(40f, 0f, LaneZ));
        var ambulance = CutSceneKit.Vehicle(scene, "Ambulance", CarKind.Ambulance, 0xF4F4F0, road, Speed, driveNow: true);
        script.ambulance = ambulance.Vehicle;
        // Over the crossing, watching the ambulance come up the road and stop short of it.
        script.cutSceneCam = CutSceneKit.Camera(scene, ambulance.Vehicle.Transform, 0.3f,
            Crossing + new Vector3(6f, 5.5f, 5f), Crossing + new Vector3(3.5f, 4.5f, 3.5f));

        // Play: the ambulance stranded, its driver waving for help, the patient on the road behind it.
        var parked = CarModel.Build("StrandedAmbulance", CarKind.Ambulance, 0xF4F4F0, area).Root;
        parked.Transform.Position = StopPoint;
        parked.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parked.SetActive(false);
        script.dummyAmbulance = parked;
        var driver = CutSceneKit.Person(area, "AmbulanceDriver", HumanoidLooks.Paramedic(2), StopPoint + new Vector3(1f, 0f, -2.2f), 200f, ClipNames.Wave).Root;
        driver.SetActive(false);
        script.ambulanceDriver = driver;
        var patient = RescueKit.Injured(area, "Patient", PatientLook, PatientPoint);
        script.patient = patient;

        var pickingSpot = RescueKit.Spots(area, context, PatientPoint);
        // The hub's switch for this level hides the patient through the spot's figure.
        pickingSpot.GetComponent<PickUpHandler>()!.dummyPosition = patient;
        script.pickingSpot = pickingSpot;
        var carried = RescueKit.Carried(context.CarryPoint, "CarriedPatient", PatientLook);
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam], CarriedPerson = carried };
    }
}
