using Sentinel.Content.Clips;
using Sentinel.Content.Effects;
using Sentinel.Content.Models;
using Sentinel.Content.Ui;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using System.Numerics;

namespace Sentinel.Content.Levels;

/// <summary>
/// The pieces the levels' cut scenes are built of: open paths, people who act on them, vehicles
/// that drive them, the camera that watches, and fire, smoke and blasts.
/// </summary>
internal static class CutSceneKit
{
    public const float WalkSpeed = 1.45f;
    /// <summary>Cut-scene cameras draw over the gameplay camera.</summary>
    private const float CameraDepth = 10f;

    /// <summary>The level's cut scene: its mission script on a "CutScene" object in the mission area, the actors to go under it.</summary>
    public static T Script<T>(Transform area) where T : MissionScript, new()
    {
        var scene = new GameObject("CutScene");
        scene.Transform.SetParent(area, worldPositionStays: false);
        return scene.AddComponent<T>();
    }

    public static WaypointPath Path(Transform parent, string name, params Vector3[] points)
    {
        var path = new GameObject(name).AddComponent<WaypointPath>();
        path.Transform.SetParent(parent, worldPositionStays: false);
        path.points.AddRange(points);
        return path;
    }

    /// <summary>The length of a path from its first point up to point <paramref name="upTo"/>.</summary>
    public static float Distance(IReadOnlyList<Vector3> points, int upTo)
    {
        var distance = 0f;
        for (var i = 1; i <= upTo; i++)
        {
            distance += Vector3.Distance(points[i - 1], points[i]);
        }
        return distance;
    }

    /// <summary>A person standing at <paramref name="position"/> with every humanoid clip, playing <paramref name="clip"/>.</summary>
    public static HumanoidModel Person(Transform parent, string name, HumanoidLook look, Vector3 position, float yaw, string clip)
    {
        var model = HumanoidModel.Build(name, look, parent);
        var person = model.Root;
        person.Transform.Position = position;
        person.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var player = person.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = clip;
        player.FireEvents = false;
        return model;
    }

    /// <summary>A person at the start of a path, to be walked along it by the script or at once (<paramref name="walkNow"/>).</summary>
    public static HumanoidModel Walker(Transform parent, string name, HumanoidLook look, WaypointPath path, float yaw, string clip, bool walkNow = false)
    {
        var model = Person(parent, name, look, path.points[0], yaw, clip);
        var mover = model.Root.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = WalkSpeed;
        mover.faceDirection = true;
        mover.startOnEnable = walkNow;
        return model;
    }

    /// <summary>A vehicle with spinning wheels at the start of its path, facing along it; it drives off at once when <paramref name="driveNow"/>.</summary>
    public static (GameObject Vehicle, WaypointMover Mover, ClipPlayer Wheels) Vehicle(Transform parent, string name, CarKind kind, uint paint,
        WaypointPath path, float speed, bool driveNow)
    {
        var vehicle = CarModel.Build(name, kind, paint, parent).Root;
        vehicle.Transform.Position = path.points[0];
        var heading = path.points[1] - path.points[0];
        vehicle.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI, 0f);
        var wheels = vehicle.AddComponent<ClipPlayer>();
        wheels.AddClip(VehicleClips.WheelSpin);
        wheels.DefaultClip = VehicleClips.WheelSpinName;
        var mover = vehicle.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = speed;
        mover.startOnEnable = driveNow;
        mover.PathEnded += wheels.Stop;
        return (vehicle, mover, wheels);
    }

    /// <summary>The cut-scene camera: over the gameplay camera, creeping along a dolly and turning after its subject.</summary>
    public static GameObject Camera(Transform parent, Transform subject, float dollySpeed, params Vector3[] dolly)
    {
        var rig = new GameObject("cutSceneCam");
        rig.Transform.SetParent(parent, worldPositionStays: false);
        rig.Transform.Position = dolly[0];
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = CameraDepth;
        rig.Transform.LookAt(subject.Position);
        if (dolly.Length > 1)
        {
            var mover = rig.AddComponent<WaypointMover>();
            mover.path = Path(parent, "DollyTrack", dolly);
            mover.speed = dollySpeed;
            mover.faceDirection = false;
            mover.startOnEnable = true;
        }
        var look = rig.AddComponent<LookAtTargetController>();
        look.Target = subject;
        look.smooth = true;
        look.damping = 3f;
        return rig;
    }

    /// <summary>An empty object at a point for a camera to watch.</summary>
    public static Transform Mark(Transform parent, string name, Vector3 position)
    {
        var mark = new GameObject(name).Transform;
        mark.SetParent(parent, worldPositionStays: false);
        mark.Position = position;
        return mark;
    }

    /// <summary>Flames licking up with a warm flickering light: a burning wreck or roof.</summary>
    public static GameObject Fire(Transform parent, string name, Vector3 position, float size)
    {
        var fire = new GameObject(name);
        fire.Transform.SetParent(parent, worldPositionStays: false);
        fire.Transform.Position = position;
        Plumes.Flames(size).AddTo(fire);
        var glow = fire.AddComponent<Light>();
        glow.LightType = LightType.Point;
        glow.Color = Color.FromHex(0xFF7A24);
        glow.Intensity = 1.4f;
        glow.Range = 8f * size;
        Smoke(fire.Transform, size);
        return fire;
    }

    /// <summary>A blast: one burst of fire and debris, then nothing more.</summary>
    public static GameObject Blast(Transform parent, string name, Vector3 position, float size)
    {
        var blast = new GameObject(name);
        blast.Transform.SetParent(parent, worldPositionStays: false);
        blast.Transform.Position = position;
        var burst = blast.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 1f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 90));
        burst.StartLifetime = new FloatRange(0.5f, 1.1f);
        burst.StartSpeed = new FloatRange(4f * size, 9f * size);
        burst.StartSize = new FloatRange(0.8f * size, 1.6f * size);
        burst.SizeOverLife = new FloatRange(1f, 2.2f);
        burst.ColorOverLife = [new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.5f, 0.1f, 0.8f), new Color(0.25f, 0.22f, 0.2f, 0f)];
        burst.ConeAngle = 80f;
        burst.Damping = 2f;
        burst.Additive = true;
        var flash = blast.AddComponent<Light>();
        flash.LightType = LightType.Point;
        flash.Color = Color.FromHex(0xFFB050);
        flash.Intensity = 2.5f;
        flash.Range = 14f * size;
        blast.SetActive(false);
        return blast;
    }

    /// <summary>A drifting cloud of gas: thin, green and low.</summary>
    public static GameObject Gas(Transform parent, string name, Vector3 position)
    {
        var gas = new GameObject(name);
        gas.Transform.SetParent(parent, worldPositionStays: false);
        gas.Transform.Position = position;
        new Plume
        {
            Rate = 14f,
            Lifetime = new FloatRange(2.5f, 4f),
            Speed = new FloatRange(0.4f, 0.9f),
            Size = new FloatRange(0.8f, 1.3f),
            SizeOverLife = new FloatRange(1f, 3f),
            Colors = [new Color(0.65f, 0.85f, 0.35f, 0.55f), new Color(0.7f, 0.85f, 0.45f, 0.3f), new Color(0.75f, 0.85f, 0.6f, 0f)],
            Cone = 70f,
            Radius = 0.4f,
            Damping = 0.4f,
        }.AddTo(gas);
        return gas;
    }

    private static void Smoke(Transform parent, float size)
    {
        var smokeObject = new GameObject("Smoke");
        smokeObject.Transform.SetParent(parent, worldPositionStays: false);
        smokeObject.Transform.LocalPosition = new Vector3(0f, 1.2f * size, 0f);
        Plumes.Smoke(size).AddTo(smokeObject);
    }

    /// <summary>Under the HUD's and the skip button's canvases, so the skip stays in reach during a fade.</summary>
    private const int FadeSortOrder = 4;

    /// <summary>An empty object under <paramref name="parent"/>: a cut scene, its cast, a group of actors.</summary>
    public static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }

    /// <summary>The criminals the robot fights once the cut scene hands over, inactive until then; <paramref name="onCleared"/> shows once all are down.</summary>
    public static GameObject RealCriminals(Transform area, IReadOnlyList<Enemies.GangMember> gang, params GameObject[] onCleared)
    {
        var criminals = Child(area, "RealCriminals");
        Enemies.EnemyGang.Build(criminals.Transform, "Gang", gang, onCleared);
        criminals.SetActive(false);
        return criminals;
    }

    /// <summary>
    /// A car that drives (wheels turning) from <paramref name="from"/> to <paramref name="to"/> at
    /// <paramref name="speed"/> metres a second once the cut scene starts, facing its way.
    /// </summary>
    public static WaypointMover Car(Transform parent, string name, CarKind kind, uint paint, Vector3 from, Vector3 to, float speed)
    {
        var path = Child(parent, name + "Path").AddComponent<WaypointPath>();
        path.points.AddRange([from, to]);
        var car = CarModel.Build(name, kind, paint, parent).Root;
        car.Transform.Position = from;
        car.Transform.Rotation = Engine.Math.Rotations.LookRotation(to - from);
        var wheels = car.AddComponent<ClipPlayer>();
        wheels.AddClip(VehicleClips.WheelSpin);
        wheels.DefaultClip = VehicleClips.WheelSpinName;
        var mover = car.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = speed;
        mover.startOnEnable = true;
        return mover;
    }

    /// <summary>A person standing at a place, playing <paramref name="clip"/> until the script moves them on; its clips fire no events.</summary>
    public static GameObject Actor(Transform parent, string name, HumanoidLook look, Vector3 position, float yaw, string clip)
    {
        var actor = HumanoidModel.Build(name, look, parent).Root;
        actor.Transform.Position = position;
        actor.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var player = actor.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = clip;
        player.FireEvents = false;
        return actor;
    }

    /// <summary>A still camera drawn over the gameplay camera while it is active.</summary>
    public static GameObject Camera(Transform parent, Vector3 position, Vector3 lookAt, float fieldOfView = 50f)
    {
        var rig = new GameObject("cutSceneCam");
        rig.Transform.SetParent(parent, worldPositionStays: false);
        rig.Transform.Position = position;
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Depth = 10f;
        rig.Transform.LookAt(lookAt);
        return rig;
    }

    /// <summary>A full-screen black image, clear and hidden until a script fades it.</summary>
    public static Image FadeImage(Transform parent)
    {
        var canvas = Canvas.Create("CutSceneFade", FadeSortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var image = UiKit.Paint(canvas.GetComponent<RectTransform>()!.CreateChild("FadeImage").Fill(), null, System.Drawing.Color.FromArgb(0, 0, 0, 0), takesPointer: false);
        image.GameObject.SetActive(false);
        return image;
    }
}
