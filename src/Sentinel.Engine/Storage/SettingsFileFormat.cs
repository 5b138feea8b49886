using System.Globalization;
using System.Text.Json;

namespace Sentinel.Engine.Storage;

/// <summary>
/// The settings file: a UTF-8 JSON object of key → {"type": "int|float|string", "value": ...}.
/// Finite floats are written as shortest round-trip numbers; NaN and infinities as strings.
/// </summary>
internal static class SettingsFileFormat
{
    private const string TypeProperty = "type";
    private const string ValueProperty = "value";

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            writer.WriteStartObject(key);
            writer.WriteString(TypeProperty, TypeName(value.Kind));
            writer.WritePropertyName(ValueProperty);
            WriteValue(writer, value);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>Reads every entry; throws <see cref="InvalidDataException"/> for a file of the wrong shape.</summary>
    public static Dictionary<string, SettingValue> Read(Stream stream)
    {
        using var document = JsonDocument.Parse(stream);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"expected a JSON object, found {root.ValueKind}");
        }
        var entries = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            entries[property.Name] = ReadEntry(property.Name, property.Value);
        }
        return entries;
    }

    private static void WriteValue(Utf8JsonWriter writer, SettingValue value)
    {
        if (value.TryGetInt(out var number))
        {
            writer.WriteNumberValue(number);
        }
        else if (value.TryGetFloat(out var real))
        {
            if (float.IsFinite(real))
            {
                writer.WriteNumberValue(real);
            }
            else
            {
                writer.WriteStringValue(real.ToString(CultureInfo.InvariantCulture));
            }
        }
        else
        {
            value.TryGetString(out var text);
            writer.WriteStringValue(text);
        }
    }

    private static SettingValue ReadEntry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeProperty, out var type)
            || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueProperty, out var value))
        {
            throw new InvalidDataException($"entry '{key}' is not a {{\"type\", \"value\"}} object");
        }
        var typeName = type.GetString();
        SettingValue? read = typeName switch
        {
            "int" => ReadInt(value),
            "float" => ReadFloat(value),
            "string" => value.ValueKind == JsonValueKind.String ? SettingValue.FromString(value.GetString()!) : null,
            _ => throw new InvalidDataException($"entry '{key}' has an unknown type '{typeName}'"),
        };
        return read ?? throw new InvalidDataException($"entry '{key}' holds a value that is not a valid {typeName}");
    }

    private static SettingValue? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? SettingValue.FromInt(number)
            : null;

    private static SettingValue? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            // An out-of-range literal parses as infinity: the file did not come from us.
            return value.TryGetSingle(out var real) && float.IsFinite(real) ? SettingValue.FromFloat(real) : null;
        }
        return value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special)
            && !float.IsFinite(special)
                ? SettingValue.FromFloat(special)
                : null;
    }

    private static string TypeName(SettingKind kind) => kind switch
    {
        SettingKind.Int => "int",
        SettingKind.Float => "float",
        _ => "string",
    };
}
