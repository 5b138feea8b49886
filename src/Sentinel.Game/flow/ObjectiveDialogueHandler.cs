using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>The objective dialogue opened once per level; its OK hands control to the player.</summary>
public sealed class ObjectiveDialogueHandler : Component
{
    public delegate void ControlsRequest(GameObject dialogue);

    /// <summary>Raised by OK with the dialogue's object; the hub shows the level's controls.</summary>
    public static event ControlsRequest? ShowControls;

    public string objectiveText = "";
    public Text? objectiveTextField;

    /// <summary>The dialogue-box cue plays (at the effects volume) the first time the dialogue shows.</summary>
    protected override void Start() => SoundManager.instance?.PlayDialogueBoxSound();

    public void SetObjectiveText(string text)
    {
        objectiveText = text;
        objectiveTextField?.Value = text;
    }

    public void OkButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Time.TimeScale = 1f;
        ShowControls?.Invoke(GameObject);
        var hub = GamePlayManager.gsh;
        if (hub is null)
        {
            return;
        }
        hub.map?.SetActive(true);
        hub.TakeOffInJet();
    }
}
