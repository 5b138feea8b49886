using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Enemies;

/// <summary>
/// What a player sees of a blow on an enemy: the enemy flashes white, sparks fly, it is shoved a
/// step back from whoever struck it, and <see cref="OnStruck"/> tells the camera to shake a little;
/// where it falls, dust puffs up.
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
    }

    /// <summary>One blow; <paramref name="attacker"/> (may be absent) sets the shove's direction.</summary>
    public void Struck(Transform? attacker)
    {
        sparks?.Emit(sparkCount);
        OnStruck?.Invoke(shake);
        if (skin is not null && flashMaterials.Length > 0)
        {
            StopRoutine(nameof(Flash));
            StartRoutine(nameof(Flash));
        }
        if (attacker is not null && knockBack > 0f && _body?.IsKinematic != false)
        {
            var away = Transform.Position - attacker.Position;
            away.Y = 0f;
            StartRoutine(nameof(Shove), VectorMath.SafeNormalize(away) * knockBack);
        }
    }

    private IEnumerator Flash()
    {
        _dress ??= skin!.Materials;
        skin!.Materials = flashMaterials;
        yield return new WaitForSeconds(flashSeconds);
        skin.Materials = _dress;
    }

    private IEnumerator Shove(Vector3 offset)
    {
        var left = knockBackSeconds;
        while (left > 0f && _body?.IsKinematic != false)
        {
            var step = MathF.Min(Time.DeltaTime, left);
            Transform.Position += offset * (step / knockBackSeconds);
            left -= step;
            yield return null;
        }
    }
}
