/*
 * Delivers one contact event to the components of a single object. The two entry points fold
 * contact kind and phase into one index from 0 to 5, which selects the method to call, its name in
 * error reports and its bit in the type's mask. Reflection builds that mask once per component
 * type, and later sends read it from a static dictionary that has no lock, so sends must not run
 * concurrently.
 */
using System.Reflection;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>Sends contact callbacks to the components of an object whose types override them.</summary>
internal static class ContactListeners
{
    // Collision enter, stay, exit, then trigger enter, stay, exit: the callback index is its bit in a type's mask.
    private static readonly string[] _names =
        ["OnCollisionEnter", "OnCollisionStay", "OnCollisionExit", "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];

    private static readonly Dictionary<Type, int> _overrides = [];

    public static void SendCollision(GameObject target, ContactPhase phase, Collision collision) =>
        Send(target, (int)phase, collision, null);

    /// <summary>
    /// Relies on the phases counting 0, 1, 2 as enter, stay, exit: stay gives 3 + 1 = 4,
    /// OnTriggerStay.
    /// </summary>
    public static void SendTrigger(GameObject target, ContactPhase phase, Collider other) =>
        Send(target, 3 + (int)phase, null, other);

    private static void Send(GameObject target, int callback, Collision? collision, Collider? other)
    {
        var components = target.Components;
        // Count is read again on each pass, so a component appended by a callback is reached too.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!Listens(component, callback))
            {
                continue;
            }
            // Caught per component, so one that throws is reported and the rest still get their
            // callback.
            try
            {
                switch (callback)
                {
                    case 0: component.OnCollisionEnter(collision!); break;
                    case 1: component.OnCollisionStay(collision!); break;
                    case 2: component.OnCollisionExit(collision!); break;
                    case 3: component.OnTriggerEnter(other!); break;
                    case 4: component.OnTriggerStay(other!); break;
                    default: component.OnTriggerExit(other!); break;
                }
            }
            catch (Exception exception)
            {
                Callbacks.Report(component, _names[callback], exception);
            }
        }
    }

    /// <summary>Components that woke and still live hear contacts, even when disabled, as deactivation exits need.</summary>
    private static bool Listens(Component component, int callback) =>
        component.Awoken && !component.IsDestroyed && (Overrides(component.GetType()) & (1 << callback)) != 0;

    private static int Overrides(Type type)
    {
        if (_overrides.TryGetValue(type, out var mask))
        {
            return mask;
        }
        // A failed lookup left mask at 0, so bits accumulate from empty.
        for (var i = 0; i < _names.Length; i++)
        {
            var argument = i < 3 ? typeof(Collision) : typeof(Collider);
            var info = type.GetMethod(_names[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
            // An inherited, untouched callback still has Component as its declaring type.
            // Overriding only OnCollisionEnter and OnTriggerExit gives 1 + 32 = 33.
            mask |= info is not null && info.DeclaringType != typeof(Component) ? 1 << i : 0;
        }
        // A mask of 0 is stored too, sparing silent types repeated reflection.
        _overrides[type] = mask;
        return mask;
    }
}
