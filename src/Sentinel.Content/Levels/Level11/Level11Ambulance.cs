using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;

namespace Sentinel.Content.Levels.Level11;

/// <summary>
/// The ambulance waiting on the bank's west corner, its back to the safe place: one paramedic
/// waves the robot over from the corner, the other waits by the doors.
/// </summary>
internal static class Level11Ambulance
{
    private static readonly Vector3 Safe = Level11ThreeHostages.SafePlace;

    /// <summary>Where a hostage set down at the safe place lies in the paramedics' care, clear of the ring.</summary>
    private static readonly Vector3 CarePlace = Safe + new Vector3(-0.6f, 0f, 3.4f);

    public static void Build(Transform area)
    {
        var ambulance = CarModel.Build("Ambulance", CarKind.Ambulance, 0xF4F4F0, area).Root;
        // On the strip beside the hall, nose to the north, rear doors toward the ring.
        ambulance.Transform.Position = Safe + new Vector3(-0.7f, 0f, 7.8f);
        CutSceneKit.Person(area, "WavingParamedic", HumanoidLooks.Paramedic(1), Safe + new Vector3(-0.8f, 0f, 2.1f), 150f, ClipNames.Wave);
        CutSceneKit.Person(area, "Paramedic", HumanoidLooks.Paramedic(4, female: true), CarePlace + new Vector3(1.2f, 0f, 0.9f), 225f, ClipNames.Idle + "3");
    }

    /// <summary>The first hostage lying at the ambulance once set down, hidden until then.</summary>
    public static GameObject InCare(Transform area, HumanoidLook look) =>
        RescueKit.Injured(area, "HostageInCare", look, CarePlace, Level11ThreeHostages.HostageYaw);
}
