using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Game.Flow;

/// <summary>
/// The skip button of a level's opening cut scene: it removes the cut scene's dummies and cameras,
/// shows the level's real criminal, ends the running mission script at its end state and asks the
/// hub for the objective. The button shows only while a script plays its cut scene.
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

    /// <summary>The button, offered while a mission script runs.</summary>
    public GameObject? skipButton;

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

    protected override void LateUpdate()
    {
        var offered = MissionScript.Running is not null;
        if (skipButton is not null && skipButton.ActiveSelf != offered)
        {
            skipButton.SetActive(offered);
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
        MissionScript.Running?.Skip();
        ShowLevelObjectiveSkipButtonPressed?.Invoke();
    }
}
