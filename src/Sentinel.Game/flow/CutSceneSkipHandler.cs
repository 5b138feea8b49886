using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>
/// The skip button of a level's opening cut scene: it removes the cut scene's dummies and cameras,
/// shows the level's real criminal and asks the hub for the objective.
/// </summary>
public sealed class CutSceneSkipHandler : Component
{
    public delegate void SkipPressed();

    /// <summary>The hub hides the skip button and opens the objective dialogue (once per level).</summary>
    public static event SkipPressed? ShowLevelObjectiveSkipButtonPressed;

    public GameObject[] dummyCriminals = [];

    /// <summary>The playable criminal of levels 2, 4, 5, 9 and 10, in that order.</summary>
    public GameObject[] realcriminal = [];

    public GameObject[] cutsceneCam = [];

    /// <summary>Bound to the skip button.</summary>
    public void SkippButtonPressed()
    {
        foreach (var dummy in dummyCriminals)
        {
            dummy.SetActive(false);
        }
        foreach (var camera in cutsceneCam)
        {
            camera.SetActive(false);
        }
        if (RealCriminalIndex(GameConstants.currentLevel) is { } index && index < realcriminal.Length)
        {
            realcriminal[index].SetActive(true);
        }
        ShowLevelObjectiveSkipButtonPressed?.Invoke();
    }

    private static int? RealCriminalIndex(int level) => level switch
    {
        2 => 0,
        4 => 1,
        5 => 2,
        9 => 3,
        10 => 4,
        _ => null,
    };
}
