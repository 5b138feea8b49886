using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero;

/// <summary>
/// The game's additions on the hero robot: its health, the hooks the pick-up and landing clips
/// call by name, the fly particles, the kick's leg collider and the rocket-launcher model; it
/// hands flight, landing and hits on to the robot's <see cref="HeroEffects"/>.
/// </summary>
public sealed class HeroControllerExtension : Component
{
    public delegate void HealthChanged(float normalizedHealth);

    public delegate void PersonPickedUp();

    public delegate void PersonsSwitched();

    public delegate void LandingEffect();

    /// <summary>Health divided by total health, after every damage and heal.</summary>
    public static event HealthChanged? NormalizedHealthLeft;

    /// <summary>The pick-up clip reached the moment the person is in the robot's hands.</summary>
    public static event PersonPickedUp? HasPickedUpPerson;

    /// <summary>The pick-up clip reached the moment the carried person model is swapped.</summary>
    public static event PersonsSwitched? SwitchPersons;

    /// <summary>The landing clip touched down.</summary>
    public static event LandingEffect? OnLandingEffect;

    /// <summary>Current health; its editor-set value, doubled when the robot first activates, is the starting health.</summary>
    public float healthLeft;

    /// <summary>Maximum health, doubled likewise.</summary>
    public float totalHealth;

    public GameObject? rocketLauncher;
    public GameObject[] flyParticles = [];
    public CapsuleCollider? rightLegCollider;

    private HeroCtrl? _controller;
    private HeroEffects? _effects;

    // Doubled once, when the robot first becomes active: doubling again on a reactivation would heal it.
    protected override void Awake()
    {
        _controller = GetComponent<HeroCtrl>();
        _effects = GetComponent<HeroEffects>();
        healthLeft *= 2f;
        totalHealth *= 2f;
    }

    protected override void OnEnable() => GameConstants.hitPointsLeft = healthLeft;

    protected override void Start()
    {
        if (rightLegCollider is null)
        {
            return;
        }
        if (GetComponent<Collider>() is { } own)
        {
            Physics.IgnoreCollision(rightLegCollider, own);
        }
        if (!LegColliderManager())
        {
            rightLegCollider.Enabled = false;
        }
    }

    /// <summary>The kick collider is live only on the levels whose facts say so.</summary>
    public bool LegColliderManager() => Flow.LevelFacts.Current.HasKickCollider;

    public void ApplyDamage(float damage)
    {
        if (GameConstants.levelComplete || GameConstants.levelFailed)
        {
            return;
        }
        if (!GameConstants.isFps)
        {
            _controller?.GotHit();
        }
        if (damage > 0f)
        {
            _effects?.FlashDamage();
        }
        healthLeft = MathF.Max(healthLeft - damage, 0f);
        NormalizedHealthLeft?.Invoke(normalizeHealth());
        GameConstants.hitPointsLeft = healthLeft;
    }

    public void AddHealth(float amount)
    {
        healthLeft = MathF.Min(healthLeft + amount, totalHealth);
        NormalizedHealthLeft?.Invoke(normalizeHealth());
    }

    public float normalizeHealth() => healthLeft / totalHealth;

    public void ShowWeaponary() => rocketLauncher?.SetActive(true);

    public void SetFlyParticles(bool on)
    {
        foreach (var particles in flyParticles)
        {
            particles.SetActive(on);
        }
        _effects?.SetFlying(on);
    }

    /// <summary>Animation event: the lift is over.</summary>
    public void pickupAnimHandler() => _controller?.SetPickUpAnimValue(false);

    /// <summary>Animation event of the pick-up clip.</summary>
    public void HasPickedUp() => HasPickedUpPerson?.Invoke();

    /// <summary>Animation event of the pick-up clip.</summary>
    public void SwitchPersonInHand() => SwitchPersons?.Invoke();

    /// <summary>Animation event of the landing clip.</summary>
    public void HandleLandingEffect()
    {
        _effects?.Land();
        OnLandingEffect?.Invoke();
    }
}
