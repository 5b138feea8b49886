using System.Collections;
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.State;

namespace Sentinel.Game.Enemies;

/// <summary>
/// An enemy's hit body part: it counts the robot's melee blows (at most one a second) and kills on
/// the <see cref="totalCountsToDie"/>-th; a fireball or a plastic bomb kills at the first touch.
/// A fatal blow throws the enemy's body and raises <see cref="OnHitted"/>.
/// </summary>
public sealed class Hit : Component
{
    private const float BlowWindow = 1f;
    private const float ClipFade = 0.2f;
    private const float BombDelay = 0.3f;

    public delegate void Hitted(EnemyAI enemy);

    /// <summary>A fatal blow landed on the enemy.</summary>
    public static event Hitted? OnHitted;

    public EnemyAI? parent_;

    /// <summary>Melee blows that kill.</summary>
    public int totalCountsToDie = 2;

    /// <summary>Where the death knock-back pushes.</summary>
    public Transform? pivot;

    /// <summary>The body thrown on death; kinematic until then.</summary>
    public Rigidbody? rb;

    /// <summary>How fast the fatal hit throws the body, metres per second.</summary>
    public float forceAmount = 5f;

    /// <summary>Carried for content; the game shows sparks, never blood.</summary>
    public GameObject? bloodSplashes;

    public ClipPlayer? hitAnim;
    public int count;
    public bool once, died;

    // The contact lines, one per weapon tag, made once.
    private static readonly Dictionary<string, string> ContactLines = new(StringComparer.Ordinal);

    private HitFeedback? _feedback;

    protected override void Start()
    {
        hitAnim = parent_?.animation_ ?? parent_?.GetComponent<ClipPlayer>();
        _feedback = parent_?.GetComponent<HitFeedback>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsWeapon(other.GameObject))
        {
            return;
        }
        LogContact(other.GameObject.Tag);
        if (once)
        {
            return;
        }
        if (other.CompareTag(Tags.Attack))
        {
            MeleeBlow(other.Transform);
        }
        else if (other.CompareTag(Tags.Fire) && OnHitted is not null)
        {
            Thrown(other.Transform.Forward);
            Destroy(other.GameObject);
        }
        else if (other.CompareTag(Tags.PlasticBomb))
        {
            Log.Info("em heree in hit");
            StartRoutine(nameof(BombBlast), other.GameObject);
        }
    }

    // Only the robot's blows, fire and bombs concern the part; the town's people, cars and kerbs brush it all the time.
    private static bool IsWeapon(GameObject other) =>
        other.CompareTag(Tags.Attack) || other.CompareTag(Tags.Fire) || other.CompareTag(Tags.PlasticBomb);

    // One line per weapon's touch, so a maintainer sees what struck; a text made once per tag.
    private static void LogContact(string tag)
    {
        if (!ContactLines.TryGetValue(tag, out var line))
        {
            line = "tage  ::" + tag;
            ContactLines[tag] = line;
        }
        Log.Info(line);
    }

    /// <summary>A blow from a particle effect: counted like a melee blow, without the knock-back.</summary>
    public void HitfromParticles()
    {
        Log.Info("Hit");
        if (!once)
        {
            MeleeBlow(attacker: null);
        }
    }

    private void MeleeBlow(Transform? attacker)
    {
        once = true;
        count++;
        SoundManager.instance?.PlayHitSound();
        _feedback?.Struck(attacker);
        if (count == totalCountsToDie && OnHitted is not null)
        {
            Thrown(attacker is null ? Vector3.Zero : AwayFrom(attacker));
        }
        else if (!Reacting)
        {
            hitAnim?.CrossFade(ClipNames.Hit, ClipFade);
        }
        StartRoutine(nameof(EnableHit));
    }

    // The enemy's own hit reaction (from a rocket, a bullet) is playing: its clip's end takes the enemy
    // back to what it did, so neither the part's clip nor the return to the attack may cut it off.
    private bool Reacting => parent_?.currentState == EnemyAI.State.hit;

    private IEnumerator EnableHit()
    {
        yield return new WaitForSeconds(BlowWindow);
        if (!died && parent_?.died != true && !Reacting && hitAnim?.IsPlaying(ClipNames.Death) != true)
        {
            hitAnim?.CrossFade(ClipNames.Attack, ClipFade);
        }
        once = false;
    }

    private IEnumerator BombBlast(GameObject bomb)
    {
        yield return new WaitForSeconds(BombDelay);
        Thrown(bomb.IsAlive() ? bomb.Transform.Forward : Vector3.Zero);
        if (bomb.IsAlive())
        {
            PooledCopy.Retire(bomb);
        }
    }

    /// <summary>The fatal hit: the body is let go and pushed along <paramref name="push"/>, and the kill reported.</summary>
    private void Thrown(Vector3 push)
    {
        died = true;
        if (rb is not null)
        {
            rb.IsKinematic = false;
            var at = pivot?.Position ?? rb.Transform.Position;
            rb.AddForceAtPosition(push * forceAmount, at, ForceMode.VelocityChange);
        }
        if (parent_ is not null)
        {
            OnHitted?.Invoke(parent_);
        }
    }

    // A blow throws the enemy away from the one who struck it, and a little up.
    private Vector3 AwayFrom(Transform attacker)
    {
        var away = Transform.Position - attacker.Position;
        away.Y = 0f;
        return Engine.Math.VectorMath.SafeNormalize(away) + new Vector3(0f, 0.4f, 0f);
    }
}
