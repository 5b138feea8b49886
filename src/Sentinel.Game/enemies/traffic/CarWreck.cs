using System.Collections;
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// A traffic car's damage: once its health is gone (a rocket does it at once) it leaves its lane,
/// is thrown up and away from whoever wrecked it, blackens and burns for a while.
/// </summary>
public sealed class CarWreck : Component, ICharacterDamageReceiver
{
    public float health = 150f;
    public WaypointMover? car;

    /// <summary>The front trigger's controller, switched off with the wreck.</summary>
    public TrafficController? traffic;

    public ClipPlayer[] wheelAnims = [];
    public Rigidbody? body;

    /// <summary>The parts that take the burnt materials.</summary>
    public SkinnedRenderer? paint;

    public Material[] burnt = [];

    /// <summary>Flames and smoke, shown while it burns.</summary>
    public GameObject? fire;

    /// <summary>The upward force of the throw (over one physics step).</summary>
    public float thrust = 400000f;

    /// <summary>Speed away from the attacker, metres per second.</summary>
    public float push = 4f;

    /// <summary>Tumble, degrees per second about the car's long axis.</summary>
    public float spin = 120f;

    public float burnSeconds = 12f;

    /// <summary>The blast reported round the car, in metres.</summary>
    public float blastRadius = 6f;

    /// <summary>The layer a wreck lies on: the ground and the buildings stop it.</summary>
    public int wreckLayer = Layers.Environment;

    public bool IsWrecked { get; private set; }

    public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer)
    {
        if (IsWrecked || !(amount > 0f))
        {
            return;
        }
        health -= amount;
        if (health <= 0f)
        {
            Wreck(attacker);
        }
    }

    private void Wreck(Transform? attacker)
    {
        IsWrecked = true;
        car?.Stop();
        foreach (var wheels in wheelAnims)
        {
            wheels.Stop();
        }
        traffic?.GameObject.SetActive(false);
        if (body is not null)
        {
            GameObject.Layer = wreckLayer;
            body.IsKinematic = false;
            body.UseGravity = true;
            var away = attacker is null ? Vector3.Zero : Transform.Position - attacker.Position;
            away.Y = 0f;
            body.AddForce(VectorMath.SafeNormalize(away) * push, ForceMode.VelocityChange);
            body.AddTorque(Transform.Forward * (spin * Mathf.Deg2Rad), ForceMode.VelocityChange);
            GameObject.AddComponent<ThrowCharacterScript>().thrust = thrust;
        }
        if (paint is not null && burnt.Length > 0)
        {
            paint.Materials = burnt;
        }
        fire?.SetActive(true);
        CombatEvents.Explode(Transform.Position, blastRadius);
        StartRoutine(nameof(Burn));
    }

    private IEnumerator Burn()
    {
        yield return new WaitForSeconds(burnSeconds);
        fire?.SetActive(false);
    }
}
