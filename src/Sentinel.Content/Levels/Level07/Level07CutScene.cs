using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level07;

/// <summary>
/// The theft as a cut scene: four armoured vans pull out of the police station's forecourt in a
/// column, waved on by two thieves, and race east along the street and round the corner to the
/// south, watched from high on the crossing's far corner; then the hub's fade hides the jump to the hunt.
/// </summary>
internal static class Level07CutScene
{
    private const int Vans = 4;
    private const float VanSpeed = 7f;
    /// <summary>Between the vans of the column, front to front, metres.</summary>
    private const float Spacing = 8.5f;

    private static readonly Vector3 Station = Landmarks.PoliceStation.Centre;
    private static readonly Vector3 Crossing = CityLayout.Intersection(0, 2);
    /// <summary>The lanes the convoy drives: eastbound south of the street's middle, southbound west of the avenue's.</summary>
    private const float Lane = 2.5f;

    public static CarTheft Build(Transform area)
    {
        var script = CutSceneKit.Script<CarTheft>(area);
        var scene = script.Transform;
        script.delayTime = 6f;
        script.subtitles = ["Thieves drive armoured vans out of the police station", "The stolen convoy races off across town"];
        var thieves = CutSceneKit.Child(scene, "Thieves");
        script.dummyCriminals = thieves;

        var floor = CityLayout.SidewalkHeight;
        var exitX = Station.X - 11f;
        var route = CutSceneKit.Path(thieves.Transform, "ConvoyExit",
            new Vector3(exitX, floor, Station.Z - 4.5f),
            new Vector3(exitX, floor, Crossing.Z + CityLayout.StreetWidth / 2f + 0.4f),
            new Vector3(exitX + 1.5f, 0f, Crossing.Z - Lane + 2f),
            new Vector3(exitX + 5f, 0f, Crossing.Z - Lane),
            new Vector3(Crossing.X - Lane - 3f, 0f, Crossing.Z - Lane),
            new Vector3(Crossing.X - Lane, 0f, Crossing.Z - Lane - 3f),
            new Vector3(Crossing.X - Lane, 0f, Crossing.Z - 120f));
        WaypointMover? second = null;
        for (var i = 0; i < Vans; i++)
        {
            // The column strung out along the exit: the lead already on the street, the last still on the forecourt.
            var (_, mover, _) = CutSceneKit.Vehicle(thieves.Transform, "Van" + i, CarKind.ArmouredVan, 0x3B4A3F, route, VanSpeed, driveNow: true);
            mover.startDistance = (Vans - 1 - i) * Spacing;
            second = i == 1 ? mover : second;
        }
        CutSceneKit.Person(thieves.Transform, "Thief1", HumanoidLooks.Criminal(1), new Vector3(exitX + 3f, floor, Station.Z - 9f), 200f, ClipNames.Wave);
        CutSceneKit.Person(thieves.Transform, "Thief2", HumanoidLooks.Criminal(4), new Vector3(exitX - 2.5f, floor, Station.Z - 12f), 150f, ClipNames.Point);

        // High on the crossing's north-east corner, following the column out of the forecourt, past and away south.
        script.cutSceneCam = CutSceneKit.Camera(scene, second!.Transform, 0.3f,
            new Vector3(Crossing.X + 9f, 8f, Crossing.Z + 8.5f), new Vector3(Crossing.X + 9.5f, 8.5f, Crossing.Z + 7.5f));
        return script;
    }
}
