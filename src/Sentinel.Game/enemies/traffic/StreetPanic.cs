using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// Sends the pedestrians near danger running: round every hit that lands, every explosion, and
/// every enemy close to the robot (a fight), which it looks for a few times a second.
/// </summary>
public sealed class StreetPanic : Component
{
    /// <summary>People this close to a blow or a fighting enemy run.</summary>
    public float fightRadius = 18f;

    /// <summary>An enemy this close to the robot is in a fight.</summary>
    public float fightReach = 15f;

    /// <summary>People run from this much farther than an explosion reaches.</summary>
    public float blastMargin = 20f;

    /// <summary>Seconds between looks for a fight.</summary>
    public float lookSeconds = 0.5f;

    private readonly List<Transform> _enemies = new(32);
    private float _nextLook;

    /// <summary>Every pedestrian within <paramref name="radius"/> of <paramref name="danger"/> runs from it.</summary>
    public static void Scare(Vector3 danger, float radius)
    {
        var reach = radius * radius;
        var people = Pedestrian.Active;
        for (var i = 0; i < people.Count; i++)
        {
            if (Vector3.DistanceSquared(people[i].Transform.Position, danger) <= reach)
            {
                people[i].Flee(danger);
            }
        }
    }

    protected override void OnEnable()
    {
        CombatEvents.OnHit += HitLanded;
        CombatEvents.OnExplosion += Exploded;
    }

    protected override void OnDisable()
    {
        CombatEvents.OnHit -= HitLanded;
        CombatEvents.OnExplosion -= Exploded;
    }

    protected override void Update()
    {
        _nextLook -= Time.DeltaTime;
        if (_nextLook > 0f || Pedestrian.Active.Count == 0)
        {
            return;
        }
        _nextLook = lookSeconds;
        if (GameObject.FindWithTag(Tags.Player) is not { } robot)
        {
            return;
        }
        SceneTags.Collect(Tags.Enemy, _enemies);
        var reach = fightReach * fightReach;
        foreach (var enemy in _enemies)
        {
            if (Vector3.DistanceSquared(enemy.Position, robot.Transform.Position) <= reach)
            {
                Scare(enemy.Position, fightRadius);
            }
        }
        _enemies.Clear();
    }

    private void HitLanded(Combat.Hit hit) => Scare(hit.Target.Transform.Position, fightRadius);

    private void Exploded(Vector3 centre, float radius) => Scare(centre, radius + blastMargin);
}
