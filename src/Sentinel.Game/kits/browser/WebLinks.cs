using System.Text.Json;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;

namespace Sentinel.Game.Kits.Browser;

/// <summary>
/// The web addresses the game may open, by name. Content gives the defaults; a "links.json" file
/// (an object of name → address) beside the stored settings overrides them. Anything that is not
/// an https address is dropped with a warning, so only https addresses from settings are ever opened.
/// </summary>
public static class WebLinks
{
    public const string FileName = "links.json";

    private static readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? _links;

    public static void SetDefault(string name, string address)
    {
        _defaults[name] = address;
        _links = null;
    }

    /// <summary>The address of this name, or null when there is none (or it is not https).</summary>
    public static string? Get(string name) => Links().TryGetValue(name, out var address) ? address : null;

    /// <summary>Opens the page of this name in the system browser.</summary>
    public static bool Open(string name)
    {
        var address = Get(name);
        if (address is null)
        {
            Log.Warning($"No web address is set for {name}");
            return false;
        }
        return Browser.Open(address);
    }

    /// <summary>Reads the overrides again on the next use (after the settings store changed).</summary>
    public static void Reload() => _links = null;

    /// <summary>Reads a links file: a JSON object of strings; a missing or damaged file gives none.</summary>
    public static Dictionary<string, string> ReadFile(string path)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Path.Exists(path))
        {
            return found;
        }
        try
        {
            using var document = JsonDocument.Parse(SafeFile.ReadAll(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.String)
                    {
                        found[entry.Name] = entry.Value.GetString()!;
                    }
                }
            }
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not read {path}: {fault.Message}; using the default web addresses");
        }
        return found;
    }

    private static Dictionary<string, string> Links()
    {
        if (_links is not null)
        {
            return _links;
        }
        var merged = new Dictionary<string, string>(_defaults, StringComparer.Ordinal);
        if (Prefs.Store is FileSettingsStore file && Path.GetDirectoryName(file.FilePath) is { } folder)
        {
            foreach (var (name, address) in ReadFile(Path.Combine(folder, FileName)))
            {
                merged[name] = address;
            }
        }
        foreach (var name in merged.Keys.ToList())
        {
            if (!Browser.IsSafe(merged[name], out _))
            {
                Log.Warning($"Web address {name} '{merged[name]}' is not an https address; ignored");
                merged.Remove(name);
            }
        }
        return _links = merged;
    }
}
