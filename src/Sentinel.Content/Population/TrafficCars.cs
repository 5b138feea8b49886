using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Population;

/// <summary>
/// The town's traffic: cars of every kind spread over the lane loops, each loop given cars in
/// proportion to its length, thrice as many on the loops that pass near a focus, every car on its path mover with spinning wheels, a solid body, a
/// trigger over the road ahead that holds it (<see cref="TrafficController"/>) and a wreck to become.
/// </summary>
internal static class TrafficCars
{
    /// <summary>How far ahead of its bumper a car looks: the gap it keeps to what stands in front.</summary>
    private const float SensorLength = 3.5f;
    private const float MinSpeed = 7f, MaxSpeed = 10f;
    private const float Mass = 1200f;
    private const float Near = 80f;
    private const float NearWeight = 3f;

    // Mostly private cars, now and then a van, a police car, an ambulance or a bus.
    private static readonly CarKind[] Kinds =
        [CarKind.Sedan, CarKind.Sedan, CarKind.Van, CarKind.Sedan, CarKind.PoliceCar, CarKind.Sedan, CarKind.Van, CarKind.Sedan, CarKind.Ambulance, CarKind.Sedan, CarKind.Bus];

    private static readonly uint[] Paints = [0xC0392B, 0x2F6FD6, 0xF5F5F0, 0x2C2F36, 0xF2B705, 0x3FA56B, 0x8E5CC9, 0xA7B1BA];

    public static void Build(Transform parent, IReadOnlyList<WaypointPath> lanes, int count, Vector3 focus, Random random)
    {
        var weight = lanes.Select(lane => lane.Length * (Passes(lane, focus) ? NearWeight : 1f)).ToArray();
        var onLane = new int[lanes.Count];
        var assigned = new List<int>[lanes.Count];
        for (var i = 0; i < lanes.Count; i++)
        {
            assigned[i] = [];
        }
        // Each car goes to the loop with the most (weighted) road per car so far.
        for (var car = 0; car < count; car++)
        {
            var lane = 0;
            for (var i = 1; i < lanes.Count; i++)
            {
                if (weight[i] / (onLane[i] + 1) > weight[lane] / (onLane[lane] + 1))
                {
                    lane = i;
                }
            }
            onLane[lane]++;
            assigned[lane].Add(car);
        }
        for (var lane = 0; lane < lanes.Count; lane++)
        {
            var spacing = lanes[lane].Length / Math.Max(1, assigned[lane].Count);
            var offset = (float)random.NextDouble() * spacing;
            for (var k = 0; k < assigned[lane].Count; k++)
            {
                var car = assigned[lane][k];
                Car(parent, car, lanes[lane], offset + k * spacing, MinSpeed + (float)random.NextDouble() * (MaxSpeed - MinSpeed));
            }
        }
    }

    private static bool Passes(WaypointPath lane, Vector3 focus)
    {
        for (var along = 0f; along < lane.Length; along += 5f)
        {
            var offset = lane.PointAt(along) - focus;
            if (offset.X * offset.X + offset.Z * offset.Z < Near * Near)
            {
                return true;
            }
        }
        return false;
    }

    private static void Car(Transform parent, int index, WaypointPath lane, float startDistance, float speed)
    {
        var kind = Kinds[index % Kinds.Length];
        var model = CarModel.Build("Car", kind, Paints[index % Paints.Length], parent);
        var root = model.Root;
        var bounds = PartBounds.Of(root);
        root.Tag = PopulationTags.Car;
        root.Layer = Layers.Vehicles;

        var wheels = root.AddComponent<ClipPlayer>();
        wheels.AddClip(VehicleClips.WheelSpin);
        wheels.FireEvents = false;
        var drive = root.AddComponent<WaypointMover>();
        drive.path = lane;
        drive.speed = speed;
        drive.startDistance = startDistance;
        drive.startOnEnable = true;

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = Mass;
        // The solid body stands clear of the road, so a car driving meets nothing but what it should.
        var solid = root.AddComponent<BoxCollider>();
        var floor = bounds.Min.Y + 0.25f;
        solid.Size = new Vector3(bounds.Size.X, bounds.Max.Y - floor, bounds.Size.Z);
        solid.Center = new Vector3(bounds.Center.X, (floor + bounds.Max.Y) * 0.5f, bounds.Center.Z);

        var sensor = new GameObject("FrontSensor");
        sensor.Transform.SetParent(root.Transform, worldPositionStays: false);
        sensor.Layer = Layers.TrafficSensors;
        var volume = sensor.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(bounds.Size.X * 0.9f, 1.6f, SensorLength);
        volume.Center = new Vector3(0f, 1.2f, bounds.Max.Z + SensorLength * 0.5f);
        var traffic = sensor.AddComponent<TrafficController>();
        traffic.car = drive;
        traffic.wheelAnims = [wheels];

        var wreck = root.AddComponent<CarWreck>();
        wreck.car = drive;
        wreck.traffic = traffic;
        wreck.wheelAnims = [wheels];
        wreck.body = body;
        wreck.paint = model.Skin;
        wreck.burnt = Burnt(model.Skin.Materials.Length);
        wreck.fire = Fire.Build(root.Transform, new Vector3(0f, bounds.Max.Y, 0f));
        wreck.fire.SetActive(false);
    }

    private static Material[] Burnt(int slots)
    {
        var soot = Palette.Paint(0x2E2A28);
        var materials = new Material[slots];
        Array.Fill(materials, soot);
        return materials;
    }
}
