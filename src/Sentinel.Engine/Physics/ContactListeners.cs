using System.Reflection;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>Sends contact callbacks to the components of an object whose types override them.</summary>
internal static class ContactListeners
{
    private static readonly string[] _collisionNames = ["OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"];
    private static readonly string[] _triggerNames = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];
    private static readonly Dictionary<Type, int> _overrides = [];

    public static void SendCollision(GameObject target, ContactPhase phase, Collision collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!Listens(component, (int)phase))
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: component.OnCollisionEnter(collision); break;
                    case ContactPhase.Stay: component.OnCollisionStay(collision); break;
                    default: component.OnCollisionExit(collision); break;
                }
            }
            catch (Exception exception)
            {
                Callbacks.Report(component, _collisionNames[(int)phase], exception);
            }
        }
    }

    public static void SendTrigger(GameObject target, ContactPhase phase, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!Listens(component, 3 + (int)phase))
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: component.OnTriggerEnter(other); break;
                    case ContactPhase.Stay: component.OnTriggerStay(other); break;
                    default: component.OnTriggerExit(other); break;
                }
            }
            catch (Exception exception)
            {
                Callbacks.Report(component, _triggerNames[(int)phase], exception);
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
        for (var i = 0; i < 3; i++)
        {
            mask |= Overrides(type, _collisionNames[i], typeof(Collision)) ? 1 << i : 0;
            mask |= Overrides(type, _triggerNames[i], typeof(Collider)) ? 1 << (3 + i) : 0;
        }
        _overrides[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string method, Type argument)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
