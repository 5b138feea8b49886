using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// The town alone, for looking at it: a camera that moves between a few views every
/// <see cref="CameraTour.SecondsPerView"/> seconds (over the hospital as the robot arrives, down a
/// street, across the rooftops, over the prison and the arena, from the edge of town).
/// </summary>
public static class CityViewScene
{
    public const string Name = "city";

    public static void Build()
    {
        var environment = new GameObject("Environment") { Tag = CityKit.EnvironmentTag };
        CityBuilder.Build(environment.Transform);
        var camera = new GameObject("Main Camera");
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.FarClipPlane = 400f;
        var hospital = Landmarks.Hospital.Centre;
        camera.AddComponent<CameraTour>().views =
        [
            (hospital + new Vector3(-30f, 32f, -55f), hospital),
            (CityLayout.Intersection(0, -2) + new Vector3(1.5f, 1.8f, -4f), CityLayout.Intersection(0, 2) + new Vector3(0f, 4f, 0f)),
            (Landmarks.Rooftops.Centre + new Vector3(18f, 30f, -30f), Landmarks.Rooftops.Centre),
            (Landmarks.PrisonYard.Centre + new Vector3(35f, 28f, -10f), Landmarks.PrisonYard.Centre),
            (Landmarks.Arena.Centre + new Vector3(-35f, 30f, -20f), Landmarks.Arena.Centre),
            (new Vector3(-175f, 60f, -175f), new Vector3(0f, 0f, 0f)),
        ];
    }

    /// <summary>Cuts between fixed views, one every few seconds of unscaled time, round and round.</summary>
    public sealed class CameraTour : Component
    {
        public const float SecondsPerView = 2f;

        public (Vector3 Eye, Vector3 Target)[] views = [];

        protected override void Update()
        {
            if (views.Length == 0)
            {
                return;
            }
            var (eye, target) = views[(int)(Time.UnscaledTime / SecondsPerView) % views.Length];
            Transform.LocalPosition = eye;
            Transform.LookAt(target);
        }
    }
}
