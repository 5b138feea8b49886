using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Kits.Paths;
using Hit = Sentinel.Game.Enemies.Hit;

namespace Sentinel.Content.Enemies;

/// <summary>
/// Builds one enemy of a kind: a holder (removed at death) with the enemy under it (tagged "Enemy"
/// on the characters' layer: its state machine, clips, path mover, health, hit feedback and a
/// kinematic body that the fatal blow throws) and the enemy's children in the order the game
/// reads them: the attack zone at <see cref="EnemyAI.AttackZoneChild"/> and the hit body part at
/// <see cref="EnemyAI.HitBodyPartChild"/>.
/// </summary>
public static class EnemyTemplate
{
    /// <summary>The enemy's children by index; the zone and body part sit where the game looks for them.</summary>
    public static readonly string[] Children =
        ["Model", "AlertZone", "HealthBar", "Sparks", "Dust", "Pivot", "Spare6", "Spare7", "AttackZone", "Spare9", "HitBody"];

    private const float BodyRadius = 0.35f;

    /// <summary>
    /// An enemy of <paramref name="kind"/> standing at <paramref name="position"/>; with a
    /// <paramref name="path"/> it walks it (it starts at the path's first point), else it stands guard.
    /// A human enemy wears <paramref name="look"/> when one is given, else its kind's look.
    /// Without a parent its holder is a root (a template's copy).
    /// </summary>
    public static EnemyAI Build(EnemyDefinition kind, int variant, Transform? parent, Vector3 position, float yaw, WaypointPath? path = null,
        HumanoidLook? look = null)
    {
        var holder = new GameObject(kind.Name + variant);
        holder.Transform.SetParent(parent, worldPositionStays: false);
        holder.Transform.Position = position;
        var enemy = new GameObject(kind.Name);
        enemy.Transform.SetParent(holder.Transform, worldPositionStays: false);
        enemy.Transform.Position = path?.points.Count > 0 ? path.points[0] : position;
        enemy.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        enemy.Tag = Tags.Enemy;
        enemy.Layer = Layers.Characters;

        var (model, skeleton, height) = Model(kind, variant, enemy.Transform, look);
        var slots = Children.Select(name => name == "Model" ? model.Root.Transform : Slot(enemy.Transform, name)).ToArray();

        var ai = enemy.AddComponent<EnemyAI>();
        Tune(ai, kind);
        ai.animation_ = enemy.AddComponent<ClipPlayer>();
        ai.animation_.AddClips(EnemyClipLibrary.All);
        ai.animation_.DefaultClip = kind.Clips.Idle;
        ai.currentState = path is null ? EnemyAI.State.idle : EnemyAI.State.walk;
        slots[5].Position = skeleton[Bones.Chest].Position;
        ai.pivotForFood = slots[5];

        if (path is not null)
        {
            var mover = enemy.AddComponent<WaypointMover>();
            mover.path = path;
            mover.speed = kind.WalkSpeed;
            mover.faceDirection = true;
        }

        var body = enemy.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = enemy.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius * (height / 1.8f);
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height / 2f, 0f);

        var health = enemy.AddComponent<EnemyHealth>();
        health.totalHealth = health.health = kind.Health;
        var feedback = enemy.AddComponent<HitFeedback>();
        feedback.skin = model.Skin;
        feedback.flashMaterials = EnemyEffects.Flash(model.Skin.Materials.Length);
        feedback.sparks = EnemyEffects.Sparks(slots[3], skeleton[Bones.Chest].Position);
        feedback.dust = EnemyEffects.Dust(slots[4]);

        Zone<ActivateAlert>(slots[1], kind.AlertRadius).parent_ = ai;
        Zone<ActivateAttack>(slots[8], kind.ChaseRadius).parent_ = ai;
        HitBody(slots[10], ai, body, kind, height, slots[5]);
        EnemyEffects.HealthBar(slots[2], ai, health, height + 0.35f);
        return ai;
    }

    private static void Tune(EnemyAI ai, EnemyDefinition kind)
    {
        var clips = kind.Clips;
        ai.idlePrefix = clips.Idle;
        ai.walkPrefix = clips.Walk;
        ai.runPrefix = clips.Run;
        ai.attackPrefix = clips.Attack;
        ai.hitPrefix = clips.Hit;
        ai.deathPrefix = clips.Death;
        ai.noOfIdleAnimations = ai.noOfWalkAnimations = ai.noOfRunAnimations = clips.Variants;
        ai.noOfAttackAnimations = ai.noOfHitAnimations = ai.noOfDeathAnimations = clips.Variants;
        ai.walkSpeed = kind.WalkSpeed;
        ai.runSpeed = kind.RunSpeed;
        ai.attackSpeed = kind.AttackSpeed;
        ai.attackForce = kind.Damage;
        ai.attackDistance = kind.AttackRadius;
    }

    private static (BuiltModel Model, Skeleton Skeleton, float Height) Model(EnemyDefinition kind, int variant, Transform enemy, HumanoidLook? look)
    {
        if (kind.Name == EnemyKinds.Robot.Name)
        {
            var robot = BattleRobotModel.Build("Model", variant, enemy);
            return (robot, robot.Skeleton, HeadTop(robot.Skeleton, enemy));
        }
        var person = HumanoidModel.Build("Model", look ?? Look(kind, variant), enemy);
        return (person, person.Skeleton, HeadTop(person.Skeleton, enemy));
    }

    /// <summary>How a human enemy of the kind (or a variant of it, by name) looks: criminals in dark hoodies, thugs broader with a gold accent.</summary>
    public static HumanoidLook Look(EnemyDefinition kind, int variant)
    {
        if (kind.Name != EnemyKinds.Thug.Name)
        {
            return HumanoidLooks.Criminal(variant * 2);
        }
        var look = HumanoidLooks.Criminal(variant * 2 + 1);
        return look with { Width = look.Width * 1.18f, Height = look.Height * 1.04f, Accent = 0xF4C430 };
    }

    private static float HeadTop(Skeleton skeleton, Transform enemy) => skeleton[Bones.Head].Position.Y - enemy.Position.Y + 0.25f;

    private static Transform Slot(Transform enemy, string name)
    {
        var slot = new GameObject(name).Transform;
        slot.SetParent(enemy, worldPositionStays: false);
        return slot;
    }

    private static T Zone<T>(Transform slot, float radius) where T : EnemyZone, new()
    {
        var zone = slot.GameObject.AddComponent<T>();
        zone.radius = radius;
        return zone;
    }

    private static void HitBody(Transform slot, EnemyAI ai, Rigidbody body, EnemyDefinition kind, float height, Transform pivot)
    {
        var box = slot.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, height, 0.9f) * (height / 1.8f);
        box.Center = new Vector3(0f, height / 2f, 0f);
        box.IsTrigger = true;
        var hit = slot.GameObject.AddComponent<Hit>();
        hit.parent_ = ai;
        hit.rb = body;
        hit.pivot = pivot;
        hit.totalCountsToDie = kind.BlowsToDie;
        hit.forceAmount = kind.KnockBack;
    }
}
