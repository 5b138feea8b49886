using System.Numerics;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.UI;
using Sentinel.Game.Combat;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Flight;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// Hit points of the jet and of the aircraft and vehicles it fights. A destroyed body leaves its
/// wreck (which keeps the body's motion, tumbles and burns), counts toward the level's kill target
/// by the level's rule, and goes; the jet's own destruction fails the level.
/// </summary>
public sealed class DamageManager : Component, IHitPoints, ICharacterDamageReceiver
{
    private static readonly List<DamageManager> _live = [];

    public float HP = 100f;
    public float HPmax;
    public List<AudioClip> HitSound = [];

    /// <summary>The wreck or explosion made when the body is destroyed; may be unassigned.</summary>
    public Template? Effect;

    /// <summary>The jet's health bar (used only on the jet itself).</summary>
    public Image? healthBarFiller;

    public ParticleSystem? OnFireParticle;
    public GamePlayManager? GameManager;
    public FlightView? flightView;

    private readonly Random _random = new(GameRandom.Current.Next());
    private Rigidbody? _body;
    private Vector3 _lastPosition;
    private bool _destroyed;

    /// <summary>Every damageable body in play, for weapons that look for a target.</summary>
    public static IReadOnlyList<DamageManager> Live => _live;

    /// <summary>The body's motion, also for one carried by a path (a kinematic body reports none).</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsJet => GetComponent<PlayerController>() is not null;

    float IHitPoints.HP => HP;

    protected override void Start()
    {
        // A form handing over its health sets the maximum first; otherwise it is the starting hit points.
        if (HPmax <= 0f)
        {
            HPmax = HP;
        }
    }

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        _live.Add(this);
        _lastPosition = Transform.Position;
    }

    protected override void OnDisable() => _live.Remove(this);

    // Paths and hovering move their bodies frame by frame, so the motion is measured per frame.
    protected override void Update()
    {
        if (_body is { IsKinematic: false } body)
        {
            Velocity = body.Velocity;
        }
        else if (Time.DeltaTime > 0f)
        {
            Velocity = (Transform.Position - _lastPosition) / Time.DeltaTime;
        }
        _lastPosition = Transform.Position;
    }

    void ICharacterDamageReceiver.ApplyDamage(float amount, Transform? attacker, bool fromPlayer) =>
        ApplyDamage(amount, attacker?.GameObject);

    public void ApplyDamage(float damage, GameObject? killer)
    {
        // Destroyed once: a second hit in the frame of the first kill (the object goes at its end) is ignored too.
        if (HP < 0f || _destroyed)
        {
            return;
        }
        // The body's own source plays the hit where the body is.
        if (HitSound.Count > 0 && GetComponent<AudioSource>() is { } source && SoundManager.instance is { soundValue: > 0f } sounds)
        {
            source.PlayOneShot(HitSound[_random.Next(HitSound.Count)], sounds.soundValue);
        }
        HP -= damage;
        if (IsJet && healthBarFiller is not null && HPmax > 0f)
        {
            healthBarFiller.FillAmount -= damage / HPmax;
        }
        if (HP <= 0f)
        {
            GameConstants.reasonOfFailure = 1;
            GetComponent<FlightOnDead>()?.OnDead(killer);
            Dead();
        }
    }

    public void Dead()
    {
        _destroyed = true;
        if (Effect is not null)
        {
            var wreck = Instantiate(Effect, Transform.Position, Transform.Rotation);
            if (wreck.GetComponent<Rigidbody>() is { } falling)
            {
                falling.Velocity = Velocity;
                var tumble = Rotations.ToEuler(Rotations.Euler(Spin(), Spin(), Spin()));
                falling.AddTorque(tumble * _random.Next(100, 2000));
            }
        }
        if (CountsAsKill(LevelFacts.Current.JetKills))
        {
            CombatEvents.Kill(GameObject);
        }
        Destroy(GameObject);
    }

    /// <summary>Whether the level's rule counts this body: any target but the jet, or only those moving on a path.</summary>
    public bool CountsAsKill(JetKills rule) =>
        (rule.HasFlag(JetKills.AnyTarget) && !IsJet) || (rule.HasFlag(JetKills.PathMovers) && GetComponent<WaypointMover>() is not null);

    private float Spin() => (float)_random.NextDouble() * 360f;
}
