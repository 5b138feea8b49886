using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels;

/// <summary>
/// The rescue levels' pieces: the person lying hurt and the same person in the robot's arms, the
/// pick-up spot round them, the destination, and the checkpoint chain with the arrow over the robot
/// that guides from one to the other.
/// </summary>
internal static class RescueSpots
{
    private const uint PickUpColour = 0xFFB020;
    private const uint DestinationColour = 0x38E07A;

    /// <summary>The drawn ring's radius; the spot's trigger is the column over it.</summary>
    public const float RingRadius = 2f;

    /// <summary>How high over the ring the robot still counts as in it: a low hover over the ring counts too.</summary>
    private const float ColumnHeight = 8f;

    /// <summary>A person lying hurt at a place, shown when the level hands over.</summary>
    public static GameObject Lying(Transform area, string name, HumanoidLook look, Vector3 position, float yaw)
    {
        var injured = HumanoidModel.BuildInjured(name, look, area).Root;
        injured.Transform.Position = position;
        injured.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        injured.GetComponent<ClipPlayer>()!.FireEvents = false;
        injured.SetActive(false);
        return injured;
    }

    /// <summary>The same person limp across the robot's arms, shown once it has lifted them.</summary>
    public static GameObject Carried(Transform carryPoint, string name, HumanoidLook look)
    {
        var model = HumanoidModel.Build(name, look, carryPoint);
        var carried = model.Root;
        // Hips on the arms, the body lying across them.
        carried.Transform.LocalPosition = new Vector3(0f, -model.Skeleton.Proportions.HipHeight, 0f);
        carried.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var player = carried.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = ClipNames.Carried;
        player.FireEvents = false;
        carried.SetActive(false);
        return carried;
    }

    /// <summary>The trigger round a person to lift: inactive until the level shows it.</summary>
    public static GameObject PickingSpot(Transform area, Vector3 position, GameObject finalSpot, GameObject flyButton)
    {
        var spot = Spot(area, "PickingSpot", position, PickUpColour);
        var handler = spot.AddComponent<PickUpHandler>();
        handler.finalSpot = finalSpot;
        handler.mapPoint = spot.Transform.GetChild(0).GameObject;
        handler.heliBtn = flyButton;
        spot.SetActive(false);
        return spot;
    }

    /// <summary>The destination: inactive until the person has been reached.</summary>
    public static GameObject FinalSpot(Transform area, Vector3 position)
    {
        var spot = Spot(area, "FinalSpot", position, DestinationColour);
        spot.AddComponent<FinalSpotHandler>();
        spot.SetActive(false);
        return spot;
    }

    /// <summary>
    /// A rescue spot: a trigger with its minimap point (child 0) and its glowing ring (child 1). The
    /// trigger is a column over the ring, narrower by the robot's own radius, so the robot counts as
    /// in the spot exactly when its middle stands inside the ring as drawn.
    /// </summary>
    private static GameObject Spot(Transform area, string name, Vector3 position, uint colour)
    {
        var spot = new GameObject(name);
        spot.Transform.SetParent(area, worldPositionStays: false);
        spot.Transform.Position = position;
        var trigger = spot.AddComponent<CapsuleCollider>();
        trigger.Radius = RingRadius - HeroRig.Radius;
        trigger.Height = ColumnHeight;
        trigger.Center = new Vector3(0f, ColumnHeight / 2f, 0f);
        trigger.IsTrigger = true;
        var mapPoint = new GameObject("mapPoint");
        mapPoint.Transform.SetParent(spot.Transform, worldPositionStays: false);
        mapPoint.AddComponent<MinimapMarker>().color = System.Drawing.Color.FromArgb(255, (int)(colour >> 16) & 0xFF, (int)(colour >> 8) & 0xFF, (int)colour & 0xFF);
        SpotMarker.Build(spot.Transform, "Marker", colour, RingRadius);
        return spot;
    }

    /// <summary>The checkpoint chain through <paramref name="stops"/>, with the arrow hovering over the robot pointing to the next one.</summary>
    public static GameObject Guide(Transform area, Transform robot, (Vector3 Position, float Radius)[] stops)
    {
        var guide = new GameObject("Guide");
        guide.Transform.SetParent(area, worldPositionStays: false);
        var arrow = GuideArrow.Build(guide.Transform, "Arrow", 0xFFD23F).Root;
        arrow.Transform.LocalScale = new Vector3(1.1f);
        var follow = arrow.AddComponent<FollowTarget>();
        follow.target = robot;
        // Just over the robot's head and under the follow camera, which sees its top.
        follow.offset = new Vector3(0f, 2.95f, 0f);
        var look = arrow.AddComponent<LookAtTargetController>();
        look.smooth = true;
        look.damping = 5f;
        var controller = guide.AddComponent<CheckpointController>();
        controller.Arrow = look;
        for (var i = 0; i < stops.Length; i++)
        {
            var checkpoint = new GameObject("Checkpoint" + (i + 1));
            checkpoint.Transform.SetParent(guide.Transform, worldPositionStays: false);
            checkpoint.Transform.Position = stops[i].Position;
            var trigger = checkpoint.AddComponent<SphereCollider>();
            trigger.Radius = stops[i].Radius;
            trigger.Center = new Vector3(0f, 1.2f, 0f);
            trigger.IsTrigger = true;
            controller.CheckpointsList.Add(checkpoint.AddComponent<Checkpoint>());
        }
        return guide;
    }
}
