/*
 * Builds the about dialogue once, under the main menu's root, and returns it hidden for the menu's
 * handler to show. Its buttons name their operations as strings, which are looked up on the
 * AboutUsHandler added to the dialogue's own object, so that component has to sit on the click
 * target.
 */
using Sentinel.Content.Ui;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The about dialogue: the maker's pages in the browser, the privacy policy, and Back (Escape).</summary>
internal static class AboutDialogue
{
    public static GameObject Build(RectTransform parent)
    {
        var body = UiKit.Dialogue(parent, "AboutUsDialogue", "ABOUT", new Vector2(720f, 460f));
        var dialogue = UiKit.DialogueOf(body);
        dialogue.GameObject.AddComponent<AboutUsHandler>();
        // The key goes on the canvas's shared table, not on the dialogue, so the parent must
        // already hang under a canvas made by MenuKit.Canvas, which creates that table.
        parent.Canvas!.KeyBindings!.BindBack(nameof(AboutUsHandler.BackButtonClicked));
        var target = dialogue.GameObject;

        MenuKit.Label(body, "Credits", "Sentinel: a robot, a city and the people in it.\nMade with code only: every model, sound and screen.",
            22f, new Vector2(0f, -110f), new Vector2(640f, 70f), UiPalette.TextDim);
        var social = new (string Name, string Caption, string Operation)[]
        {
            ("FacebookButton", "Facebook", nameof(AboutUsHandler.Fb)),
            ("YouTubeButton", "YouTube", nameof(AboutUsHandler.Yt)),
            ("TwitterButton", "X (Twitter)", nameof(AboutUsHandler.Tw)),
        };
        // The row is centred for any number of entries: with three, the factors -1, 0 and 1 give x
        // = -220, 0 and 220, which leaves gaps of 20 between buttons 200 wide.
        for (var i = 0; i < social.Length; i++)
        {
            MenuKit.Button(body, social[i].Name, social[i].Caption, new Vector2((i - (social.Length - 1) / 2f) * 220f, -10f), new Vector2(200f, 56f),
                target, social[i].Operation, colour: UiPalette.AccentDeep, fontSize: 22f);
        }
        MenuKit.Button(body, "MoreAppsButton", "MORE GAMES", new Vector2(-170f, 80f), new Vector2(280f, 56f), target,
            nameof(AboutUsHandler.MoreAppsButton), colour: UiPalette.AccentDeep, fontSize: 22f);
        MenuKit.Button(body, "PrivacyPolicyButton", "PRIVACY POLICY", new Vector2(170f, 80f), new Vector2(280f, 56f), target,
            nameof(AboutUsHandler.PrivacyPolicy), colour: UiPalette.AccentDeep, fontSize: 22f);
        MenuKit.Button(body, "BackButton", "BACK", new Vector2(0f, 170f), new Vector2(220f, 60f), target, nameof(AboutUsHandler.BackButtonClicked));
        return MenuKit.Hidden(dialogue).GameObject;
    }
}
