using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The gameplay world's roots, inactive until the level is composed: the city, level setup,
/// camera, people and traffic, HUD, event hub and the hero (whose model wears the chosen skin).
/// The levels' own content fills them.
/// </summary>
internal static class GameplayRoots
{
    public static void Build(GameManager manager)
    {
        manager.Environment = Root("Environment", "Environment");
        manager.levelHandler = Root("levelHandler");
        manager.mainCam = Root("mainCam");
        manager.npcManager = Root("npcManager");
        manager.gpUiManager = Root("gpUiManager");
        manager.gpManager = Root("gpManager");
        manager.character = Root("character", "Player");
        manager.korvath1 = RobotSkins.Get(0);
        manager.korvath2 = RobotSkins.Get(1);
        manager.korvath3 = RobotSkins.Get(2);
        manager.myKorvath = RobotModel.Build("Korvath", 0, manager.character.Transform).Root;
        BuildBaseView(manager);
    }

    /// <summary>
    /// Ground, sun and a camera behind the hero, so the composed world shows the hero in its skin;
    /// the city and the camera rig build on these roots.
    /// </summary>
    private static void BuildBaseView(GameManager manager)
    {
        var sun = new GameObject("Sun");
        sun.Transform.SetParent(manager.Environment!.Transform, worldPositionStays: false);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Color = Color.FromHex(0xFFF1DC);
        var ground = new GameObject("Ground");
        ground.Transform.SetParent(manager.Environment.Transform, worldPositionStays: false);
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = new Material("Ground", Color.FromHex(0x7FA864));

        var view = manager.mainCam!.AddComponent<Camera>();
        view.FieldOfView = 55f;
        manager.mainCam.Transform.LocalPosition = new Vector3(0f, 3.2f, -6.5f);
        manager.mainCam.Transform.LookAt(new Vector3(0f, 1.4f, 0f));
    }

    private static GameObject Root(string name, string? tag = null)
    {
        var root = new GameObject(name);
        if (tag is not null)
        {
            root.Tag = tag;
        }
        root.SetActive(false);
        return root;
    }
}
