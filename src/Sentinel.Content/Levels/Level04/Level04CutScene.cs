/*
 * Builds the siege's cut scene from the gang list in Level04OfficeSiege, whose Fill creates the
 * real criminals first because the OfficeRobbery script is given both them and the cast, then
 * passes the returned camera and cast on in its LevelContribution.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;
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
        var scene = CutSceneKit.Child(area, "CutScene");
        var cast = CutSceneKit.Child(scene.Transform, "Cast");
        var script = scene.AddComponent<OfficeRobbery>();
        script.realCriminals = realCriminals;
        script.dummyCriminals = cast;
        var gang = Level04OfficeSiege.Robbers;
        for (var i = 0; i < gang.Length; i++)
        {
            var member = gang[i];
            // Gestures pair with robbers by index and wrap round, so a seventh robber would cheer
            // like the first.
            CutSceneKit.Actor(cast.Transform, "Robber" + (i + 1), EnemyTemplate.Look(member.Kind, member.Variant), member.Position, member.Yaw, Gestures[i % Gestures.Length]);
        }
        var door = Landmarks.OfficeTower.Door;
        // Placed 6 units west and 12 south of the door, aimed 1.6 above its base point.
        script.cutSceneCam = CutSceneKit.Camera(scene.Transform, door + new Vector3(-6f, 2.6f, -12f), door + new Vector3(0f, 1.6f, 0f));
        return (script, script.cutSceneCam, cast);
    }
}
