/*
 * Builds the daily reward dialogue hidden under the main menu's root and adds to the menu the
 * components that work with it. DailyAwardHandler, on the dialogue, gets the scroll and stamp and
 * answers the claim; DailyAwardOpener, on the menu, holds the reference to the dialogue.
 */
using Sentinel.Content.Ui;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The daily reward: a scroll that unrolls, a stamp, and the claim button; <see cref="DataMaster"/> sits on the menu.</summary>
internal static class DailyAwardDialogue
{
    public static void Build(RectTransform parent, GameObject menu)
    {
        var dialogue = UiKit.Cover(parent, "DailyAwardDialogue", UiPalette.Scrim).RectTransform;
        dialogue.GameObject.AddComponent<ModalDialog>();
        var award = dialogue.GameObject.AddComponent<DailyAwardHandler>();
        // MainMenuScreen has already bound Enter to Play on this same table; this adds the claim
        // for the key.
        parent.Canvas!.KeyBindings!.Bind(Key.Enter, nameof(DailyAwardHandler.ClaimAwardClicked));

        var scroll = MenuKit.Box(dialogue, "Scroll", Vector2.Zero, new Vector2(560f, 400f), System.Drawing.Color.FromArgb(255, 236, 214, 164));
        award.scroll = scroll.GameObject;
        MenuKit.Label(scroll, "Title", "DAILY REWARD", 40f, new Vector2(0f, -140f), new Vector2(500f, 56f), System.Drawing.Color.FromArgb(255, 90, 50, 20));
        // Fixed text with no link to the handler, so it must be kept in step by hand with the
        // amount granted.
        MenuKit.Label(scroll, "Amount", "+50 COINS", 56f, new Vector2(0f, -40f), new Vector2(500f, 70f), System.Drawing.Color.FromArgb(255, 170, 90, 10));
        var stamp = MenuKit.Box(scroll, "Stamp", new Vector2(170f, 50f), new Vector2(120f, 120f), UiPalette.Danger.WithAlpha(200));
        MenuKit.Label(stamp, "Mark", "DAY\nDONE", 24f, Vector2.Zero, new Vector2(110f, 100f));
        award.stamp = stamp.GameObject;
        MenuKit.Button(scroll, "ClaimButton", "CLAIM", new Vector2(0f, 140f), new Vector2(260f, 66f), dialogue.GameObject,
            nameof(DailyAwardHandler.ClaimAwardClicked));

        menu.AddComponent<DataMaster>();
        // The opener goes on the menu because the dialogue itself is inactive from the next line
        // on.
        menu.AddComponent<DailyAwardOpener>().dailyAwardDialogue = dialogue.GameObject;
        MenuKit.Hidden(dialogue);
    }
}
