/*
 * Equips an already built robot with its weapons by adding components and child objects to it,
 * then wiring their fields to one another. Build is the entry point: it creates the shared pieces
 * first (effect pools, camera shake, aim point), passes them to the launcher and both miniguns,
 * and adds the melee controller last. Parts that follow the robot hang from its body or bones,
 * while the pools and the aim marker go under a separate effects parent. The minigun roots, the
 * aim marker, the shield and the combo colliders start switched off, so other code has to turn
 * them on.
 */
using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero;
using Sentinel.Game.Hero.Weapons;

namespace Sentinel.Content.Weapons;

/// <summary>What the robot's arsenal hands to the hub and the HUD's buttons.</summary>
public sealed record RobotArsenalParts(LauncherMechanics_Handler Launcher, MiniGun_FireScript_Handler[] Miniguns, animController Melee, WeaponAim Aim,
    ShakeCamera Shake, WeaponEffectPools Effects);

/// <summary>
/// Arms the robot built by <see cref="HeroRig"/>: the shared aim point (tagged "Target") with its
/// marker, the camera shake, the shoulder launcher's handler, a minigun on each forearm (drawn with
/// the equip button), the melee controller with its combo hit volumes on both fists and the right
/// foot (tagged "attack", like the kick's leg volume), the shield bubble, and the pooled effects
/// under <paramref name="effectsParent"/>, which stays put.
/// </summary>
public static class RobotArsenal
{
    /// <summary>
    /// Call it once per robot: each call adds another set of components and objects. The order
    /// follows the data, as the guns need the pools, the shake, the aim point and the HUD marks to
    /// exist already.
    /// </summary>
    public static RobotArsenalParts Build(HeroRigParts hero, Transform mainCam, Transform effectsParent)
    {
        var character = hero.HeroCtrl.GameObject;
        var model = hero.Model;
        var effects = WeaponEffects.Build(effectsParent);

        var shake = character.AddComponent<ShakeCamera>();
        shake.cam = mainCam;
        var aim = Aim(character, mainCam, effectsParent);
        var launcher = Launcher(model, effects, character.Transform);
        // Reuses the camera already on the view object and adds one if there is none, so the HUD
        // marks get a camera either way.
        var view = mainCam.GameObject.GetComponent<Camera>() ?? mainCam.GameObject.AddComponent<Camera>();
        var marks = WeaponHud.Build(character.Transform, aim, view);
        // The right gun alone receives the HUD marks; the left gets null. Both share one aim
        // point, one shake and the same shell and spark pools, so pool sizes must cover two guns
        // firing.
        MiniGun_FireScript_Handler[] guns =
        [
            Minigun(model.Skeleton[Bones.RightLowerArm], "MinigunRight", hero.HeroCtrl, aim, effects, shake, marks),
            Minigun(model.Skeleton[Bones.LeftLowerArm], "MinigunLeft", hero.HeroCtrl, aim, effects, shake, null),
        ];
        hero.HeroCtrl.weaponState = WeaponState.Minigun;
        // Each handler sits on its gun's root, so this lists the two roots in the same order as
        // the guns, right then left.
        hero.HeroCtrl.weaponModels = [.. guns.Select(gun => gun.GameObject)];
        return new RobotArsenalParts(launcher, guns, Melee(hero, model), aim, shake, effects);
    }

    private static WeaponAim Aim(GameObject character, Transform mainCam, Transform effectsParent)
    {
        var point = new GameObject("AimPoint") { Tag = Tags.Target };
        point.Transform.SetParent(character.Transform, worldPositionStays: false);
        var aim = point.AddComponent<WeaponAim>();
        aim.view = mainCam;
        aim.owner = character.Transform;
        // The marker is parented to the effects parent, not to the aim point, so it does not
        // inherit the robot's movement or turning.
        aim.marker = AimMarker(effectsParent);
        return aim;
    }

    // A glowing red ring round the feet of the enemy being aimed at, with four chevrons pointing in.
    private static GameObject AimMarker(Transform parent)
    {
        var marker = new ModelBuilder("AimMarker", [Palette.Glow(0xFF4A3D)], parent);
        var root = marker.Root.Transform;
        marker.Tube("Ring", root, new(0f, 0.01f, 0f), new(1.5f, 0.02f, 1.5f), 0);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.Tau / 4f;
            // Steps a quarter turn at a time round a circle of radius 1.05: i = 1 gives (1.05, y,
            // 0). Scaling also lifts Y to 0.0315, which is why the next line sets it back to 0.03.
            var at = new Vector3(MathF.Sin(angle), 0.03f, MathF.Cos(angle)) * 1.05f;
            marker.Box("Chevron" + i, root, at with { Y = 0.03f }, new(0.28f, 0.03f, 0.12f), 0, new(0f, i * 90f, 0f));
        }
        marker.Root.SetActive(false);
        return marker.Root;
    }

    private static LauncherMechanics_Handler Launcher(RobotModel model, WeaponEffectPools effects, Transform owner)
    {
        var pod = model.RocketLauncher;
        var spawn = new GameObject("RocketSpawnPoint");
        spawn.Transform.SetParent(pod.Transform, worldPositionStays: false);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        var launcher = pod.AddComponent<LauncherMechanics_Handler>();
        launcher.rocketSpawn_Point = spawn;
        launcher.rocket = Projectiles.Rocket;
        launcher.plasticBomb = Projectiles.PlasticBomb;
        launcher.explosion = effects.Explosion;
        launcher.explosionPlasticBomb = effects.BombBlast;
        launcher.owner = owner;
        // Stays after the assignments above, so that the templates, pools and owner are in place
        // when it runs.
        launcher.PrepareProjectiles();
        return launcher;
    }

    private static MiniGun_FireScript_Handler Minigun(Transform forearm, string name, HeroCtrl owner, WeaponAim aim, WeaponEffectPools effects,
        ShakeCamera shake, WeaponHudParts? marks)
    {
        var parts = WeaponModels.Minigun(name, forearm);
        parts.Root.Transform.LocalPosition = new Vector3(0f, -0.2f, 0.14f);
        var gun = parts.Root.AddComponent<MiniGun_FireScript_Handler>();
        gun.startPosition = parts.Rear;
        gun.miniGun_FrontSideRotator = parts.Barrels;
        gun.emptyShellSpawn_location = parts.ShellPort;
        gun.emptyshells = effects.Shells;
        gun.sparks = effects.Sparks;
        gun.bulletTracer = parts.Tracer;
        gun.cam = shake;
        gun.aim = aim;
        gun.owner = owner;
        // Without marks these four fields keep their defaults.
        if (marks is not null)
        {
            (gun.greenCrossHair, gun.redCrossHair, gun.scanner, gun.targetLocked) = (marks.GreenCrossHair, marks.RedCrossHair, marks.Scanner, marks.TargetLocked);
        }
        parts.Root.SetActive(false);
        return gun;
    }

    private static animController Melee(HeroRigParts hero, RobotModel model)
    {
        var character = hero.HeroCtrl.GameObject;
        var melee = character.AddComponent<animController>();
        melee.Object = character.GetComponent<Animator>();
        melee.charactor = character;
        melee.kickCollider = hero.HeroControllerExtension.rightLegCollider;
        // The kick's leg collider is optional: without one, the tagging is skipped and the combo
        // volumes are still built.
        if (melee.kickCollider is not null)
        {
            melee.kickCollider.GameObject.Tag = Tags.Attack;
        }
        melee.punchComborightHand = HitVolume(model.Skeleton[Bones.RightHand], "PunchComboRight", 0.12f, 0.3f);
        melee.punchComboleftHand = HitVolume(model.Skeleton[Bones.LeftHand], "PunchComboLeft", 0.12f, 0.3f);
        melee.kickCombo = HitVolume(model.Skeleton[Bones.RightFoot], "KickCombo", 0.14f, 0.4f);
        melee.shield = Shield(character.Transform);
        return melee;
    }

    // A trigger capsule tagged "attack", off until a combo arms it.
    private static CapsuleCollider HitVolume(Transform bone, string name, float radius, float height)
    {
        var holder = new GameObject(name) { Tag = Tags.Attack };
        holder.Transform.SetParent(bone, worldPositionStays: false);
        holder.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);
        var volume = holder.AddComponent<CapsuleCollider>();
        volume.Radius = radius;
        volume.Height = height;
        volume.IsTrigger = true;
        // Turns off the collider and leaves its object active, so arming a volume means enabling
        // the collider; activating the object would change nothing.
        volume.Enabled = false;
        return volume;
    }

    // A faint cyan bubble round the robot that shows for a moment and fades.
    private static GameObject Shield(Transform character)
    {
        var shield = new GameObject("Shield");
        shield.Transform.SetParent(character, worldPositionStays: false);
        shield.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        shield.Transform.LocalScale = new Vector3(2.9f, 3.1f, 2.9f);
        var bubble = shield.AddComponent<MeshRenderer>();
        bubble.Mesh = Primitives.Sphere;
        bubble.Material = new Material("shield", new Color(0.45f, 0.86f, 1f, 0.22f)) { Emissive = new Color(0.15f, 0.45f, 0.6f) };
        bubble.ShadowMode = ShadowMode.Off;
        // The shield belongs to no pool: it is a single object carried by the robot, given the
        // same component as the pooled effects with a lifetime of 2.5.
        shield.AddComponent<PooledEffect>().lifetime = 2.5f;
        shield.SetActive(false);
        return shield;
    }
}
