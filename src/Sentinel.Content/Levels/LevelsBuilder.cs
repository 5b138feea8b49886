using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Levels;

/// <summary>
/// Builds every level of <see cref="LevelRegistry"/> under the level handler's object: child 0 a
/// placeholder, child n the inactive object of level n (1…20) filled by its content, then the cut
/// scenes' skip canvas, which gets every level's cut-scene cameras and criminals, and the weather;
/// and puts the <see cref="LevelHandler"/> on the root. It never names a level.
/// </summary>
public static class LevelsBuilder
{
    /// <summary>How many levels there are: the last number a level card or <c>--level</c> can name.</summary>
    public static int LevelCount => LevelRegistry.Levels.Count;

    /// <summary>The missions' names by level number from 1: the level cards, the loading screen and the level objects show them.</summary>
    public static IReadOnlyList<string> Titles { get; } = [.. LevelRegistry.Levels.Select(level => level.Plan.Title)];

    public static LevelObjects Build(GameObject levelHandlerRoot, LevelContext context)
    {
        var root = levelHandlerRoot.Transform;
        var placeholder = new GameObject("Level00 Placeholder");
        placeholder.Transform.SetParent(root, worldPositionStays: false);
        placeholder.AddComponent<LevelModel>();
        placeholder.SetActive(false);
        var levels = new List<(LevelFacts, LevelContribution)>();
        foreach (var level in LevelRegistry.Levels)
        {
            var frame = LevelFrame.Create(root, level.Plan);
            levels.Add((LevelFacts.For(level.Plan.Number), level.Fill(frame, context)));
        }
        var (skip, skipButton) = CutSceneSkip.Build(root);
        foreach (var (facts, contribution) in levels)
        {
            skip.Add(facts, contribution.CutSceneCameras, contribution.DummyCriminals, contribution.RealCriminal);
        }
        Weathers.Build(root);
        var handler = levelHandlerRoot.GetComponent<LevelHandler>() ?? levelHandlerRoot.AddComponent<LevelHandler>();
        return new LevelObjects(handler, skipButton, levels);
    }
}
