/*
 * Turns single values into JSON for a dump. Write unrolls a list into an array, one level deep,
 * and hands each item, or a value that is no list, to WriteScalar, which picks the JSON form by
 * runtime type. The caller owns the writer and must have it at a place where a value may stand,
 * such as after a property name.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Sentinel.Engine.Automation;

/// <summary>Writes a value into a dump: numbers, bools, strings and enums as themselves, lists as arrays, the rest as text.</summary>
internal static class JsonValues
{
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is IList list)
        {
            // An empty list gives []. A list inside a list is not unrolled: it reaches the default
            // case of WriteScalar and becomes its text.
            writer.WriteStartArray();
            foreach (var item in list)
            {
                WriteScalar(writer, item);
            }
            writer.WriteEndArray();
            return;
        }
        WriteScalar(writer, value);
    }

    private static void WriteScalar(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case Enum:
                writer.WriteStringValue(value.ToString());
                break;
            // Kept apart from double so that 0.1f is written as 0.1; widened first, it would show
            // as 0.10000000149011612.
            case float single when float.IsFinite(single):
                writer.WriteNumberValue(single);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case decimal number:
                writer.WriteNumberValue(number);
                break;
            // Values above long.MaxValue would make the Convert.ToInt64 below throw, so ulong has
            // its own case.
            case ulong number:
                writer.WriteNumberValue(number);
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            default:
                // JSON has no NaN or infinity, and other types are best read as their text.
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
