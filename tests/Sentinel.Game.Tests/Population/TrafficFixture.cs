/*
 * Builds lanes, cars and obstacles from plain components, so traffic tests need no town and know
 * every size. The tests call these methods while a scene loads: first Path, then Car on that path,
 * with Obstacle for whatever stands in the way. Car links its parts by hand, with the mover, the
 * wheels and the front sensor's controller also given to the wreck component it returns, and tests
 * reach the rest of the car through that component.
 */
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Tests.Population;

/// <summary>Cars wired as the town's traffic is (mover, wheels, solid body, front trigger, wreck) on paths built in the test.</summary>
internal static class TrafficFixture
{
    /// <summary>
    /// Measured from the car's origin to its nose. The expected positions in the tests derive from
    /// this and the sensor length, so both colliders are sized from these constants.
    /// </summary>
    public const float HalfLength = 2f;
    public const float SensorLength = 3f;

    public static WaypointPath Path(params Vector3[] points)
    {
        var path = new GameObject("Lane").AddComponent<WaypointPath>();
        path.points = [.. points];
        return path;
    }

    public static CarWreck Car(WaypointPath path, float startDistance, float speed = 8f)
    {
        var root = new GameObject("Car") { Tag = PopulationTags.Car, Layer = Layers.Vehicles };
        var wheels = root.AddComponent<ClipPlayer>();
        wheels.AddClip(new AnimationClip("spin", 0.5f, WrapMode.Loop, []));
        var drive = root.AddComponent<WaypointMover>();
        drive.path = path;
        drive.speed = speed;
        drive.startDistance = startDistance;
        drive.startOnEnable = true;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic, so that the mover alone decides where the car is and contacts do not push it.
        body.IsKinematic = true;
        body.Mass = 1200f;
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1.8f, 1.2f, HalfLength * 2f);
        solid.Center = new Vector3(0f, 0.9f, 0f);

        var sensor = new GameObject("FrontSensor") { Layer = Layers.TrafficSensors };
        // The sensor takes its place relative to the car, with no offset of its own, and so
        // travels and turns with it.
        sensor.Transform.SetParent(root.Transform, worldPositionStays: false);
        var volume = sensor.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.6f, 1.6f, SensorLength);
        // A box is placed by its centre: 2 + 3 / 2 = 3.5 m ahead makes it reach from the nose at 2
        // m to 5 m. In height it spans 0.4 to 2 m, clear of the road but across a standing body.
        volume.Center = new Vector3(0f, 1.2f, HalfLength + SensorLength / 2f);
        var traffic = sensor.AddComponent<TrafficController>();
        traffic.car = drive;
        traffic.wheelAnims = [wheels];

        var wreck = root.AddComponent<CarWreck>();
        wreck.car = drive;
        wreck.traffic = traffic;
        // The same clip player that the traffic controller holds, so both components act on one
        // set of wheels.
        wreck.wheelAnims = [wheels];
        wreck.body = body;
        wreck.fire = new GameObject("Fire");
        wreck.fire.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Starts switched off, so an active fire later shows that something lit it.
        wreck.fire.SetActive(false);
        return wreck;
    }

    /// <summary>A standing body of the given tag, as a person or the robot stands in the road.</summary>
    public static GameObject Obstacle(string tag, Vector3 position, bool zone = false)
    {
        var obstacle = new GameObject("Obstacle") { Tag = tag };
        obstacle.Transform.Position = position;
        obstacle.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = obstacle.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        // Half the height, so the body stands with its feet at the given position.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        // A zone has the same shape and tag as a solid body; only the trigger flag tells them
        // apart.
        capsule.IsTrigger = zone;
        return obstacle;
    }
}
