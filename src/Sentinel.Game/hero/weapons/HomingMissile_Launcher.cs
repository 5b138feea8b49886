using System.Numerics;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// A launched rocket or plastic bomb (tagged "plasticbomb"). It makes a marker where the aim point
/// (tagged "Target") stands as it leaves, riding on the enemy the aim holds, and flies to it after
/// each frame's updates without passing it. A rocket that meets an enemy reports the hit and
/// explodes; one that reaches the marker vanishes. A bomb that meets an enemy sticks and blows;
/// one that reaches the marker blows there. Every blast also hurts the other enemies in its reach.
/// Its first child is the bomb's blast, inactive until it blows; its second the model with its trail.
/// A copy from the launcher's pool starts every launch afresh: flying, unblown, whole, trail and
/// body at rest, with its marker (kept for the next launch) placed anew.
/// </summary>
public sealed class HomingMissile_Launcher : Component
{
    public delegate void RocketHit(GameObject enemy, Component launcher);

    public delegate void BombHit(GameObject enemy, Component launcher, float amount);

    public delegate void BombTouched();

    /// <summary>A rocket met an enemy.</summary>
    public static event RocketHit? RocketFired;

    /// <summary>A bomb met or touched an enemy.</summary>
    public static event BombHit? plasticBombFiredEvent;

    /// <summary>A bomb's trigger touched an enemy.</summary>
    public static event BombTouched? rocketCollided;

    /// <summary>What a bomb's collision and trigger contact report (the hub deals its own figure).</summary>
    public const float CollisionDamage = 200f, TriggerDamage = 800f;

    public const float RocketAfterHitSeconds = 1f, BombAfterMarkerSeconds = 0.4f;

    public float velocity = RobotWeapons.Rocket.Speed;
    public bool followTarget = true;
    public EffectPool? explosion, explosionPlasticBomb;
    public GameObject? target, tempObj;
    public float distance;

    /// <summary>The robot that launched it: the blast's damage is from it.</summary>
    public Transform? owner;

    private static readonly List<Collider> Reach = [];
    private static readonly HashSet<GameObject> Struck = [];

    private Rigidbody? _body;
    private bool _bodyKinematic;
    private AudioSource? _sound;
    private Collider[] _colliders = [];
    private ParticleSystem[] _trails = [], _blastParticles = [];
    private float _radius;
    private bool _blown;
    private bool _touched;

    public bool IsBomb => CompareTag(Tags.PlasticBomb);

    private WeaponDefinition Weapon => IsBomb ? RobotWeapons.PlasticBomb : RobotWeapons.Rocket;

    private GameObject? Blast => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _bodyKinematic = _body?.IsKinematic ?? false;
        _sound = GetComponent<AudioSource>();
        _colliders = GameObject.GetComponents<Collider>();
        _blastParticles = Blast?.GetComponentsInChildren<ParticleSystem>(includeInactive: true) ?? [];
        _trails = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true).Except(_blastParticles)];
        _radius = GetComponent<SphereCollider>()?.Radius ?? 0.3f;
    }

    protected override void OnEnable()
    {
        followTarget = true;
        distance = 0f;
        _blown = false;
        _touched = false;
        foreach (var collider in _colliders)
        {
            collider.Enabled = true;
        }
        if (_body is not null)
        {
            _body.IsKinematic = _bodyKinematic;
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
        _sound?.Stop();
        // The blast bursts anew where this flight ends, the trail starts at the launch point.
        Blast?.SetActive(false);
        foreach (var particles in _blastParticles)
        {
            particles.Stop(clear: true);
        }
        if (!IsBomb && Transform.ChildCount > 1)
        {
            Transform.GetChild(1).GameObject.SetActive(true);
        }
        foreach (var particles in _trails)
        {
            particles.Clear();
            particles.Play();
        }
        PlaceMarker();
    }

    // The marker stands where the aim point (tagged "Target") stands as the projectile leaves.
    private void PlaceMarker()
    {
        var aim = GameObject.FindWithTag(Tags.Target);
        if (!tempObj.IsAlive())
        {
            tempObj = new GameObject(Name + "Marker");
        }
        tempObj.Transform.SetParent(null, worldPositionStays: true);
        if (aim is not null)
        {
            tempObj.Transform.SetPositionAndRotation(aim.Transform.Position, aim.Transform.Rotation);
            // Homing: on an enemy the aim holds, the marker moves with it.
            if (aim.GetComponent<WeaponAim>()?.Enemy is { } enemy)
            {
                tempObj.Transform.SetParent(enemy.Transform, worldPositionStays: true);
            }
        }
        else
        {
            tempObj.Transform.SetPositionAndRotation(Transform.Position + Transform.Forward * Weapon.Range, Transform.Rotation);
        }
        target = tempObj;
    }

    protected override void OnDestroy()
    {
        if (tempObj.IsAlive())
        {
            Destroy(tempObj);
        }
    }

    protected override void LateUpdate()
    {
        if (!followTarget)
        {
            return;
        }
        var position = Transform.Position;
        // A marker gone with its enemy (removed after its death) leaves the projectile flying on.
        var goal = target.IsAlive() ? target.Transform.Position : position + Transform.Forward * (2f * velocity * Time.DeltaTime + 1f);
        if (Vector3.DistanceSquared(goal, position) > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(goal - position);
        }
        var next = VectorMath.MoveTowards(position, goal, velocity * Time.DeltaTime);
        if (ProjectileSweep.Enemy(position, next, _radius) is { } met)
        {
            Transform.Position = met.Point;
            Meet(met.GameObject, byTrigger: true);
            return;
        }
        Transform.Position = next;
        distance = Vector3.Distance(next, goal);
        if (distance > 0f)
        {
            return;
        }
        followTarget = false;
        if (IsBomb)
        {
            Detonate(null);
            PooledCopy.Retire(GameObject, BombAfterMarkerSeconds);
        }
        else
        {
            PooledCopy.Retire(GameObject);
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Meet(collision.GameObject, byTrigger: false);

    // The trigger's contact and the swept flight's meeting are one touch: a bomb reports it once.
    protected override void OnTriggerEnter(Collider other) => Meet(other.GameObject, byTrigger: true);

    private void Meet(GameObject other, bool byTrigger)
    {
        if (!other.CompareTag(Tags.Enemy))
        {
            return;
        }
        if (IsBomb)
        {
            if (byTrigger && _touched)
            {
                return;
            }
            _touched |= byTrigger;
            if (!byTrigger)
            {
                Log.Info("Collision Shield");
            }
            Stick(other);
            if (byTrigger)
            {
                rocketCollided?.Invoke();
            }
            Report(other, byTrigger ? TriggerDamage : CollisionDamage);
            return;
        }
        if (_blown)
        {
            return;
        }
        Log.Info("Collision Rocket");
        Log.Info("Apply Damage Rocket Fired");
        RocketFired?.Invoke(other, this);
        Detonate(other);
        PooledCopy.Retire(GameObject, RocketAfterHitSeconds);
    }

    private void Stick(GameObject enemy)
    {
        followTarget = false;
        if (_body is not null)
        {
            _body.IsKinematic = true;
        }
        Detonate(enemy);
    }

    private void Report(GameObject enemy, float amount)
    {
        if (plasticBombFiredEvent is null)
        {
            return;
        }
        Log.Info("event called");
        plasticBombFiredEvent(enemy, this, amount);
    }

    // The explosion: the blast child shows, the sound plays, the pooled explosion goes off where the
    // projectile is, and every other enemy in reach takes the blast's damage. Once per projectile.
    private void Detonate(GameObject? struck)
    {
        Blast?.SetActive(true);
        if (_blown)
        {
            return;
        }
        _blown = true;
        followTarget = false;
        if (_sound is not null)
        {
            _sound.Volume = SoundManager.instance?.soundValue ?? 1f;
            _sound.Play();
        }
        (IsBomb ? explosionPlasticBomb : explosion)?.Play(Transform.Position, Transform.Rotation);
        ShakeOwner();
        HideBody();
        DamageAround(Transform.Position, Weapon, struck, owner);
    }

    // The robot feels a blast near it: a shake that fades out with distance.
    private void ShakeOwner()
    {
        if (owner?.GameObject.GetComponent<ShakeCamera>() is not { } shake)
        {
            return;
        }
        var nearness = 1f - Vector3.Distance(owner.Position, Transform.Position) / (Weapon.Range * 0.5f);
        if (nearness > 0f)
        {
            shake.Shake(0.35f, 0.18f * nearness * (IsBomb ? 1.4f : 1f));
        }
    }

    // Gone from view at once: the object itself stays a moment longer for its sound.
    private void HideBody()
    {
        foreach (var collider in _colliders)
        {
            collider.Enabled = false;
        }
        if (!IsBomb && Transform.ChildCount > 1)
        {
            Transform.GetChild(1).GameObject.SetActive(false);
        }
    }

    /// <summary>Deals a blast's damage to every enemy within its reach of <paramref name="centre"/> but the one struck directly.</summary>
    public static void DamageAround(Vector3 centre, WeaponDefinition weapon, GameObject? struck, Transform? attacker)
    {
        if (weapon.BlastRadius <= 0f)
        {
            return;
        }
        // The street hears it too: people run, and a car in reach is thrown.
        CombatEvents.Explode(centre, weapon.BlastRadius);
        Physics.OverlapSphere(centre, weapon.BlastRadius, Reach, Physics.LayerMask(Layers.Characters), QueryTriggers.Collide);
        for (var i = 0; i < Reach.Count; i++)
        {
            var enemy = Reach[i].GameObject;
            if (!enemy.CompareTag(Tags.Enemy) || ReferenceEquals(enemy, struck) || !Struck.Add(enemy))
            {
                continue;
            }
            var amount = weapon.BlastDamageAt(Vector3.Distance(centre, enemy.Transform.Position));
            if (amount > 0f)
            {
                CombatEvents.Deal(enemy, amount, attacker, fromPlayer: true);
            }
        }
        Reach.Clear();
        Struck.Clear();
    }
}
