using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Scenes;

/// <summary>The scene the program opens with: a few lit placeholder blocks until the front end takes over.</summary>
public static class StartScene
{
    public const string Name = LaunchOptions.DefaultScene;

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(5.5f, 2.8f, -7.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.4f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 45f;

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Color = Color.FromHex(0xFFF4E0);

        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        Show(ground, Primitives.Plane, new Material("Grass", Color.FromHex(0x709660)), isStatic: true);

        var core = Block("PlaceholderCore", new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 1.6f, 1.6f), 0xEC8E2C);
        core.Transform.LocalEulerAngles = new Vector3(20f, 0f, 15f);
        core.AddComponent<Turntable>().degreesPerSecond = 24f;

        Block("PlaceholderPillar", new Vector3(-3f, 1.25f, 1.5f), new Vector3(0.9f, 2.5f, 0.9f), 0x3EAAB6)
            .Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);

        var satellite = Block("PlaceholderSatellite", new Vector3(2.8f, 0.5f, -1.2f), new Vector3(1f, 1f, 1f), 0xD64848);
        satellite.AddComponent<Turntable>().degreesPerSecond = -40f;
    }

    private static GameObject Block(string name, Vector3 position, Vector3 scale, uint colour)
    {
        var block = new GameObject(name);
        block.Transform.LocalPosition = position;
        block.Transform.LocalScale = scale;
        Show(block, Primitives.Box, new Material(name, Color.FromHex(colour)), isStatic: false);
        block.AddComponent<BlobShadow>().Radius = 0.9f * MathF.Max(scale.X, scale.Z);
        return block;
    }

    private static void Show(GameObject target, Mesh mesh, Material material, bool isStatic)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
    }
}
