using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Enemies;

/// <summary>
/// A street enemy's state machine: it stands or walks its path, runs when alerted, chases and
/// strikes the robot once it is in the attack zone, stands idle while the robot flies, and dies.
/// It talks to the rest of the game only through its static events; <see cref="EnemyManager"/>
/// turns them into moves of its path mover and damage on the robot.
/// </summary>
public sealed partial class EnemyAI : Component
{
    public enum State
    {
        idle = 0,
        walk = 1,
        run = 2,
        attack = 3,
        alert = 4,
        hit = 5,
        death = 6,
    }

    /// <summary>The child that carries the attack zone.</summary>
    public const int AttackZoneChild = 8;

    /// <summary>The child that carries the hit body part and its box collider.</summary>
    public const int HitBodyPartChild = 10;

    private const float Fade = 0.5f;
    private const float SingleHitFade = 0.2f;
    private const float RearmSeconds = 1f;

    public delegate void EnemyMove(EnemyAI enemy);

    public delegate void EnemySpeed(EnemyAI enemy, float speed);

    public delegate void TargetAttacked(float damage);

    public delegate void AnimalDeath(Transform? place);

    public delegate void Killed();

    public static event EnemyMove? OnStartMove;
    public static event EnemyMove? OnPauseMove;
    public static event EnemyMove? OnResumeMove;
    public static event EnemyMove? OnStopMove;
    public static event EnemySpeed? OnChangeSpeed;

    /// <summary>A strike lands on the robot.</summary>
    public static event TargetAttacked? OnTargetAttacked;

    /// <summary>A creature that is neither human nor swimmer died, at its <see cref="pivotForFood"/>.</summary>
    public static event AnimalDeath? OnAnimalDeath;

    /// <summary>The enemy died; the hub counts it.</summary>
    public static event Killed? EnemyKilled;

    public ClipPlayer? animation_;

    /// <summary>The starting state, then the current one.</summary>
    public State currentState = State.idle;

    public string idlePrefix = ClipNames.Idle, walkPrefix = ClipNames.Walk, runPrefix = ClipNames.Run;
    public string attackPrefix = ClipNames.Attack, hitPrefix = ClipNames.Hit, deathPrefix = ClipNames.Death;
    public int noOfIdleAnimations = 1, noOfWalkAnimations = 1, noOfRunAnimations = 1;
    public int noOfAttackAnimations = 1, noOfHitAnimations = 1, noOfDeathAnimations = 1;

    public float walkSpeed = 1.4f, runSpeed = 4f;

    /// <summary>Chase speed toward the target, metres per second.</summary>
    public float attackSpeed = 4.5f;

    /// <summary>Damage one strike deals to the robot.</summary>
    public float attackForce = 5f;

    /// <summary>The enemy strikes when the target is nearer than this.</summary>
    public float attackDistance = 2f;

    /// <summary>A swimmer chases at the target's height instead of following the ground.</summary>
    public bool isSeaAnimalAttack;

    /// <summary>Humans and swimmers raise no <see cref="OnAnimalDeath"/>.</summary>
    public bool isHuman = true;

    /// <summary>Where the ground is probed from, and the place an animal's death reports.</summary>
    public Transform? pivotForFood;

    /// <summary>The robot, once the attack zone has seen it.</summary>
    public Transform? target;

    public bool debugLog;

    /// <summary>Seconds from death to removal; death sets it to 3.</summary>
    public float destroyTime = 5f;

    /// <summary>Length of the ground probe.</summary>
    public float DetectorLength = 25f;

    public State previousState;
    public float dist, yPos;
    public System.Numerics.Vector3 pos;
    public bool attackOnce, changeToIdle, once, died;

    private const float DeathRemovalSeconds = 3f;

    protected override void Start() => ChangeStateAnimation();

    protected override void OnEnable() => _enemies.Add(this);

    protected override void OnDisable() => _enemies.Remove(this);

    protected override void Update()
    {
        if (target is not null && currentState == State.attack)
        {
            ChaseStep();
        }
    }

    /// <summary>The current state becomes the previous one and the new state is entered. A dead enemy stays dead.</summary>
    public void ChangeState(State state)
    {
        if (died)
        {
            return;
        }
        // A blow during the hit reaction keeps the state the reaction returns to.
        if (!(state == State.hit && currentState == State.hit))
        {
            previousState = currentState;
        }
        currentState = state;
        ChangeStateAnimation();
    }

    /// <summary>For animation events: the same as <see cref="ChangeState"/>.</summary>
    public void OnChangeState(State state) => ChangeState(state);

    /// <summary>For animation events (the end of a hit reaction): back to the state before.</summary>
    public void PlayPreviousState()
    {
        if (died)
        {
            return;
        }
        (currentState, previousState) = (previousState, currentState);
        ChangeStateAnimation();
    }

    public void OnSetTarget(Transform? point) => target = point;

    /// <summary>Animation event of the attack clips at the moment of impact.</summary>
    public void ApplyDamage()
    {
        if (!died)
        {
            OnTargetAttacked?.Invoke(attackForce);
        }
    }

    public void DebugLog(string text)
    {
        if (debugLog)
        {
            Log.Info(text);
        }
    }

    private void ChangeStateAnimation()
    {
        switch (currentState)
        {
            case State.idle:
                OnStartMove?.Invoke(this);
                OnPauseMove?.Invoke(this);
                CrossFade(idlePrefix, noOfIdleAnimations, Fade);
                break;
            case State.walk:
                FollowPath(walkSpeed);
                CrossFade(walkPrefix, noOfWalkAnimations, Fade);
                break;
            case State.run:
            case State.alert:
                FollowPath(runSpeed);
                CrossFade(runPrefix, noOfRunAnimations, Fade);
                break;
            case State.attack:
                EnterAttack();
                break;
            case State.hit:
                OnPauseMove?.Invoke(this);
                CrossFade(hitPrefix, noOfHitAnimations, noOfHitAnimations > 1 ? Fade : SingleHitFade);
                break;
            case State.death:
                Die();
                break;
        }
    }

    private void FollowPath(float speed)
    {
        OnStartMove?.Invoke(this);
        OnPauseMove?.Invoke(this);
        OnChangeSpeed?.Invoke(this, speed);
        OnResumeMove?.Invoke(this);
    }

    private void EnterAttack()
    {
        OnPauseMove?.Invoke(this);
        // Entering the chase anew (a hit reaction over, say) strikes again once in reach.
        attackOnce = false;
        if (!GameConstants.isFlying)
        {
            CrossFade(runPrefix, noOfRunAnimations, Fade);
            return;
        }
        // The robot is in the air: forget it, and re-arm the attack zone to pick it up again.
        if (AttackZone() is { } zone)
        {
            zone.once = false;
            StartRoutine(nameof(RearmAttackZone), zone.GameObject);
            target = null;
        }
        animation_?.CrossFade(idlePrefix, Fade);
    }

    private IEnumerator RearmAttackZone(GameObject zone)
    {
        yield return new WaitForSeconds(RearmSeconds);
        zone.SetActive(true);
    }

    private void Die()
    {
        died = true;
        destroyTime = DeathRemovalSeconds;
        OnStopMove?.Invoke(this);
        if (Child(HitBodyPartChild)?.GetComponent<Hit>() is { } hit && hit.GetComponent<Engine.Physics.BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
        if (!isSeaAnimalAttack && !isHuman)
        {
            OnAnimalDeath?.Invoke(pivotForFood);
        }
        animation_?.Stop();
        EnemyKilled?.Invoke();
        Destroy(Transform.Parent?.GameObject ?? GameObject, destroyTime);
    }

    /// <summary>A clip by the prefix-and-count rule: the bare prefix for one, else the prefix and 1…count at random.</summary>
    public static string ClipName(string prefix, int count, Random random) => count > 1 ? prefix + Variant(random.Next(1, count + 1)) : prefix;

    private static string Variant(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The names each prefix plays, made once, so a state change allocates nothing.
    private readonly Dictionary<string, string[]> _clipNames = [];

    private void CrossFade(string prefix, int count, float fade)
    {
        if (animation_ is null)
        {
            return;
        }
        if (!_clipNames.TryGetValue(prefix, out var names) || names.Length != Math.Max(count, 1))
        {
            names = count > 1 ? [.. Enumerable.Range(1, count).Select(n => prefix + Variant(n))] : [prefix];
            _clipNames[prefix] = names;
        }
        animation_.CrossFade(names[GameRandom.Current.Next(names.Length)], fade);
    }

    private ActivateAttack? AttackZone() => Child(AttackZoneChild)?.GetComponent<ActivateAttack>();

    private GameObject? Child(int index) => Transform.ChildCount > index ? Transform.GetChild(index).GameObject : null;
}
