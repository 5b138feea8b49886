using System.Drawing;
using System.Numerics;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Fps;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Fps;

/// <summary>The spot where the robot hands over to the soldier on foot: a trigger column with its map point (child 0) and glowing ring (child 1).</summary>
internal static class SwitchTrigger
{
    private const float RingRadius = 2f;
    private const uint Colour = 0x4FC3F7;

    /// <summary>The trigger at <paramref name="position"/>, hidden until the stage before the hand-over shows it.</summary>
    public static SwitchEnginesHandler Build(Transform area, Vector3 position)
    {
        var spot = Spot(area, "SwitchTrigger", position, Colour);
        var handler = spot.AddComponent<SwitchEnginesHandler>();
        handler.mapPoint = spot.Transform.GetChild(0).GameObject;
        spot.SetActive(false);
        return handler;
    }

    /// <summary>A spot the robot walks into: a trigger column narrower than its ring by the robot's radius, its map point and the ring.</summary>
    public static GameObject Spot(Transform area, string name, Vector3 position, uint colour)
    {
        var spot = new GameObject(name);
        spot.Transform.SetParent(area, worldPositionStays: false);
        spot.Transform.Position = position;
        var trigger = spot.AddComponent<CapsuleCollider>();
        trigger.Radius = RingRadius - HeroRig.Radius;
        trigger.Height = 8f;
        trigger.Center = new Vector3(0f, 4f, 0f);
        trigger.IsTrigger = true;
        var mapPoint = new GameObject("mapPoint");
        mapPoint.Transform.SetParent(spot.Transform, worldPositionStays: false);
        mapPoint.AddComponent<MinimapMarker>().color = Color.FromArgb(255, (int)(colour >> 16) & 0xFF, (int)(colour >> 8) & 0xFF, (int)colour & 0xFF);
        SpotMarker.Build(spot.Transform, "Marker", colour, RingRadius);
        return spot;
    }
}
