using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;

namespace Sentinel.Content.Fps;

/// <summary>
/// The pieces the first-person interiors are made of: a closed room with lit ceiling panels, cover of
/// several heights with a cover point behind each, the player's entry and the enemies' places.
/// </summary>
internal static class InteriorKit
{
    private const float Wall = 0.3f;

    /// <summary>Where an interior lies below its landmark: deep enough never to meet the town or its ground.</summary>
    public static readonly Vector3 Underground = new(0f, -40f, 0f);

    /// <summary>A room of the given inner size whose floor centre is <paramref name="origin"/>.</summary>
    public static Transform Room(Transform area, string name, Vector3 origin, Vector2 size, float height, uint walls, uint floor)
    {
        var room = CityKit.Group(area, name);
        room.Position = origin;
        var (w, d) = (size.X, size.Y);
        CityKit.Solid(room, "Floor", new Vector3(0f, -0.25f, 0f), new Vector3(w + 2 * Wall, 0.5f, d + 2 * Wall), Palette.Paint(floor));
        CityKit.Solid(room, "Ceiling", new Vector3(0f, height + 0.25f, 0f), new Vector3(w + 2 * Wall, 0.5f, d + 2 * Wall), Palette.Paint(0xE8E4DA),
            mesh: Primitives.Box);
        var paint = Palette.Paint(walls);
        CityKit.Solid(room, "WallNorth", new Vector3(0f, height / 2f, d / 2f + Wall / 2f), new Vector3(w, height, Wall), paint);
        CityKit.Solid(room, "WallSouth", new Vector3(0f, height / 2f, -d / 2f - Wall / 2f), new Vector3(w, height, Wall), paint);
        CityKit.Solid(room, "WallEast", new Vector3(w / 2f + Wall / 2f, height / 2f, 0f), new Vector3(Wall, height, d + 2 * Wall), paint);
        CityKit.Solid(room, "WallWest", new Vector3(-w / 2f - Wall / 2f, height / 2f, 0f), new Vector3(Wall, height, d + 2 * Wall), paint);
        CityKit.Trim(room, "Skirting", new Vector3(0f, 0f, d / 2f - 0.02f), new Vector3(w, 0.15f, 0.04f), Palette.Paint(0x3A3A40));
        for (var x = -w / 2f + 3f; x < w / 2f - 1f; x += 5f)
        {
            for (var z = -d / 2f + 3f; z < d / 2f - 1f; z += 5f)
            {
                CityKit.Trim(room, "Lamp", new Vector3(x, height - 0.06f, z), new Vector3(1.6f, 0.06f, 0.5f), Palette.Glow(0xFFF4D6));
            }
        }
        // The room lies under the town, in the baked shade: its own lamps light it (the renderer takes the four nearest).
        foreach (var (x, z) in new[] { (-0.25f, -0.25f), (0.25f, -0.25f), (-0.25f, 0.25f), (0.25f, 0.25f) })
        {
            var lamp = CityKit.Group(room, "Light", new Vector3(x * w, height - 0.4f, z * d));
            var light = lamp.GameObject.AddComponent<Light>();
            light.LightType = LightType.Point;
            light.Range = MathF.Max(w, d) * 0.8f;
            light.Intensity = 1.3f;
            light.Color = new Color(1f, 0.95f, 0.85f);
        }
        return room;
    }

    /// <summary>A piece of cover standing on the floor, with a cover point behind it (away from the entry) that peeks out sideways.</summary>
    public static void Cover(Transform room, string name, Vector3 foot, Vector3 size, uint colour, float yaw = 0f, bool withPoint = true)
    {
        CityKit.Standing(room, name, foot, size, Palette.Paint(colour), yaw);
        if (!withPoint)
        {
            return;
        }
        var turn = Rotations.Euler(0f, yaw, 0f);
        var behind = foot + Vector3.Transform(new Vector3(0f, 0f, size.Z / 2f + 0.7f), turn);
        var point = CityKit.Group(room, name + "Cover", behind);
        point.LocalRotation = turn;
        point.GameObject.AddComponent<CoverPoint>().peekOffset = new Vector3(size.X / 2f + 0.6f, 0f, 0f);
    }

    /// <summary>Where the player enters, facing along +z of the room.</summary>
    public static void Entry(Transform room, Vector3 at, float yaw = 0f)
    {
        var entry = CityKit.Group(room, "FirstPersonEntry", at);
        entry.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        entry.GameObject.AddComponent<FirstPersonEntry>();
    }

    /// <summary>A gas bottle: shot a few times it blows up and takes whoever stands by it.</summary>
    public static void GasBottle(Transform room, Vector3 foot)
    {
        var bottle = FpsParts.Part(room, "GasBottle", Primitives.Cylinder, foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.32f, 0.9f, 0.32f), 0xD63031);
        bottle.AddComponent<CapsuleCollider>().Radius = 0.5f;
        var charge = bottle.AddComponent<ExplosiveObject>();
        charge.explosionEntry = FpsPools.BlastEntry;
        charge.radius = 4.5f;
    }

    /// <summary>Bottles on a shelf top that a shot shatters.</summary>
    public static void Bottles(Transform room, Vector3 shelfTop, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var bottle = FpsParts.Part(room, "Bottle" + i, Primitives.Cylinder, shelfTop + new Vector3(-0.9f + i * 0.36f, 0.14f, 0f), new Vector3(0.09f, 0.28f, 0.09f),
                i % 2 == 0 ? 0x2ECC71u : 0xF39C12u);
            bottle.Layer = FpsLayers.Breakables;
            bottle.AddComponent<BoxCollider>();
            var breakable = bottle.AddComponent<BreakableObject>();
            breakable.breakEffectEntry = FpsPools.SparkEntry;
        }
    }

    /// <summary>A pickup on the floor: a first-aid kit or a box of rounds, turning slowly.</summary>
    public static void Supplies(Transform room, Vector3 foot, PickupKind kind, float amount)
    {
        var box = FpsParts.Box(room, kind + "Pickup", foot + new Vector3(0f, 0.35f, 0f), new Vector3(0.4f, 0.25f, 0.3f),
            kind == PickupKind.Health ? 0xF5F6FAu : 0x6D4C41u);
        if (kind == PickupKind.Health)
        {
            FpsParts.Box(box.Transform, "Cross", new Vector3(0f, 0.51f, 0f), new Vector3(0.5f, 0.05f, 0.15f), 0xE74C3C);
            FpsParts.Box(box.Transform, "CrossBar", new Vector3(0f, 0.51f, 0f), new Vector3(0.15f, 0.05f, 0.5f), 0xE74C3C);
        }
        var trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.5f, 4f, 3f);
        var pickup = box.AddComponent<Pickup>();
        pickup.kind = kind;
        pickup.amount = amount;
    }

    public static void PlaceEnemies(Transform room, Vector3[] places, int look)
    {
        for (var i = 0; i < places.Length; i++)
        {
            FpsEnemy.Build(room, "Looter" + (i + 1), places[i], look + i);
        }
    }
}
