using System.Numerics;
using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Levels;

/// <summary>
/// The shape every level object shares: an inactive object named after the level carrying its
/// <see cref="LevelModel"/>, with "StartPosition", "PickUpPosition" (rescue and dual levels) and an
/// empty "MissionArea" that the level's own content fills.
/// </summary>
internal sealed class LevelFrame
{
    private LevelFrame(GameObject root, LevelModel model, Transform missionArea)
    {
        Root = root;
        Model = model;
        MissionArea = missionArea;
    }

    public GameObject Root { get; }

    public LevelModel Model { get; }

    public Transform MissionArea { get; }

    public static string ObjectName(int number, string title) =>
        "Level" + number.ToString("00", CultureInfo.InvariantCulture) + " " + title;

    public static LevelFrame Create(Transform levelHandler, LevelPlan plan)
    {
        var root = new GameObject(ObjectName(plan.Number, plan.Title));
        root.Transform.SetParent(levelHandler, worldPositionStays: false);
        var model = root.AddComponent<LevelModel>();
        model.isShootingLevel = plan.Kind.HasFlag(LevelKind.Shooting);
        model.isRescueLevel = plan.Kind.HasFlag(LevelKind.Rescue);
        model.isDualLevel = plan.Kind.HasFlag(LevelKind.Dual);
        model.objectiveText = plan.Objective;
        model.criminalCount = plan.CriminalCount;
        model.startPosition = Marker(root.Transform, "StartPosition", plan.Start);
        if (plan.PickUp is { } pickUp)
        {
            model.pickingPosition = Marker(root.Transform, "PickUpPosition", pickUp);
        }
        var missionArea = new GameObject("MissionArea").Transform;
        missionArea.SetParent(root.Transform, worldPositionStays: false);
        root.SetActive(false);
        return new LevelFrame(root, model, missionArea);
    }

    /// <summary>An empty object at a pose, under <paramref name="parent"/>.</summary>
    public static Transform Marker(Transform parent, string name, Pose pose)
    {
        var marker = new GameObject(name).Transform;
        marker.SetParent(parent, worldPositionStays: false);
        marker.Position = pose.Position;
        marker.EulerAngles = new System.Numerics.Vector3(0f, pose.Yaw, 0f);
        return marker;
    }
}
