/*
 * Walks the controls that FindObjectsOfType returns and writes one object for each, with its text,
 * rectangle, state flags and bindings. Controls that cannot be used right now are listed too,
 * marked by their flags. The bindings show the trigger, operation and argument that
 * ScriptTargets.Bound matches against.
 */
using System.Text.Json;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Automation;

/// <summary>Writes the active on-screen controls as a JSON array, in scene order.</summary>
internal static class UiDump
{
    public static void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var control in GameObject.FindObjectsOfType<IScriptControl>())
        {
            writer.WriteStartObject();
            writer.WriteString("name", control.GameObject.Name);
            writer.WriteString("text", control.Text);
            var rect = control.ReferenceRect;
            writer.WriteStartObject("rect");
            writer.WriteNumber("x", rect.X);
            writer.WriteNumber("y", rect.Y);
            writer.WriteNumber("w", rect.Width);
            writer.WriteNumber("h", rect.Height);
            writer.WriteEndObject();
            writer.WriteBoolean("interactable", control.IsInteractable);
            // Kept apart from interactable because ScriptTargets.Bound still accepts a blocked
            // control for a pointer-up, but not one that isn't interactable.
            writer.WriteBoolean("blocked", control.IsBlockedByModal);
            writer.WriteStartArray("bindings");
            foreach (var binding in control.Bindings)
            {
                writer.WriteStartObject();
                writer.WriteString("trigger", binding.Trigger.ToString());
                writer.WriteString("operation", binding.Operation);
                writer.WritePropertyName("argument");
                // The argument can be of any type, so it goes through JsonValues;
                // ScriptTargets.ArgumentMatches compares its invariant text instead.
                JsonValues.Write(writer, binding.Argument);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
