using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Scenes;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>
/// The 3D set behind a menu's translucent panels: a paved plaza before a row of city buildings in
/// daylight, a camera and a sun. It hangs under the screen's own root, so it shows and hides with
/// the screen; the camera of highest depth among the open screens is the one that draws.
/// </summary>
internal static class MenuStage
{
    public const float MainMenuDepth = 1f;
    public const float LevelSelectionDepth = 2f;
    public const float RobotSelectionDepth = 3f;

    private const float RobotTurnSpeed = 18f;

    private static readonly (float X, float Z, float Width, float Height, uint Colour)[] _skyline =
    [
        (-44f, 52f, 14f, 30f, 0xC9734F), (-27f, 46f, 12f, 20f, 0xE8D8BE), (-10f, 58f, 15f, 44f, 0x8FB2C9),
        (6f, 48f, 12f, 24f, 0xE3B75A), (22f, 55f, 14f, 36f, 0xB9C2C8), (38f, 47f, 12f, 18f, 0xD98E7A),
        (-60f, 40f, 12f, 14f, 0x9DBF8E), (54f, 42f, 13f, 26f, 0xF0EEE6),
    ];

    /// <summary>Builds the set under <paramref name="parent"/>, seen from <paramref name="eye"/> towards <paramref name="lookAt"/>.</summary>
    public static Transform Build(Transform parent, float cameraDepth, Vector3 eye, Vector3 lookAt)
    {
        var stage = new GameObject("Stage3D").Transform;
        stage.SetParent(parent, worldPositionStays: false);

        var camera = new GameObject("StageCamera");
        camera.Transform.SetParent(stage, worldPositionStays: false);
        camera.Transform.LocalPosition = eye;
        camera.Transform.LookAt(lookAt);
        var view = camera.AddComponent<Camera>();
        view.Depth = cameraDepth;
        view.FieldOfView = 50f;
        view.FarClipPlane = 200f;

        var sun = new GameObject("StageSun");
        sun.Transform.SetParent(stage, worldPositionStays: false);
        sun.Transform.LocalEulerAngles = new Vector3(48f, -40f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex(0xFFF1DC);
        light.Intensity = 1f;
        var air = sun.AddComponent<RenderSettings>();
        air.AmbientIntensity = 0.65f;
        air.FogStart = 40f;
        air.FogEnd = 180f;

        var paving = new Material("Plaza", Color.FromHex(0xD8CFC0)) { Pattern = SurfacePattern.Checker, PatternColor = Color.FromHex(0xC4B9A6), PatternScale = new Vector2(1.5f, 1.5f) };
        Part(stage, "Plaza", Primitives.Plane, new Vector3(0f, 0f, 20f), new Vector3(160f, 1f, 100f), paving);
        var facadePattern = Color.FromHex(0x34506E);
        foreach (var (x, z, width, height, colour) in _skyline)
        {
            var facade = new Material("Facade", Color.FromHex(colour)) { Pattern = SurfacePattern.WindowBands, PatternColor = facadePattern, PatternScale = new Vector2(2.6f, 3.2f) };
            Part(stage, "Building", Primitives.Box, new Vector3(x, height * 0.5f, z), new Vector3(width, height, width), facade);
        }
        return stage;
    }

    /// <summary>
    /// The hero robot in skin <paramref name="skin"/> on a pedestal, turning slowly and playing its
    /// idle clip; with <paramref name="storedSkin"/> it re-dresses itself from the stored skin whenever shown.
    /// </summary>
    public static GameObject Robot(Transform parent, int skin, Vector3 position, bool storedSkin = false)
    {
        var spot = new GameObject("RobotSpot");
        spot.Transform.SetParent(parent, worldPositionStays: false);
        spot.Transform.LocalPosition = position;
        Part(spot.Transform, "Pedestal", Primitives.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(1.8f, 0.2f, 1.8f), Palette.Paint(0x30343A));
        Part(spot.Transform, "PedestalRim", Primitives.Cylinder, new Vector3(0f, 0.21f, 0f), new Vector3(1.6f, 0.02f, 1.6f), Palette.Glow(0xFF9C2C));

        var robot = RobotModel.Build("Robot" + skin, skin, spot.Transform);
        robot.Root.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        robot.Root.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        robot.Root.AddComponent<Turntable>().degreesPerSecond = RobotTurnSpeed;
        var player = robot.Root.AddComponent<ClipPlayer>();
        player.AddClip(RobotClips.Idle);
        // Nothing on a menu answers the clips' calls to the hero's components.
        player.FireEvents = false;
        if (storedSkin)
        {
            robot.Root.AddComponent<SkinPreview>().skins = [RobotSkins.Get(0), RobotSkins.Get(1), RobotSkins.Get(2)];
        }
        return spot;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
