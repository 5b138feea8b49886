/*
 * Builds two dialogues of the in-play HUD and returns each one hidden. Both follow the same path:
 * create the dialogue, put its handler on the outer object, fill the body, then point the buttons
 * at that object, where their operations are found by name.
 */
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>The objective dialogue (OK hands control to the player) and the pause dialogue with the controls list.</summary>
internal static class HudDialogues
{
    private static readonly Vector2 _buttonSize = new(200f, 60f);

    public static GameObject Objective(RectTransform root)
    {
        var body = Dialogue(root, "ObjectiveDialogue", "MISSION", new Vector2(640f, 340f));
        var dialogue = DialogueOf(body).GameObject;
        var handler = dialogue.AddComponent<ObjectiveDialogueHandler>();
        Picture(body, "Icon", Icons.Get(IconKind.Target), Top, new Vector2(0f, 92f), new Vector2(44f), UiPalette.Accent);
        // Starts empty and is reached through the handler's field. Wrapping lets a longer
        // objective run over several lines within the 560 width.
        handler.objectiveTextField = Label(body, "Objective", "", 26f, Centre, new Vector2(0f, 4f), new Vector2(560f, 110f));
        handler.objectiveTextField.Wrap = true;
        handler.objectiveTextField.Bold = false;
        TextButton(body, "OkButton", "OK", UiPalette.Action, Bottom, new Vector2(0f, -50f), _buttonSize)
            .AddClick(dialogue, nameof(ObjectiveDialogueHandler.OkButtonClicked));
        return HudKit.Hidden(dialogue);
    }

    /// <summary>
    /// Returns the outer dialogue object, so showing it brings up the buttons and the controls list
    /// together.
    /// </summary>
    public static GameObject Pause(RectTransform root)
    {
        var body = Dialogue(root, "PauseDialogue", "PAUSED", new Vector2(640f, 500f));
        var dialogue = DialogueOf(body).GameObject;
        dialogue.AddComponent<PauseHandler>();
        HudControlsList.Build(body);
        // Shared by the three buttons to keep them in one line. They are 200 wide and 212 apart,
        // which leaves 12 between them.
        var y = -52f;
        TextButton(body, "HomeButton", "HOME", UiPalette.Quiet, Bottom, new Vector2(-212f, y), _buttonSize)
            .AddClick(dialogue, nameof(PauseHandler.HomeClicked));
        var restart = TextButton(body, "RestartButton", "RESTART", UiPalette.AccentDeep, Bottom, new Vector2(0f, y), _buttonSize);
        restart.AddClick(dialogue, nameof(PauseHandler.RestartClicked));
        // Enter resumes here, so Restart shows no key.
        restart.KeyHint = "";
        TextButton(body, "ResumeButton", "RESUME", UiPalette.Action, Bottom, new Vector2(212f, y), _buttonSize)
            .AddClick(dialogue, nameof(PauseHandler.ResumeClicked));
        return HudKit.Hidden(dialogue);
    }
}
