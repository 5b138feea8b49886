using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Sentinel.Engine.Core;

/// <summary>
/// Calls a method by its name with no argument or one, as button bindings and animation events do.
/// Methods are looked up once per type and name; a text argument is converted to the parameter's
/// number, bool or enum type, so bindings written as text reach typed methods. The parameter lists
/// are kept with the methods, since reading them from reflection copies them on every call.
/// </summary>
public static class NamedCall
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> _methods = new();

    /// <summary>Calls the method on <paramref name="target"/>; false (and nothing called) when it has none that fits.</summary>
    public static bool TryInvoke(object target, string method, object? argument, out object? result)
    {
        result = null;
        foreach (var (candidate, parameters) in Candidates(target.GetType(), method))
        {
            if (parameters.Length == 0 && argument is null)
            {
                result = candidate.Invoke(target, null);
                return true;
            }
            if (parameters.Length == 1 && TryConvert(argument, parameters[0], out var converted))
            {
                result = candidate.Invoke(target, [converted]);
                return true;
            }
        }
        // A binding with an argument may name a method that takes none.
        foreach (var (candidate, parameters) in Candidates(target.GetType(), method))
        {
            if (argument is not null && parameters.Length == 0)
            {
                result = candidate.Invoke(target, null);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Calls the method on every component of <paramref name="target"/> that has it. A throwing method
    /// is logged and the others still run. Logs an error and returns false when no component has it.
    /// </summary>
    public static bool Send(GameObject target, string method, object? argument = null)
    {
        var called = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            try
            {
                called |= TryInvoke(component, method, argument, out _);
            }
            catch (TargetInvocationException exception)
            {
                called = true;
                Callbacks.Report(component, method, exception.InnerException ?? exception);
            }
        }
        if (!called)
        {
            Log.Error($"{target.Name} has no method {method}{(argument is null ? "" : $"({argument})")}");
        }
        return called;
    }

    /// <summary>Whether some component of the object has a method of this name (for content checks).</summary>
    public static bool Exists(GameObject target, string method)
    {
        foreach (var component in target.Components)
        {
            if (Candidates(component.GetType(), method).Length > 0)
            {
                return true;
            }
        }
        return false;
    }

    public static bool Exists(Type type, string method) => Candidates(type, method).Length > 0;

    private static Candidate[] Candidates(Type type, string method) =>
        _methods.GetOrAdd((type, method), static key => [.. FindCandidates(key.Item1, key.Item2).Select(info => new Candidate(info, info.GetParameters()))]);

    private static MethodInfo[] FindCandidates(Type type, string method)
    {
        var found = new List<MethodInfo>();
        for (var current = type; current is not null; current = current.BaseType)
        {
            foreach (var info in current.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (info.Name == method && info.GetParameters().Length <= 1 && !info.IsGenericMethodDefinition
                    && !found.Exists(known => known.GetBaseDefinition() == info.GetBaseDefinition()))
                {
                    found.Add(info);
                }
            }
        }
        return [.. found];
    }

    private readonly record struct Candidate(MethodInfo Method, ParameterInfo[] Parameters);

    private static bool TryConvert(object? argument, ParameterInfo parameter, out object? converted)
    {
        var type = parameter.ParameterType;
        converted = argument;
        if (argument is null)
        {
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        }
        if (type.IsInstanceOfType(argument))
        {
            return true;
        }
        var text = argument as string ?? Convert.ToString(argument, CultureInfo.InvariantCulture);
        if (text is null)
        {
            return false;
        }
        if (type.IsEnum)
        {
            return Enum.TryParse(type, text, ignoreCase: true, out converted);
        }
        if (type == typeof(bool))
        {
            var ok = bool.TryParse(text, out var flag);
            converted = flag;
            return ok;
        }
        if (type == typeof(string))
        {
            converted = text;
            return true;
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            try
            {
                converted = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
            {
                return false;
            }
        }
        return false;
    }
}
