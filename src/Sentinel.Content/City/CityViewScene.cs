/*
 * Builds the town under one tagged root and adds a camera whose tour component steps through a
 * list of viewpoints. Build creates the objects and fills the list; from then on Update alone
 * picks the current entry from the clock and places the camera. No position in the tour is stored
 * between frames, so the list and the time decide the picture.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// The town alone, for looking at it: a camera that moves between a few views every
/// <see cref="CameraTour.SecondsPerView"/> seconds: over the hospital as the robot arrives, at its
/// door, down a street, at every landmark, from the edge of town.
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
        // The last view stands about 255 m from its target at the origin, so 400 leaves some 145 m
        // visible beyond it.
        view.FarClipPlane = 400f;
        var hospital = Landmarks.Hospital.Centre;
        // Each pair is eye, then target. All but the last are offsets from a landmark or crossing
        // and so follow it when it moves; south is −z, so the door views step back into the street
        // with a negative z.
        camera.AddComponent<CameraTour>().views =
        [
            (hospital + new Vector3(-22f, 45f, -75f), hospital + new Vector3(0f, 8f, 0f)),
            (Landmarks.Hospital.Door + new Vector3(-7f, 3.5f, -9f), Landmarks.Hospital.Door + new Vector3(0f, 3f, 6f)),
            (CityLayout.Intersection(0, -2) + new Vector3(1.5f, 1.8f, -4f), CityLayout.Intersection(0, 2) + new Vector3(0f, 4f, 0f)),
            (Landmarks.Bank.Door + new Vector3(12f, 5f, -9f), Landmarks.Bank.Centre + new Vector3(0f, 6f, 0f)),
            (Landmarks.PetrolStation.Door + new Vector3(8f, 4f, -18f), Landmarks.PetrolStation.Centre),
            (Landmarks.PoliceStation.Door + new Vector3(-10f, 6f, -20f), Landmarks.PoliceStation.Centre + new Vector3(0f, 4f, 0f)),
            (Landmarks.Rooftops.Centre + new Vector3(18f, 30f, -30f), Landmarks.Rooftops.Centre),
            (Landmarks.Alley.Door + new Vector3(0f, 2.5f, -10f), Landmarks.Alley.Centre + new Vector3(0f, 2f, 0f)),
            (Landmarks.Warehouse.Door + new Vector3(-14f, 8f, -18f), Landmarks.Warehouse.Centre),
            (Landmarks.BusStop.Door + new Vector3(6f, 3f, -10f), Landmarks.BusStop.Door + new Vector3(0f, 1.5f, 2f)),
            (Landmarks.PrisonYard.Centre + new Vector3(35f, 28f, -10f), Landmarks.PrisonYard.Centre),
            (Landmarks.Arena.Centre + new Vector3(-35f, 30f, -20f), Landmarks.Arena.Centre),
            (Landmarks.Park.Centre + new Vector3(10f, 14f, -34f), Landmarks.Park.Centre),
            (Landmarks.OfficeTower.Centre + new Vector3(-60f, 20f, -70f), Landmarks.OfficeTower.Centre + new Vector3(0f, 40f, 0f)),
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
            // An empty list, the default until Build assigns one, would make the remainder below
            // divide by zero.
            if (views.Length == 0)
            {
                return;
            }
            // With 15 views a round takes 30 s: at 7 s the index is 3, and at 31 s it is 15 % 15,
            // back to 0.
            var (eye, target) = views[(int)(Time.UnscaledTime / SecondsPerView) % views.Length];
            Transform.LocalPosition = eye;
            Transform.LookAt(target);
        }
    }
}
