using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// A fireball from the jet's gun, tagged "fire": it flies straight along its own axis for 3 s,
/// bursts on the scenery it crosses and flies on, and bursts and is gone on an enemy, whose hit
/// body part takes the touch of a "fire" object as a killing blow. Its path is swept each frame as
/// well as heard through its trigger, so a fast fireball never slips past what it crosses.
/// </summary>
public sealed class FireBallCollider : Component
{
    public const float Speed = 50f, LifeSeconds = 3f;

    /// <summary>Left a moment after meeting an enemy, so the enemy's hit body part hears its touch.</summary>
    public const float LingerSeconds = 0.06f;

    /// <summary>The burst where it strikes.</summary>
    public EffectPool? Imapct;

    private float _radius;
    private GameObject? _lastStruck;
    private bool _spent;

    protected override void Awake() => _radius = GetComponent<SphereCollider>()?.Radius ?? 0.3f;

    protected override void Start() => Destroy(GameObject, LifeSeconds);

    protected override void Update()
    {
        if (_spent)
        {
            return;
        }
        var from = Transform.Position;
        var path = Transform.Forward * (Speed * Time.DeltaTime);
        if (Physics.SphereCast(from, _radius, Vector3.Normalize(path), out var hit, path.Length()))
        {
            Strike(hit.GameObject);
        }
        if (!_spent)
        {
            Transform.Position = from + path;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Trigger!!!!");
        Strike(other.GameObject);
    }

    private void Strike(GameObject struck)
    {
        if (_spent || ReferenceEquals(struck, _lastStruck))
        {
            return;
        }
        _lastStruck = struck;
        if (struck.CompareTag(Tags.Environment))
        {
            Log.Info("Name: " + struck.Name);
            Imapct?.Play(Transform.Position, Transform.Rotation);
        }
        else if (struck.CompareTag(Tags.Enemy))
        {
            Imapct?.Play(Transform.Position, Transform.Rotation);
            _spent = true;
            Destroy(GameObject, LingerSeconds);
        }
    }
}
