/*
 * Builds one enemy of each kind from EnemyTemplate in a bare GameTestHost and compares it with the
 * kind's definition. The enemy's components find their zones and hit part by child index and their
 * clips by name, so a template that drifts from either would break only during play. No frames are
 * stepped here: the checks read what building alone leaves behind.
 */
using Sentinel.Content.Enemies;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Tests.Harness;
using Hit = Sentinel.Game.Enemies.Hit;

namespace Sentinel.Game.Tests.Enemies;

/// <summary>What the enemy components read from every enemy template: tags, layers, children by index, clips and their events.</summary>
public sealed class EnemyTemplateLintTests
{
    /// <summary>
    /// Passes names, which the test turns back into definitions with Single, so two kinds sharing a
    /// name would throw. A kind added to EnemyKinds.All is covered without a change here.
    /// </summary>
    public static TheoryData<string> Kinds => [.. EnemyKinds.All.Select(kind => kind.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_template_has_its_zones_and_hit_body_part_where_the_game_looks_and_every_clip_its_state_machine_names(string name)
    {
        var kind = EnemyKinds.All.Single(k => k.Name == name);
        using var game = new GameTestHost();
        EnemyAI enemy = null!;
        game.Load(() => enemy = EnemyTemplate.Build(kind, 1, new GameObject("Level").Transform, System.Numerics.Vector3.Zero, 0f));

        Assert.True(enemy.CompareTag(Tags.Enemy));
        Assert.Equal(Layers.Characters, enemy.GameObject.Layer);
        Assert.NotNull(enemy.GetComponent<ICharacterDamageReceiver>());
        Assert.True(enemy.GetComponent<Rigidbody>()!.IsKinematic);
        var zone = enemy.Transform.GetChild(EnemyAI.AttackZoneChild).GameObject;
        Assert.Same(enemy, zone.GetComponent<ActivateAttack>()!.parent_);
        Assert.Equal(kind.ChaseRadius, zone.GetComponent<ActivateAttack>()!.radius);
        Assert.Same(enemy, enemy.GetComponentInChildren<ActivateAlert>()!.parent_);
        var body = enemy.Transform.GetChild(EnemyAI.HitBodyPartChild).GameObject;
        Assert.Same(enemy, body.GetComponent<Hit>()!.parent_);
        Assert.NotNull(body.GetComponent<BoxCollider>());
        Assert.Equal(kind.BlowsToDie, body.GetComponent<Hit>()!.totalCountsToDie);

        var clips = enemy.animation_!;
        foreach (var clip in kind.Clips.Names.Append(ClipNames.Hit).Append(ClipNames.Attack))
        {
            Assert.NotNull(clips[clip]);
        }
        // Variants are numbered from 1. Each attack variant needs the event that deals its damage,
        // and each hit variant must have PlayPreviousState as its last event, or the enemy would
        // not leave the hit state when the clip ends.
        for (var n = 1; n <= kind.Clips.Variants; n++)
        {
            Assert.Contains(clips[kind.Clips.Attack + n]!.Clip.Events, e => e.Method == nameof(EnemyAI.ApplyDamage));
            Assert.Equal(nameof(EnemyAI.PlayPreviousState), clips[kind.Clips.Hit + n]!.Clip.Events[^1].Method);
        }
        // The hit body part plays the bare clip over the chase: it must not end the chase.
        Assert.DoesNotContain(clips[ClipNames.Hit]!.Clip.Events, e => e.Method == nameof(EnemyAI.PlayPreviousState));
    }
}
