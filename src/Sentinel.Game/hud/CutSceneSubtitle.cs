using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Missions;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>
/// The line at the bottom of a cut scene saying what happens, so the story reads without sound:
/// it shows each line the running mission script says and goes with the cut scene. The stored
/// "subtitles" setting switches it off.
/// </summary>
public sealed class CutSceneSubtitle : Component
{
    /// <summary>The panel holding the line, hidden while there is none.</summary>
    public GameObject? panel;

    public Text? line;

    protected override void OnEnable()
    {
        MissionScript.OnSubtitle += Show;
        panel?.SetActive(false);
    }

    protected override void OnDisable() => MissionScript.OnSubtitle -= Show;

    public void Show(string? text)
    {
        var shown = text is not null && Prefs.GetInt(MyPlayerPrefs.Subtitles, MyPlayerPrefs.DefaultSubtitles) == 1;
        if (shown)
        {
            line?.Value = text!;
        }
        panel?.SetActive(shown);
    }
}
