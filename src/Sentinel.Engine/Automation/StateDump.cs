/*
 * Builds one JSON object in a single forward pass, so the order of calls in Write is the order of
 * keys in the output. Write hands each state type to WriteStatics, then adds the settings, scene
 * name, time scale and root names. Values found by reflection pass through Read and settings pass
 * through Typed before JsonValues writes them. The caller supplies the writer, and nothing here
 * flushes it.
 */
using System.Reflection;
using System.Text.Json;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Automation;

/// <summary>Writes the game-wide state a tester asks about: registered static state, settings, scene, time scale, active roots.</summary>
internal static class StateDump
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static;

    public static void Write(Utf8JsonWriter writer, World world, IEnumerable<Type> stateTypes, ISettingsStore settings)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("state");
        // A type listed twice would otherwise repeat its key inside "state".
        foreach (var type in stateTypes.Distinct())
        {
            WriteStatics(writer, type);
        }
        writer.WriteEndObject();

        writer.WriteStartObject("settings");
        foreach (var (key, value) in settings.Entries)
        {
            writer.WritePropertyName(key);
            JsonValues.Write(writer, Typed(value));
        }
        writer.WriteEndObject();

        writer.WriteString("scene", world.SceneName);
        writer.WriteNumber("timeScale", Time.TimeScale);
        writer.WriteStartArray("activeObjects");
        foreach (var root in world.RootObjects)
        {
            if (root.ActiveInHierarchy)
            {
                writer.WriteStringValue(root.Name);
            }
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static void WriteStatics(Utf8JsonWriter writer, Type type)
    {
        writer.WriteStartObject(type.Name);
        foreach (var field in type.GetFields(Statics))
        {
            // Constants are skipped because they cannot change; static readonly fields are still
            // written.
            if (!field.IsLiteral)
            {
                writer.WritePropertyName(field.Name);
                JsonValues.Write(writer, Read(() => field.GetValue(null)));
            }
        }
        foreach (var property in type.GetProperties(Statics))
        {
            // GetProperties also returns a property whose setter alone is public, so the getter is
            // checked separately.
            if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            {
                writer.WritePropertyName(property.Name);
                JsonValues.Write(writer, Read(() => property.GetValue(null)));
            }
        }
        writer.WriteEndObject();
    }

    // One throwing getter must not cost the tester the rest of the dump.
    private static object? Read(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (TargetInvocationException exception)
        {
            // Reflection wraps a getter's exception, so the inner type is the useful one: an
            // InvalidOperationException becomes the text "(InvalidOperationException)". Returning
            // a value also matters because the property name is already written.
            return $"({exception.InnerException?.GetType().Name ?? exception.GetType().Name})";
        }
    }

    /// <summary>
    /// Each arm boxes its own type, so an int is not widened to float. A number that cannot be read
    /// becomes 0, not its text.
    /// </summary>
    private static object Typed(SettingValue value) => value.Kind switch
    {
        SettingKind.Int => value.TryGetInt(out var number) ? number : 0,
        SettingKind.Float => value.TryGetFloat(out var single) ? single : 0f,
        _ => value.ToString(),
    };
}
