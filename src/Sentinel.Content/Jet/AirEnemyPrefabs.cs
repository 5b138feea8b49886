/*
 * Assembles the jet's targets. Drone, Helicopter and Van each start from Machine, which makes the
 * root object with its body, hit volume, hit points and AirEnemy, then hang a model beneath that
 * root. The helicopter and van finish with FollowPath, and their path must already hold its
 * points, since the starting position is read from it first.
 */
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Hud;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.Jet;

/// <summary>
/// The machines the jet fights, placed by the jet levels: hovering drones (unarmed or with a gun),
/// getaway helicopters and armoured vans that run a waypoint path. Each is its definition's
/// <see cref="AirEnemy"/> on a kinematic body with a generous hit volume, a <see cref="DamageManager"/>
/// whose wreck falls and burns, and a red dot on the minimap.
/// </summary>
internal static class AirEnemyPrefabs
{
    public static GameObject Drone(Transform parent, Vector3 position, EnemyDefinition definition)
    {
        var drone = Machine(parent, definition, position, JetTemplates.DroneWreck, radius: 1.6f);
        var model = DroneModel.Build("DroneModel", drone.Transform);
        // Scales the model alone; scaling the drone's root would also enlarge the hit sphere that
        // Machine sized at 1.6.
        model.Root.Transform.LocalScale = new Vector3(1.8f);
        foreach (var rotor in model.Rotors)
        {
            rotor.GameObject.AddComponent<HeliRotorController>().RotarSpeed = HeliRotorController.MaxSpeed;
        }
        // Machine has already added the AirEnemy, so this lookup can't come back null.
        drone.GetComponent<AirEnemy>()!.muzzle = model.Root.Transform;
        return drone;
    }

    public static GameObject Helicopter(Transform parent, WaypointPath path, float startDistance)
    {
        // The same startDistance places the machine here and goes to its mover in FollowPath, so
        // the two agree on where it begins.
        var helicopter = Machine(parent, AirEnemies.GetawayHelicopter, path.PointAt(startDistance), JetTemplates.HelicopterWreck, radius: 3f);
        var model = HelicopterModel.Build("HelicopterModel", helicopter.Transform);
        var rotors = model.Root.AddComponent<ClipPlayer>();
        rotors.AddClip(JetClips.RotorSpin);
        rotors.DefaultClip = JetClips.RotorSpinName;
        model.Root.AddComponent<AnimationSpeedHandler>();
        FollowPath(helicopter, path, startDistance);
        return helicopter;
    }

    public static GameObject Van(Transform parent, WaypointPath path, float startDistance)
    {
        var van = Machine(parent, AirEnemies.ArmouredVan, path.PointAt(startDistance), JetTemplates.VanWreck, radius: 2.6f);
        var model = CarModel.Build("VanModel", CarKind.ArmouredVan, 0x3B4A3F, van.Transform);
        // A bare marker with no mesh, 3 units above the model's origin and parented to the model
        // so that it moves and turns with the van.
        var gun = new GameObject("RoofGun");
        gun.Transform.SetParent(model.Root.Transform, worldPositionStays: false);
        gun.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        van.GetComponent<AirEnemy>()!.muzzle = gun.Transform;
        FollowPath(van, path, startDistance);
        return van;
    }

    private static GameObject Machine(Transform parent, EnemyDefinition definition, Vector3 position, Template wreck, float radius)
    {
        var machine = new GameObject(definition.Name) { Tag = Tags.Enemy, Layer = Layers.Characters };
        machine.Transform.SetParent(parent, worldPositionStays: false);
        // World space, set after parenting, so callers pass world coordinates whatever the
        // parent's own transform.
        machine.Transform.Position = position;
        var body = machine.AddComponent<Rigidbody>();
        // Kinematic, so forces and collisions don't push the machine about and scripts decide
        // where it is.
        body.IsKinematic = true;
        body.UseGravity = false;
        var volume = machine.AddComponent<SphereCollider>();
        volume.Radius = radius;
        // Raises the sphere by half its radius: the van's 2.6 puts the centre at 1.3, covering
        // heights from -1.3 to 3.9 about the root.
        volume.Center = new Vector3(0f, radius * 0.5f, 0f);
        var hitPoints = machine.AddComponent<DamageManager>();
        hitPoints.Effect = wreck;
        machine.AddComponent<AirEnemy>().definition = definition;
        machine.AddComponent<Plane_AI>();
        machine.AddComponent<MinimapMarker>().color = System.Drawing.Color.FromArgb(255, 255, 59, 48);
        return machine;
    }

    private static void FollowPath(GameObject machine, WaypointPath path, float startDistance)
    {
        var mover = machine.AddComponent<WaypointMover>();
        mover.path = path;
        mover.startDistance = startDistance;
        mover.startOnEnable = true;
    }
}
