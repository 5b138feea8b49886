/*
 * Builds the rating dialogue under the menu and leaves it hidden. Two handlers share the work: one
 * on the dialogue answers Rate, Not Now and Never, the other on the menu object holds the
 * dialogue's transform and answers Dislike. Buttons reach their operation by name, so each must be
 * given the object that carries the matching handler.
 */
using Sentinel.Content.Ui;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The rating prompt of the main menu: Rate, Not Now, Never and Dislike.</summary>
internal static class RatePrompt
{
    public static void Build(RectTransform parent, GameObject menu)
    {
        var body = UiKit.Dialogue(parent, "RateUsDialog", "ENJOYING SENTINEL?", new Vector2(640f, 340f));
        var prompt = UiKit.DialogueOf(body);
        prompt.GameObject.AddComponent<RateUsHandler>();
        menu.AddComponent<RateUsDialogHandler>()._rateUsDialog = prompt.Transform;
        // The canvas must already have its key table here. The back key then does the same as the
        // Not Now button.
        parent.Canvas!.KeyBindings!.BindBack(nameof(RateUsHandler.NotNowClicked));
        var target = prompt.GameObject;

        MenuKit.Label(body, "Question", "A rating in the store helps the city's defender.", 24f, new Vector2(0f, -60f), new Vector2(560f, 60f), UiPalette.TextDim);
        MenuKit.Button(body, "RateButton", "RATE", new Vector2(-150f, 40f), new Vector2(240f, 60f), target, nameof(RateUsHandler.RateUsClicked));
        MenuKit.Button(body, "NotNowButton", "NOT NOW", new Vector2(150f, 40f), new Vector2(240f, 60f), target,
            nameof(RateUsHandler.NotNowClicked), colour: UiPalette.AccentDeep);
        MenuKit.Button(body, "NeverButton", "NEVER", new Vector2(-150f, 120f), new Vector2(240f, 52f), target,
            nameof(RateUsHandler.NeverClicked), colour: UiPalette.Quiet, fontSize: 22f);
        // Takes the menu as its target, not the dialogue, because Dislike belongs to the handler
        // added to the menu above.
        MenuKit.Button(body, "DislikeButton", "I DON'T LIKE IT", new Vector2(150f, 120f), new Vector2(240f, 52f), menu,
            nameof(RateUsDialogHandler.Dislike), colour: UiPalette.Quiet, fontSize: 22f);
        MenuKit.Hidden(prompt);
    }
}
