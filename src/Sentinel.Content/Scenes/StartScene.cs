using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Content.Scenes;

/// <summary>The scene the program opens with: a few placeholder blocks until the front end takes over.</summary>
public static class StartScene
{
    public const string Name = LaunchOptions.DefaultScene;

    public static void Build()
    {
        var core = Block("PlaceholderCore", new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 1.6f, 1.6f));
        core.Transform.LocalEulerAngles = new Vector3(20f, 0f, 15f);
        core.AddComponent<Turntable>().degreesPerSecond = 24f;

        Block("PlaceholderPillar", new Vector3(-3f, 1.25f, 1.5f), new Vector3(0.9f, 2.5f, 0.9f))
            .Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);

        var satellite = Block("PlaceholderSatellite", new Vector3(2.8f, 0.5f, -1.2f), new Vector3(1f, 1f, 1f));
        satellite.AddComponent<Turntable>().degreesPerSecond = -40f;
    }

    private static GameObject Block(string name, Vector3 position, Vector3 scale)
    {
        var block = new GameObject(name);
        block.Transform.LocalPosition = position;
        block.Transform.LocalScale = scale;
        return block;
    }
}
