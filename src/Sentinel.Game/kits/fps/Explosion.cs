/*
 * Gathers the colliders in the sphere, then damages each one's owner by the first route that
 * matches: character, other receiver or plain damageable. The push is decided separately, so one
 * object can take both. The shared set keeps an owner with several colliders to one hit and one
 * push, at the share of the first collider found.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Kits.Fps;

/// <summary>One blast: damage falling off with distance to every character and damageable in reach, a push for loose bodies.</summary>
public static class Explosion
{
    private static readonly List<Collider> _found = [];
    private static readonly HashSet<object> _reached = [];

    public static void Detonate(Vector3 centre, float radius, float damage, float force, Transform? source, bool fromPlayer)
    {
        _found.Clear();
        _reached.Clear();
        Physics.OverlapSphere(centre, radius, _found);
        foreach (var collider in _found)
        {
            var target = collider.GameObject;
            var distance = Vector3.Distance(centre, collider.Transform.Position);
            // Measured to the collider's origin: 2 m out in a 5 m radius gives 0.6. The 0.1 floor
            // covers a collider that reaches into the sphere while its origin lies outside.
            var share = Math.Clamp(1f - distance / radius, 0.1f, 1f);
            var direction = distance > 0.01f ? Vector3.Normalize(collider.Transform.Position - centre) : Vector3.UnitY;
            // Tested before the interface it also implements, so a character gets the overload
            // that takes the direction.
            if (target.GetComponentInParent<CharacterDamage>() is { } character)
            {
                if (_reached.Add(character))
                {
                    character.ApplyDamage(damage * share, direction, centre, source, fromPlayer, isExplosion: true);
                }
            }
            else if (target.GetComponentInParent<ICharacterDamageReceiver>() is { } receiver)
            {
                if (_reached.Add(receiver))
                {
                    receiver.ApplyDamage(damage * share, source, fromPlayer);
                }
            }
            else if (target.GetComponent<IDamageable>() is { } damageable && _reached.Add(damageable))
            {
                damageable.ApplyDamage(damage * share);
            }
            if (collider.AttachedRigidbody is { IsKinematic: false } body && _reached.Add(body))
            {
                body.AddForce(direction * force * share, ForceMode.Impulse);
            }
        }
    }
}
