using Sentinel.Game.Flow;
using Sentinel.Game.State;

namespace Sentinel.Bench.Scenes;

/// <summary>
/// One way the play scene is composed: the routing flags set before it loads, and how to tell
/// that <see cref="GameManager"/> composed it that way.
/// </summary>
internal sealed record SceneRoute(string Label, Action Request, Func<GameManager, bool> IsComposed)
{
    private static int _levelsRequested;

    public static readonly SceneRoute Menu = new("menu", static () => { },
        static manager => manager.mainMenu is { ActiveInHierarchy: true } && manager.character is { ActiveInHierarchy: false });

    public static readonly SceneRoute Selection = new("selection", static () => GameConstants.TakeToSs = true,
        static manager => manager.ssDetails.Length > 0 && manager.ssDetails.All(part => part.ActiveInHierarchy));

    /// <summary>Every reload plays the next level, as Next does, through all the ordinary levels.</summary>
    public static readonly SceneRoute Gameplay = new("gameplay", RequestNextLevel,
        static manager => manager.character is { ActiveInHierarchy: true } && manager.mainMenu is { ActiveInHierarchy: false });

    public static IReadOnlyList<SceneRoute> All => [Menu, Selection, Gameplay];

    private static void RequestNextLevel()
    {
        GameConstants.currentLevel = _levelsRequested % GameConstants.TotalLevels + 1;
        _levelsRequested++;
        GameConstants.PlayLevel = true;
    }
}
