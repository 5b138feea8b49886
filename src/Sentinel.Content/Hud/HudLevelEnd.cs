/*
 * Builds the three end-of-level dialogues and leaves them hidden on the manager. Each public
 * method follows the same path: create the dialogue, attach the click handler through Handled, add
 * the texts, add the button row, then store and hide the root. Handled comes before Buttons
 * because the object it returns is the target of the clicks. The parts revealed separately, namely
 * the balance fields and the failure stamps, are hidden on their own as well, so showing a
 * dialogue does not show them.
 */
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>
/// The dialogues that end a level: level complete (an ordinary variant and one for level 10 and
/// above), tutorial end, both with the coin reward and the new balance, and level failed with its
/// reason stamps. Their buttons call <see cref="LevelEndHandler"/> on the dialogue.
/// </summary>
internal static class HudLevelEnd
{
    /// <summary>
    /// The width has to hold the longest button row: three buttons of 190 at steps of 212 take 614
    /// of the 660.
    /// </summary>
    private static readonly Vector2 _size = new(660f, 420f);
    private static readonly Vector2 _buttonSize = new(190f, 60f);

    public static void LevelComplete(RectTransform root, GpUiManager manager)
    {
        // The title is empty because each variant below brings its own.
        var body = Dialogue(root, "LevelCompleteDialogue", "", _size);
        var dialogue = Handled(body);
        // Both variants fill the same body and are left active, so one must be switched off before
        // the dialogue is seen, or their titles overlap.
        manager.levelCompleteDia = Variant(body, "LevelCompleteDia", "MISSION COMPLETE", "The streets are safe again, for now.");
        manager.levelCompleteDialogue10Dialogue = Variant(body, "LevelComplete10", "CITY CHAMPION",
            "Every district is safe. The toughest contracts are yours.");
        (manager.coinField, manager.coinText) = Reward(body, "CoinField");
        Buttons(body, dialogue, next: true, restart: true);
        manager.levelCompleteDialogue = HudKit.Hidden(dialogue);
    }

    public static void TutorialEnd(RectTransform root, GpUiManager manager)
    {
        var body = Dialogue(root, "TutorialEndDialogue", "TRAINING COMPLETE", _size);
        var dialogue = Handled(body);
        Subtitle(body, "You are ready to protect the city.");
        (manager.coinField2, manager.coinText2) = Reward(body, "CoinField2");
        Buttons(body, dialogue, next: true, restart: false);
        manager.tutorialEndDialogue = HudKit.Hidden(dialogue);
    }

    public static void LevelFailed(RectTransform root, GpUiManager manager)
    {
        var body = Dialogue(root, "LevelFailDialogue", "MISSION FAILED", _size);
        // Recolours the image on the body's direct parent. If the dialogue's structure changes so
        // that this parent has no image, the build throws here.
        body.ParentRect!.GetComponent<Image>()!.Color = UiPalette.Danger;
        var dialogue = Handled(body);
        Subtitle(body, "The city needs you. Try again.");
        // Indexed by the reason of failure: 0 the timer ran out, 1 the robot was destroyed.
        manager.reasonsOfLevelFail = [Stamp(body, "TimeOutStamp", "TIME OUT"), Stamp(body, "DestroyedStamp", "DESTROYED")];
        // With no Next button, Restart becomes the main button and takes the action colour.
        Buttons(body, dialogue, next: false, restart: true);
        manager.levelFailDialogue = HudKit.Hidden(dialogue);
    }

    /// <summary>
    /// Puts the handler on the dialogue's root, not on the body, and returns that root so the same
    /// object serves as click target and as the thing to show or hide.
    /// </summary>
    private static GameObject Handled(RectTransform body)
    {
        var dialogue = DialogueOf(body).GameObject;
        dialogue.AddComponent<LevelEndHandler>();
        return dialogue;
    }

    private static GameObject Variant(RectTransform body, string name, string title, string subtitle)
    {
        // The group fills the body, so offsets inside it match those of a subtitle placed straight
        // on the body, as the other two dialogues do.
        var group = body.CreateChild(name).Fill();
        Label(group, "Title", title, 38f, Top, new Vector2(0f, 40f), new Vector2(600f, 52f), colour: UiPalette.Accent);
        Subtitle(group, subtitle);
        return group.GameObject;
    }

    private static void Subtitle(RectTransform parent, string text)
    {
        var label = Label(parent, "Subtitle", text, 21f, Top, new Vector2(0f, 92f), new Vector2(600f, 30f), colour: UiPalette.TextDim);
        label.Bold = false;
    }

    /// <summary>"+50" with a coin, and the coin field (revealed after a moment) with the new balance.</summary>
    private static (GameObject Field, Text Balance) Reward(RectTransform body, string name)
    {
        var reward = Panel(body, "Reward", Centre, new Vector2(0f, -38f), new Vector2(300f, 76f), UiPalette.PanelLight).RectTransform;
        Picture(reward, "Coin", Icons.Get(IconKind.Coin), Left, new Vector2(46f, 0f), new Vector2(52f));
        // The amount is read from Progress when the dialogue is built, so the label follows the
        // constant's name, not a number typed here.
        Label(reward, "Amount", "+" + Progress.RewardCoins, 38f, Centre, new Vector2(26f, 0f), new Vector2(180f, 56f), colour: UiPalette.Gold);
        var field = At(body, name, Centre, new Vector2(0f, 42f), new Vector2(400f, 40f));
        Label(field, "Caption", "BALANCE", 17f, Centre, new Vector2(-70f, 0f), new Vector2(140f, 30f), TextAnchor.MiddleRight, UiPalette.TextDim);
        Picture(field, "Coin", Icons.Get(IconKind.Coin), Centre, new Vector2(20f, 0f), new Vector2(30f));
        var balance = Label(field, "Balance", "0", 26f, Centre, new Vector2(110f, 0f), new Vector2(140f, 34f), TextAnchor.MiddleLeft, UiPalette.Gold);
        // Only the balance row is hidden; the reward panel appears with the dialogue. The "0" is a
        // placeholder to be overwritten through the returned text before the row is revealed.
        return (HudKit.Hidden(field), balance);
    }

    /// <summary>A stamp in the signal colour, hidden until the dialogue reveals the reason.</summary>
    private static GameObject Stamp(RectTransform body, string name, string text)
    {
        // The signal-coloured frame is 340 by 96 and the inner panel 328 by 84, which leaves a
        // border of 6 on each side. Stamps share the same centre, so only one should be shown at a
        // time.
        var frame = Panel(body, name, Centre, new Vector2(0f, 0f), new Vector2(340f, 96f), UiPalette.Danger).RectTransform;
        var inner = Panel(frame, "Inner", Centre, Vector2.Zero, new Vector2(328f, 84f), UiPalette.PanelSolid).RectTransform;
        Label(inner, "Text", text, 46f, Centre, Vector2.Zero, new Vector2(320f, 70f), colour: UiPalette.Danger);
        return HudKit.Hidden(frame);
    }

    /// <summary>
    /// Lays out Home, then Restart, then Next from left to right, leaving no hole for a button that
    /// is not wanted.
    /// </summary>
    private static void Buttons(RectTransform body, GameObject dialogue, bool next, bool restart)
    {
        var y = -52f;
        var count = 1 + (next ? 1 : 0) + (restart ? 1 : 0);
        // Centres the row: the step is 212 (190 plus a gap of 22), and 106 is half of it. Three
        // buttons start at -212 and land on -212, 0 and 212; two start at -106 and land on -106
        // and 106.
        var x = -(count - 1) * 106f;
        TextButton(body, "HomeButton", "HOME", UiPalette.Quiet, Bottom, new Vector2(x, y), _buttonSize)
            .AddClick(dialogue, nameof(LevelEndHandler.HomeClicked));
        if (restart)
        {
            // x moves only when a button is really added, so it must stay inside the condition, in
            // step with the count above.
            x += 212f;
            var restartButton = TextButton(body, "RestartButton", "RESTART", next ? UiPalette.AccentDeep : UiPalette.Action, Bottom,
                new Vector2(x, y), _buttonSize);
            restartButton.AddClick(dialogue, nameof(LevelEndHandler.RestartClicked));
            // Enter presses the main button: Next where there is one (no hint here then), else Restart.
            restartButton.KeyHint = next ? "" : null;
        }
        if (next)
        {
            x += 212f;
            TextButton(body, "NextButton", "NEXT", UiPalette.Action, Bottom, new Vector2(x, y), _buttonSize)
                .AddClick(dialogue, nameof(LevelEndHandler.NextClicked));
        }
    }
}
