using System.Diagnostics.CodeAnalysis;

namespace Sentinel.Engine.Core;

/// <summary>
/// Scenes are builders registered by name. Loading one discards every object of the old scene and
/// builds the new one at the end of the frame; static fields are all that survive.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);

    public static string ActiveSceneName => World.Current.SceneName;

    public static IReadOnlyCollection<string> RegisteredScenes => _builders.Keys;

    /// <summary>Registers (or replaces) the builder of a scene; it creates the scene's objects.</summary>
    public static void Register(string name, Action build) => _builders[name] = build;

    public static bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of this frame; the new scene runs from the next frame on.</summary>
    public static SceneLoad LoadScene(string name) => World.Current.RequestLoad(name, asynchronous: false);

    /// <summary>Loads the scene at the end of the next frame, reporting progress meanwhile.</summary>
    public static SceneLoad LoadSceneAsync(string name) => World.Current.RequestLoad(name, asynchronous: true);

    internal static bool TryGetBuilder(string name, [NotNullWhen(true)] out Action? build) =>
        _builders.TryGetValue(name, out build);
}
