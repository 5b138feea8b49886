using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// The fighter's melee and defence buttons. An attack sets its animator bool for a while and, for
/// the combo attacks, arms the hand and foot hit volumes for 3 s; a special move freezes the fighter
/// ("fireBall") or drops its shield ("shield") for 2 s; a used button can be held off for 6 s. A
/// bomb touching an enemy raises the shield.
/// </summary>
#pragma warning disable IDE1006 // The design names this component in camelCase.
public sealed class animController : Component
#pragma warning restore IDE1006
{
    public const string SimplePunch = "simplepunch";
    public const string ComboKick = "Attack2";
    public const string FireBall = "fireBall";
    public const string ShieldMove = "shield";

    public const float ComboSeconds = 3f, MoveSeconds = 2f, CooldownSeconds = 6f;

    /// <summary>The fighter's animator.</summary>
    public Animator? Object;

    public float punchAnimDelayTime = 0.5f;

    /// <summary>Carried; the kick's own volume, which the controller's extension looks after.</summary>
    public CapsuleCollider? kickCollider;

    public CapsuleCollider? punchComborightHand, punchComboleftHand, kickCombo;

    /// <summary>The fighter whose body a "fireBall" move freezes.</summary>
    public GameObject? charactor;

    public GameObject? shield;

    private static readonly WaitForSeconds Combo = new(ComboSeconds);
    private static readonly WaitForSeconds Move = new(MoveSeconds);
    private static readonly WaitForSeconds Cooldown = new(CooldownSeconds);

    private readonly HashSet<string> _held = [];

    protected override void OnEnable() => HomingMissile_Launcher.rocketCollided += rocketCollieded;

    // Switched off, the routines that would let go of the bools and volumes are gone: let go now.
    protected override void OnDisable()
    {
        HomingMissile_Launcher.rocketCollided -= rocketCollieded;
        foreach (var name in _held)
        {
            Object?.SetBool(name, false);
        }
        _held.Clear();
        SetCombo(false);
    }

    public void rocketCollieded()
    {
        Log.Info("Sheild Delegate Called");
        shield?.SetActive(true);
    }

    public void PunchAnim(string myValue)
    {
        if (myValue is SimplePunch or ComboKick)
        {
            ComboColliderOn();
        }
        Object?.SetBool(myValue, true);
        _held.Add(myValue);
        StartRoutine(nameof(punchAnimTime), myValue);
    }

    public void ComboColliderOn()
    {
        SetCombo(true);
        StartRoutine(nameof(collderDisable));
    }

    public void disableMe(Button button) => StartRoutine(nameof(delayObjectDisable), button);

    public void RocketFired(string val) => StartRoutine(nameof(RocketFiredRoutine), val);

    private IEnumerator punchAnimTime(string name)
    {
        yield return new WaitForSeconds(punchAnimDelayTime);
        Object?.SetBool(name, false);
        _held.Remove(name);
    }

    // The first combo press's timer ends the volumes, even when a later press came in between.
    private IEnumerator collderDisable()
    {
        yield return Combo;
        SetCombo(false);
    }

    private IEnumerator delayObjectDisable(Button button)
    {
        button.Interactable = false;
        yield return Cooldown;
        button.Interactable = true;
    }

    private IEnumerator RocketFiredRoutine(string value)
    {
        Log.Info(value);
        if (value == FireBall)
        {
            Log.Info("Freezed");
            var body = charactor?.GetComponent<Rigidbody>();
            if (body is not null)
            {
                body.IsKinematic = true;
            }
            yield return Move;
            if (body is not null)
            {
                body.IsKinematic = false;
            }
        }
        else if (value == ShieldMove)
        {
            shield?.SetActive(false);
            yield return Move;
            shield?.SetActive(true);
        }
        else
        {
            yield return null;
        }
    }

    private void SetCombo(bool on)
    {
        Arm(punchComborightHand, on);
        Arm(kickCombo, on);
        Arm(punchComboleftHand, on);
    }

    private static void Arm(CapsuleCollider? volume, bool on)
    {
        if (volume is not null)
        {
            volume.Enabled = on;
        }
    }
}
