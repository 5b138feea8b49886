using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Enemies;

/// <summary>
/// What a player sees of a blow on an enemy: the enemy flashes white, sparks fly, it is shoved a
/// step back from whoever struck it, and <see cref="OnStruck"/> tells the camera to shake a little;
/// where it falls, dust puffs up. The flash and the shove are timed in its frame step, so a blow
/// allocates nothing.
/// </summary>
public sealed class HitFeedback : Component
{
    public delegate void BlowFelt(float strength);

    /// <summary>A blow landed on an enemy; a camera may shake by the strength (0–1).</summary>
    public static event BlowFelt? OnStruck;

    /// <summary>The enemy's skin, re-dressed in <see cref="flashMaterials"/> for the flash.</summary>
    public SkinnedRenderer? skin;

    public Material[] flashMaterials = [];

    public ParticleSystem? sparks;
    public int sparkCount = 14;

    /// <summary>The puff where the enemy falls.</summary>
    public ParticleSystem? dust;
    public int dustCount = 16;

    /// <summary>How far a blow shoves the enemy, metres.</summary>
    public float knockBack = 0.7f;

    public float flashSeconds = 0.12f;
    public float knockBackSeconds = 0.15f;
    public float shake = 0.35f;

    private Material[]? _dress;
    private Rigidbody? _body;
    private EnemyAI? _enemy;
    private bool _fallen;
    private float _flashLeft;
    private float _shoveLeft;

    // What is left of the shove's distance.
    private Vector3 _shove;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _enemy = GetComponent<EnemyAI>();
    }

    protected override void LateUpdate()
    {
        if (!_fallen && _enemy?.died == true)
        {
            _fallen = true;
            dust?.Emit(dustCount);
        }
        Flash(Time.DeltaTime);
        Shove(Time.DeltaTime);
    }

    /// <summary>One blow; <paramref name="attacker"/> (may be absent) sets the shove's direction.</summary>
    public void Struck(Transform? attacker)
    {
        sparks?.Emit(sparkCount);
        OnStruck?.Invoke(shake);
        if (skin is not null && flashMaterials.Length > 0)
        {
            // A blow during the flash starts it over.
            _dress ??= skin.Materials;
            skin.Materials = flashMaterials;
            _flashLeft = flashSeconds;
        }
        if (attacker is not null && knockBack > 0f && _body?.IsKinematic != false)
        {
            var away = Transform.Position - attacker.Position;
            away.Y = 0f;
            // A blow during a shove adds its own to what is left of it, over the whole time again.
            _shove = (_shoveLeft > 0f ? _shove : Vector3.Zero) + VectorMath.SafeNormalize(away) * knockBack;
            _shoveLeft = knockBackSeconds;
        }
    }

    private void Flash(float delta)
    {
        if (_flashLeft <= 0f)
        {
            return;
        }
        _flashLeft -= delta;
        if (_flashLeft <= 0f && skin is not null && _dress is not null)
        {
            skin.Materials = _dress;
        }
    }

    // The shove spreads over its time and stops as soon as the body is let go (thrown on death).
    private void Shove(float delta)
    {
        if (_shoveLeft <= 0f)
        {
            return;
        }
        if (_body?.IsKinematic == false)
        {
            _shoveLeft = 0f;
            return;
        }
        var share = MathF.Min(delta, _shoveLeft) / _shoveLeft;
        Transform.Position += _shove * share;
        _shove -= _shove * share;
        _shoveLeft -= MathF.Min(delta, _shoveLeft);
    }
}
