using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level01;

/// <summary>
/// Level 1: the training on the park lawn. The robot walks to a ring before the fountain, looks about,
/// takes off, flies to a beacon over the park's north-west crossing and lands there; the lessons'
/// panel and hints are <see cref="Level01Lessons"/>.
/// </summary>
internal sealed class Level01TrainingGrounds : LevelContent
{
    /// <summary>On the open lawn inside the park's south entrance, facing the fountain.</summary>
    private static readonly Vector3 Start = Landmarks.Park.Centre + new Vector3(0f, CityLayout.SidewalkHeight, -11f);

    /// <summary>The first lesson's ring, on the path before the fountain.</summary>
    private static readonly Vector3 WalkPoint = Landmarks.Park.Centre + new Vector3(0f, CityLayout.SidewalkHeight, -5.5f);

    /// <summary>The flight lesson's beacon: the crossing at the park's north-west corner.</summary>
    private static readonly Vector3 FlightPoint = CityLayout.Intersection(-1, 1);

    private const uint LessonColour = 0x3FD0FF;
    private const float WalkRadius = 1.8f;
    private const float FlightRadius = 3.5f;
    /// <summary>The beacon's trigger reaches high, so flying through it counts.</summary>
    private const float FlightHeight = 30f;

    public override LevelPlan Plan { get; } = new(1, "Training Grounds", LevelKind.None,
        "Welcome to the training grounds! Learn to walk, look around, take off, fly and land. Follow the instructions at the top of the screen.",
        new Pose(Start, 0f));

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        // No cut scene: the training's objective opens a moment after the robot stands in the park.
        area.GameObject.AddComponent<DirectOpening>();
        var tutorialObject = new GameObject("Tutorial");
        tutorialObject.Transform.SetParent(area, worldPositionStays: false);
        var tutorial = tutorialObject.AddComponent<TutorialHandler>();
        tutorial.myPlayer = context.Robot;
        tutorial.StartPosition = frame.Model.startPosition;
        tutorial.joyStickButton = context.Joystick;
        tutorial.FlyButton = context.FlyButton;
        Level01Lessons.Build(tutorialObject.Transform, tutorial);

        tutorial.playerPoint = Point(area, tutorial, "WalkPoint", WalkPoint, WalkRadius, 8f, isLevelComplete: false);
        tutorial.playerPoint.SetActive(true);
        tutorial.secondPosition = Point(area, tutorial, "FlightPoint", FlightPoint, FlightRadius, FlightHeight, isLevelComplete: true);
        var mapData = new GameObject("FlightPointOnMap");
        mapData.Transform.SetParent(area, worldPositionStays: false);
        mapData.Transform.Position = FlightPoint;
        mapData.AddComponent<MinimapMarker>().color = System.Drawing.Color.FromArgb(255, 0x3F, 0xD0, 0xFF);
        mapData.SetActive(false);
        tutorial.mapData = mapData;
        return LevelContribution.None;
    }

    /// <summary>A lesson's target: a glowing ring with a trigger column over it; inactive until its lesson.</summary>
    private static GameObject Point(Transform area, TutorialHandler tutorial, string name, Vector3 position, float radius, float height, bool isLevelComplete)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(area, worldPositionStays: false);
        point.Transform.Position = position;
        var trigger = point.AddComponent<CapsuleCollider>();
        trigger.Radius = radius;
        trigger.Height = height;
        trigger.Center = new Vector3(0f, height / 2f, 0f);
        trigger.IsTrigger = true;
        var walkPoint = point.AddComponent<TutorialWalkPoint>();
        walkPoint.tutorialHandler = tutorial;
        walkPoint.isLevelComplete = isLevelComplete;
        SpotMarker.Build(point.Transform, "Marker", LessonColour, radius);
        point.SetActive(false);
        return point;
    }
}
