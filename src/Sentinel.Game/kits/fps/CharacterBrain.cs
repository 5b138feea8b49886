using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// A non-player character that fights from cover: once it sees the player (or is hit) it runs to the
/// nearest free cover point, waits there hidden, steps out to the point's peek spot and fires bursts
/// while it can see the player, and steps back. Each shot that lands is a
/// <see cref="CombatEvents.Strike"/>, which the level turns into the player's damage.
/// </summary>
public sealed class CharacterBrain : Component
{
    public Transform? target;
    public float targetEyeHeight = 1.5f;
    public float eyeHeight = 1.55f;
    public float sightRange = 30f;
    public float moveSpeed = 3.4f;
    /// <summary>How far a character's call reaches the others when it first sees the player.</summary>
    public float alertRadius = 20f;
    public float coverReach = 16f;
    public float hideSeconds = 1.8f;
    public float peekSeconds = 2.4f;
    public float fireInterval = 0.32f;
    public int burstShots = 3;
    /// <summary>Chance that a shot lands at 10 m; nearer is surer, further less so.</summary>
    public float accuracy = 0.25f;
    public float damagePerHit = 5f;
    public int obstacleMask;
    /// <summary>0 hostile; 1 would follow the player on use (not used by these fights).</summary>
    public int faction;
    public bool followOnUse;
    public NpcRegistry? registry;

    public ClipPlayer? animations;
    public string idleClip = "", runClip = "", attackClip = "", deathClip = "", hitClip = "";
    public AudioSource? fireSound;
    public GameObject? muzzleFlash;

    public BrainState state;
    private CoverPoint? _cover;
    private float _stateUntil;
    private float _nextShot;
    private int _shotsLeft;
    private Rigidbody? _body;
    private float _flashUntil;
    private bool _sawTarget;
    private bool _advancing;

    public bool Dead => state == BrainState.Dead;

    public bool Alerted => state != BrainState.Idle;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        registry ??= NpcRegistry.Current;
        target ??= registry?.player;
        registry?.characters.Add(this);
        Play(idleClip);
    }

    protected override void OnDisable() => registry?.characters.Remove(this);

    /// <summary>A hit alerts the character; one out of cover goes back into it sooner.</summary>
    public void OnDamaged(Vector3 from)
    {
        if (Dead)
        {
            return;
        }
        if (state == BrainState.Idle)
        {
            SeekCover();
        }
        else if (state == BrainState.Peeking)
        {
            _stateUntil = MathF.Min(_stateUntil, Time.GameTime + 0.3f);
        }
    }

    public void Die(Vector3 direction)
    {
        state = BrainState.Dead;
        if (_cover?.occupant == this)
        {
            _cover.occupant = null;
        }
        muzzleFlash?.SetActive(false);
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            collider.Enabled = false;
        }
        if (animations is not null && deathClip.Length > 0)
        {
            animations.CrossFade(deathClip, 0.1f);
        }
    }

    protected override void Update()
    {
        if (muzzleFlash is not null && muzzleFlash.ActiveSelf && Time.GameTime > _flashUntil)
        {
            muzzleFlash.SetActive(false);
        }
        if (Dead || target is null)
        {
            return;
        }
        var now = Time.GameTime;
        switch (state)
        {
            case BrainState.Idle:
                if (CanSeeTarget())
                {
                    SeekCover();
                    AlertOthers();
                }
                break;
            case BrainState.Hiding when now >= _stateUntil:
                Enter(BrainState.Peeking, peekSeconds);
                _sawTarget = false;
                _shotsLeft = burstShots;
                _nextShot = now + 0.35f;
                break;
            case BrainState.Peeking:
                Shoot(now);
                if (now >= _stateUntil)
                {
                    if (_sawTarget)
                    {
                        Enter(BrainState.Hiding, hideSeconds * (0.7f + 0.6f * GameRandom.Current.NextSingle()));
                    }
                    else
                    {
                        Reposition();
                    }
                }
                break;
        }
    }

    protected override void FixedUpdate()
    {
        if (Dead || target is null || _body is null)
        {
            return;
        }
        var goal = state switch
        {
            BrainState.Moving or BrainState.Hiding => _cover?.Transform.Position,
            BrainState.Peeking when _advancing => CanSeeTarget() ? null : target.Position,
            BrainState.Peeking => _cover is null ? null : _cover.Transform.TransformPoint(_cover.peekOffset),
            _ => null,
        };
        var position = _body.Position;
        var facing = target.Position - position;
        if (goal is { } spot)
        {
            var to = new Vector3(spot.X - position.X, 0f, spot.Z - position.Z);
            var step = moveSpeed * Time.FixedDeltaTime;
            if (to.Length() > 0.05f)
            {
                var move = Slide(position, to.Length() <= step ? to : Vector3.Normalize(to) * step);
                _body.MovePosition(position + move);
                if (state == BrainState.Moving)
                {
                    facing = to;
                }
            }
            else if (state == BrainState.Moving)
            {
                Enter(BrainState.Hiding, hideSeconds * 0.5f);
            }
            Play(to.Length() > 0.3f ? runClip : state == BrainState.Peeking ? attackClip : idleClip);
        }
        facing.Y = 0f;
        if (facing.LengthSquared() > 0.01f)
        {
            var wanted = Rotations.LookRotation(Vector3.Normalize(facing));
            _body.MoveRotation(Quaternion.Slerp(_body.Rotation, wanted, Mathf.Clamp01(Time.FixedDeltaTime * 10f)));
        }
    }

    /// <summary>The first to see the player calls out: the others in earshot take cover too.</summary>
    private void AlertOthers()
    {
        if (registry is null)
        {
            return;
        }
        foreach (var other in registry.characters.ToArray())
        {
            if (other != this && other.state == BrainState.Idle && Vector3.Distance(other.Transform.Position, Transform.Position) <= alertRadius)
            {
                other.SeekCover();
            }
        }
    }

    /// <summary>
    /// A peek that never saw the player: take another cover whose peek spot does see it, or, with none,
    /// advance on the player until it is in sight.
    /// </summary>
    private void Reposition()
    {
        var current = _cover;
        if (current?.occupant == this)
        {
            current.occupant = null;
        }
        _cover = registry?.NearestFreeCover(this, coverReach * 2f, cover => cover != current && SeesFrom(cover.Transform.TransformPoint(cover.peekOffset)));
        if (_cover is null)
        {
            _advancing = true;
            Enter(BrainState.Peeking, peekSeconds);
            _sawTarget = false;
            _shotsLeft = burstShots;
            return;
        }
        _cover.occupant = this;
        Enter(BrainState.Moving, float.MaxValue);
    }

    private bool SeesFrom(Vector3 foot) => target is not null && !Physics.Linecast(foot + new Vector3(0f, eyeHeight, 0f),
        target.Position + new Vector3(0f, targetEyeHeight, 0f), obstacleMask);

    /// <summary>The step with the part into a wall taken off, so the character slides round cover instead of through it.</summary>
    private Vector3 Slide(Vector3 position, Vector3 move)
    {
        var centre = position + new Vector3(0f, 0.9f, 0f);
        var length = move.Length();
        for (var i = 0; i < 2 && length > 1e-4f; i++)
        {
            if (!Physics.SphereCast(centre, BodyRadius, move / length, out var hit, length + SkinWidth, obstacleMask))
            {
                return move;
            }
            var normal = Vector3.Normalize(new Vector3(hit.Normal.X, 0f, hit.Normal.Z));
            move -= normal * Vector3.Dot(move, normal);
            length = move.Length();
        }
        return Vector3.Zero;
    }

    private const float BodyRadius = 0.3f;
    private const float SkinWidth = 0.05f;

    private void SeekCover()
    {
        if (_cover?.occupant == this)
        {
            _cover.occupant = null;
        }
        _cover = registry?.NearestFreeCover(this, coverReach);
        if (_cover is null)
        {
            // Nowhere to hide: fight in the open, closing in until the player is in sight.
            _advancing = true;
            Enter(BrainState.Peeking, peekSeconds);
            return;
        }
        _cover.occupant = this;
        Enter(BrainState.Moving, float.MaxValue);
    }

    private void Enter(BrainState next, float seconds)
    {
        state = next;
        _stateUntil = Time.GameTime + seconds;
    }

    private void Shoot(float now)
    {
        if (now < _nextShot || _shotsLeft <= 0 || !CanSeeTarget())
        {
            return;
        }
        _sawTarget = true;
        _shotsLeft--;
        _nextShot = now + fireInterval;
        fireSound?.PlayOneShot(fireSound.Clip);
        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            _flashUntil = now + 0.06f;
        }
        var distance = Vector3.Distance(Transform.Position, target!.Position);
        var chance = Mathf.Clamp(accuracy * 10f / MathF.Max(distance, 4f), 0.05f, 0.9f);
        if (GameRandom.Current.NextSingle() < chance)
        {
            CombatEvents.Strike(damagePerHit);
        }
    }

    /// <summary>Nothing of the obstacle layers lies between the character's eyes and the player's.</summary>
    public bool CanSeeTarget()
    {
        if (target is null)
        {
            return false;
        }
        var eye = Transform.Position + new Vector3(0f, eyeHeight, 0f);
        var targetEye = target.Position + new Vector3(0f, targetEyeHeight, 0f);
        return Vector3.Distance(eye, targetEye) <= sightRange && !Physics.Linecast(eye, targetEye, obstacleMask);
    }

    private void Play(string clip)
    {
        if (animations is not null && clip.Length > 0 && !animations.IsPlaying(clip))
        {
            animations.CrossFade(clip, 0.2f);
        }
    }
}
