using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Ui;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Levels;

/// <summary>The pieces the levels' cut scenes are made of: actors on the humanoid clips, a car driving in, a camera above the gameplay one, a fade.</summary>
internal static class CutSceneKit
{
    /// <summary>Under the HUD's and the skip button's canvases, so the skip stays in reach during a fade.</summary>
    private const int FadeSortOrder = 4;

    /// <summary>An empty object under <paramref name="parent"/>: a cut scene, its cast, a group of actors.</summary>
    public static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }

    /// <summary>The criminals the robot fights once the cut scene hands over, inactive until then.</summary>
    public static GameObject RealCriminals(Transform area, IReadOnlyList<Enemies.GangMember> gang)
    {
        var criminals = Child(area, "RealCriminals");
        Enemies.EnemyGang.Build(criminals.Transform, "Gang", gang);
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
