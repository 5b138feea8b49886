using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level04;

/// <summary>The siege as a cut scene: the robbers cheer and point at the tower they hold, seen from across the street, until the screen goes black.</summary>
internal static class Level04CutScene
{
    private static readonly string[] Gestures = [ClipNames.Cheer, ClipNames.Point, ClipNames.Cheer, ClipNames.Wave, ClipNames.Point, ClipNames.Cheer];

    public static (OfficeRobbery Script, GameObject Camera, GameObject Cast) Build(Transform area, GameObject realCriminals)
    {
        var scene = new GameObject("CutScene");
        scene.Transform.SetParent(area, worldPositionStays: false);
        var cast = new GameObject("Cast");
        cast.Transform.SetParent(scene.Transform, worldPositionStays: false);
        var script = scene.AddComponent<OfficeRobbery>();
        script.realCriminals = realCriminals;
        script.dummyCriminals = cast;
        var gang = Level04OfficeSiege.Gang;
        for (var i = 0; i < gang.Length; i++)
        {
            var member = gang[i];
            var robber = HumanoidModel.Build("Robber" + (i + 1), EnemyTemplate.Look(member.Kind, member.Variant), cast.Transform).Root;
            robber.Transform.Position = member.Position;
            robber.Transform.EulerAngles = new Vector3(0f, member.Yaw, 0f);
            var player = robber.AddComponent<ClipPlayer>();
            player.AddClips(HumanoidClips.All);
            player.DefaultClip = Gestures[i % Gestures.Length];
            player.FireEvents = false;
        }
        script.cutSceneCam = Camera(scene.Transform, Landmarks.OfficeTower.Door);
        return (script, script.cutSceneCam, cast);
    }

    private static GameObject Camera(Transform parent, Vector3 door)
    {
        var rig = new GameObject("cutSceneCam");
        rig.Transform.SetParent(parent, worldPositionStays: false);
        rig.Transform.Position = door + new Vector3(-6f, 2.6f, -12f);
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = 10f;
        rig.Transform.LookAt(door + new Vector3(0f, 1.6f, 0f));
        return rig;
    }
}
