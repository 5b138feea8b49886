/*
 * Converts setting entries to and from JSON for FileSettingsStore. Write streams each entry as an
 * object with a type name and a value; Read parses the whole document, then hands each property to
 * ReadEntry, which checks its shape and picks a reader by type name. A malformed entry costs only
 * itself: the reason lands in dropped, whose keys the store then looks up in the backup. The names
 * from TypeName must match the cases in ReadEntry, or saved entries would be dropped on load.
 */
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
        // Disposing the writer pushes its buffered JSON into the stream but leaves the stream
        // open, so the caller can still flush it to disk.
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

    /// <summary>
    /// Reads every good entry. An entry of the wrong shape is left out and described in
    /// <paramref name="dropped"/> (key → reason); a file that is not a JSON object throws
    /// <see cref="JsonException"/> or <see cref="InvalidDataException"/>.
    /// </summary>
    public static Dictionary<string, SettingValue> Read(ReadOnlyMemory<byte> content, Dictionary<string, string> dropped)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"expected a JSON object, found {root.ValueKind}");
        }
        var entries = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            // For a repeated name the last occurrence decides, so a key ends up in entries or in
            // dropped, not both: a good "a" followed by a bad "a" leaves only the drop reason.
            try
            {
                entries[property.Name] = ReadEntry(property.Value);
                dropped.Remove(property.Name);
            }
            catch (InvalidDataException fault)
            {
                entries.Remove(property.Name);
                dropped[property.Name] = fault.Message;
            }
            catch (InvalidOperationException)
            {
                // A string that is not valid UTF-16 once unescaped.
                entries.Remove(property.Name);
                dropped[property.Name] = "holds text that is not valid Unicode";
            }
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
            // JSON has no literal for NaN or infinity, and WriteNumberValue throws on them.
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

    private static SettingValue ReadEntry(JsonElement entry)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeProperty, out var type)
            || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueProperty, out var value))
        {
            throw new InvalidDataException("is not a {\"type\", \"value\"} object");
        }
        var typeName = type.GetString();
        SettingValue? read = typeName switch
        {
            "int" => ReadInt(value),
            "float" => ReadFloat(value),
            "string" => value.ValueKind == JsonValueKind.String ? SettingValue.FromString(value.GetString()!) : null,
            _ => throw new InvalidDataException($"has an unknown type '{typeName}'"),
        };
        // Null means a known type with an unfit value: type "int" with value 2.5 is reported as
        // not a valid int.
        return read ?? throw new InvalidDataException($"holds a value that is not a valid {typeName}");
    }

    /// <summary>
    /// TryGetInt32 throws on a non-number, hence the kind test; 3000000000 is a number but
    /// overflows, so it gives null.
    /// </summary>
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
        // Text is accepted only for non-finite values, mirroring WriteValue: "NaN" loads, while
        // "1.5" in quotes is rejected.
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
