using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// One machine the jet fights, read from its definition: its hit points, its cruise along a path
/// (or, without one, a slow bobbing drift round its post), its dash once the jet comes near, and,
/// for the armed ones, a shot at the jet every strike interval while it is in range and in sight.
/// </summary>
public sealed class AirEnemy : Component
{
    public EnemyDefinition definition = AirEnemies.HoverDrone;

    /// <summary>Where its shots leave from; the object itself when unset.</summary>
    public Transform? muzzle;

    /// <summary>How far a hovering drone drifts from its post, metres.</summary>
    public float driftRadius = 3f;

    /// <summary>Draws the drift phase and the shots' scatter, seeded from the game's source of chance.</summary>
    public Random random = new(GameRandom.Current.Next());
    private WaypointMover? _mover;
    private Transform? _jet;
    private Vector3 _post;
    private float _phase;
    private float _nextShot;
    private float _nextSearch;

    private bool _alerted;

    protected override void Awake()
    {
        _mover = GetComponent<WaypointMover>();
        if (GetComponent<DamageManager>() is { } hitPoints)
        {
            hitPoints.HP = definition.Health;
        }
        _post = Transform.Position;
        _phase = (float)random.NextDouble() * MathF.Tau;
    }

    protected override void OnEnable()
    {
        _post = Transform.Position;
        _mover?.ChangeSpeed(definition.WalkSpeed);
    }

    protected override void Update()
    {
        if (_jet is null || !_jet.GameObject.IsAlive() || !_jet.GameObject.ActiveInHierarchy)
        {
            _jet = FindJet();
        }
        var distance = _jet is null ? float.PositiveInfinity : Vector3.Distance(_jet.Position, Transform.Position);
        var alerted = distance < definition.AlertRadius;
        if (alerted != _alerted)
        {
            _alerted = alerted;
            _mover?.ChangeSpeed(alerted ? definition.RunSpeed : definition.WalkSpeed);
        }
        if (_mover is null)
        {
            Hover();
        }
        if (_jet is not null && distance < definition.AttackRadius && definition.Damage > 0f && Time.GameTime >= _nextShot)
        {
            _nextShot = Time.GameTime + definition.StrikeInterval;
            ShootAt(_jet);
        }
    }

    private void Hover()
    {
        _phase += Time.DeltaTime * definition.WalkSpeed / Math.Max(0.5f, driftRadius);
        var drift = new Vector3(MathF.Cos(_phase) * driftRadius, MathF.Sin(_phase * 2.1f) * 0.8f, MathF.Sin(_phase) * driftRadius);
        Transform.Position = _post + drift;
        if (_alerted && _jet is not null)
        {
            var toJet = _jet.Position - Transform.Position;
            var yaw = MathF.Atan2(toJet.X, toJet.Z) * 180f / MathF.PI;
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.Euler(0f, yaw, 0f), 120f * Time.DeltaTime);
        }
    }

    private void ShootAt(Transform jet)
    {
        var from = (muzzle ?? Transform).Position;
        var aim = Projectile.AimPoint(jet);
        if (Physics.Linecast(from, aim, Physics.LayerMask(Layers.Environment)))
        {
            return;
        }
        var spread = JetWeapons.EnemyGun.Spread;
        var heading = Rotations.LookRotation(Vector3.Normalize(aim - from)) * Rotations.Euler(Scatter(spread), Scatter(spread), 0f);
        if (!Templates.TryGet(JetWeapons.EnemyGun.Projectile!, out var template))
        {
            return;
        }
        var shot = Instantiate(template, from, heading).GetComponent<Projectile>();
        if (shot is not null)
        {
            shot.damage = definition.Damage;
            shot.owner = GameObject;
        }
        WeaponCue.Play(JetWeapons.EnemyGun.Cue);
    }

    private float Scatter(float degrees) => (float)(random.NextDouble() * 2.0 - 1.0) * degrees;

    // Looked for twice a second at most: before the jet takes off there is none to find.
    private Transform? FindJet()
    {
        if (Time.GameTime < _nextSearch)
        {
            return null;
        }
        _nextSearch = Time.GameTime + 0.5f;
        return GameObject.FindObjectOfType<Plane_Player>()?.Transform;
    }
}
