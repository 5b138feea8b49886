using System.Numerics;
using Sentinel.Content.City;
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
/// What every rescue level builds the same way: the pick-up spot round the injured person and the
/// hospital door as final spot (each a trigger with its minimap point and glowing ring), the person
/// lying hurt and the same person in the robot's arms, and the checkpoint chain with its arrow.
/// </summary>
internal static class RescueKit
{
    public const uint PickUpColour = 0xFFB020;
    public const uint HospitalColour = 0x38E07A;
    /// <summary>The drawn ring's radius; the spot's trigger is the column over it.</summary>
    public const float RingRadius = 2f;
    /// <summary>How high over the ring the robot still counts as in it: a low hover over the ring counts too.</summary>
    private const float ColumnHeight = 8f;
    /// <summary>The checkpoint at the person: small enough that passing cars miss it, large enough to hold the robot lifting them.</summary>
    public const float CheckpointRadius = 2.2f;

    /// <summary>
    /// The rescue's spots and guide: a pick-up spot at <paramref name="person"/> (inactive until the
    /// level shows it: at the cut scene's hand-over, or once a fight is won) that wakes the hospital
    /// door, and the arrow leading there by way of the person.
    /// </summary>
    public static GameObject Spots(Transform area, LevelContext context, Vector3 person)
    {
        var finalSpot = FinalSpot(area, Landmarks.Hospital.Door);
        var pickingSpot = PickingSpot(area, person, finalSpot, context.FlyButton);
        Guide(area, context.Robot, [(person, CheckpointRadius), (Landmarks.Hospital.Door, RingRadius)]);
        return pickingSpot;
    }

    /// <summary>The person lying hurt at a pose; shown at the hand-over.</summary>
    public static GameObject Injured(Transform area, string name, HumanoidLook look, Vector3 position, float yaw = 0f)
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

    /// <summary>
    /// The rescue of a level that fills no slot of the hub's person switch: the spots and guide at
    /// <paramref name="person"/>, who is swapped for the same look in the robot's arms as it lifts
    /// them. Returns the pick-up spot, for the cut scene to show at its hand-over.
    /// </summary>
    public static GameObject Rescue(Transform area, LevelContext context, GameObject person, HumanoidLook look)
    {
        var swap = area.GameObject.AddComponent<PersonInArms>();
        swap.lying = person;
        swap.carried = Carried(context.CarryPoint, "Carried" + person.Name, look);
        return Spots(area, context, person.Transform.Position);
    }

    /// <summary>The trigger round the person: inactive until the level shows it.</summary>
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

    /// <summary>The hospital door: inactive until the person has been reached.</summary>
    public static GameObject FinalSpot(Transform area, Vector3 door)
    {
        var spot = Spot(area, "FinalSpot", door, HospitalColour);
        spot.AddComponent<FinalSpotHandler>();
        spot.SetActive(false);
        return spot;
    }

    /// <summary>
    /// A rescue spot: a trigger with its minimap point (child 0) and its glowing ring (child 1). The
    /// trigger is a column over the ring, narrower by the robot's own radius, so the robot counts as
    /// in the spot exactly when its middle stands inside the ring as drawn.
    /// </summary>
    public static GameObject Spot(Transform area, string name, Vector3 position, uint colour)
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

    /// <summary>The checkpoint chain through the stops, with the arrow hovering over the robot.</summary>
    public static void Guide(Transform area, Transform robot, (Vector3 Position, float Radius)[] stops)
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
    }
}
