using Sentinel.Engine.Core;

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

    /// <summary>The playable criminals, at the index each level's facts give.</summary>
    public GameObject?[] realcriminal = [];

    public GameObject[] cutsceneCam = [];

    /// <summary>Takes what one level's cut scene hands the skip button.</summary>
    public void Add(LevelFacts facts, IReadOnlyList<GameObject> cameras, IReadOnlyList<GameObject> dummies, GameObject? realCriminal)
    {
        cutsceneCam = [.. cutsceneCam, .. cameras];
        dummyCriminals = [.. dummyCriminals, .. dummies];
        if (realCriminal is not null && facts.RealCriminalIndex is { } index)
        {
            if (realcriminal.Length <= index)
            {
                Array.Resize(ref realcriminal, index + 1);
            }
            realcriminal[index] = realCriminal;
        }
    }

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
        if (LevelFacts.Current.RealCriminalIndex is { } index && index < realcriminal.Length)
        {
            realcriminal[index]?.SetActive(true);
        }
        ShowLevelObjectiveSkipButtonPressed?.Invoke();
    }
}
