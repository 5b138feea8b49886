/*
 * Checks what pressing the skip button does at different levels: dummies and cut-scene cameras go
 * inactive, at most one real criminal appears, and the objective is asked for once. Each case
 * builds a handler with five inactive criminals, presses the button and compares the active flags,
 * while a static event subscription, removed in Dispose, counts the requests.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class CutSceneSkipTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private CutSceneSkipHandler _skip = null!;
    private int _asked;

    public CutSceneSkipTests() => CutSceneSkipHandler.ShowLevelObjectiveSkipButtonPressed += OnAsked;

    [Theory]
    [InlineData(6, -1)]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    [InlineData(17, -1)]
    public void Skipping_removes_the_cut_scene_shows_the_levels_real_criminal_and_asks_for_the_objective(int level, int criminal)
    {
        GameConstants.currentLevel = level;
        // The level number is set before the load so that the handler finds it from its first
        // moment.
        _game.Load(() =>
        {
            _skip = new GameObject("CutSceneSkip").AddComponent<CutSceneSkipHandler>();
            _skip.dummyCriminals = [new GameObject("Dummy1"), new GameObject("Dummy2")];
            _skip.cutsceneCam = [new GameObject("Cam1"), new GameObject("Cam2")];
            _skip.realcriminal = [.. Enumerable.Range(0, 5).Select(i => Inactive("Real" + i))];
        });

        _skip.SkippButtonPressed();

        Assert.All(_skip.dummyCriminals.Concat(_skip.cutsceneCam), removed => Assert.False(removed.ActiveSelf));
        // Compares all five flags by position: criminal 1 at level 4 expects false, true, false,
        // false, false, while -1 matches no index, so all five must stay inactive.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == criminal), _skip.realcriminal.Select(real => real!.ActiveSelf));
        Assert.Equal(1, _asked);
    }

    private static GameObject Inactive(string name)
    {
        var inactive = new GameObject(name);
        inactive.SetActive(false);
        return inactive;
    }

    private void OnAsked() => _asked++;

    public void Dispose()
    {
        CutSceneSkipHandler.ShowLevelObjectiveSkipButtonPressed -= OnAsked;
        _game.Dispose();
    }
}
