using System.Globalization;
using Sentinel.Content;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;

namespace Sentinel.Game.Tests.Harness;

/// <summary>The real scenes of the game on a <see cref="GameTestHost"/>, with buttons pressed by the operation they are bound to.</summary>
internal sealed class PlaySceneHost : IDisposable
{
    public PlaySceneHost(MemorySettingsStore? settings = null)
    {
        ContentCatalog.RegisterScenes();
        Game = new GameTestHost(settings);
    }

    public GameTestHost Game { get; }

    /// <summary>Loads a registered scene now and runs its first frame.</summary>
    public void Load(string scene)
    {
        Assert.True(Game.Host.LoadScene(scene));
        Game.Step();
    }

    /// <summary>Clicks the one active, usable control whose click calls <paramref name="operation"/> (with that argument, when given).</summary>
    public void Press(string operation, object? argument = null)
    {
        var matches = Controls(operation, argument);
        Assert.True(matches.Count == 1, $"{matches.Count} usable, reachable controls are bound to {operation} {argument}");
        matches[0].Perform(ControlTrigger.Click);
        Game.Step();
    }

    /// <summary>
    /// The active, usable controls whose click calls the operation and that a player's pointer can
    /// reach: a control under an open modal dialogue does not count, as for a script's press.
    /// </summary>
    public List<IScriptControl> Controls(string operation, object? argument = null) =>
        [.. GameObject.FindObjectsOfType<IScriptControl>().Where(control => control.IsInteractable && !control.IsBlockedByModal
            && control.Bindings.Any(binding => binding.Trigger == ControlTrigger.Click && binding.Operation == operation
                && (argument is null || string.Equals(Convert.ToString(binding.Argument, CultureInfo.InvariantCulture),
                    Convert.ToString(argument, CultureInfo.InvariantCulture), StringComparison.OrdinalIgnoreCase))))];

    public bool IsActive(string rootName) => Game.World.RootObjects.Any(root => root.Name == rootName && root.ActiveInHierarchy);

    public T Find<T>(bool includeInactive = false) where T : class =>
        GameObject.FindObjectOfType<T>(includeInactive) ?? throw new InvalidOperationException($"no {(includeInactive ? "" : "active ")}{typeof(T).Name}");

    /// <summary>The first object of this name anywhere in the scene, active or not, in tree order.</summary>
    public GameObject Named(string name) =>
        Game.World.RootObjects.Select(root => Named(root.Transform, name)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"no object is named {name}");

    private static GameObject? Named(Transform node, string name)
    {
        if (node.GameObject.Name == name)
        {
            return node.GameObject;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Named(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void Dispose() => Game.Dispose();
}
