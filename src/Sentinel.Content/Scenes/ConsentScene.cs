/*
 * Builds the consent canvas, with a ConsentScript that answers the buttons, a LoadingHandler that
 * holds the black layer, and a StartupFlow that is given both. The build only creates and wires
 * these; the dialogue is left hidden, so what happens after loading is up to the components.
 */
using Sentinel.Content.Ui;
using System.Drawing;
using System.Numerics;
using Sentinel.Content.Frontend;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Browser;

namespace Sentinel.Content.Scenes;

/// <summary>The consent question (asked once), under a loading layer that fades out; then the play scene loads.</summary>
public static class ConsentScene
{
    public const string Name = "Consent";

    public static void Build()
    {
        SoundRig.Build();
        var canvas = MenuKit.Canvas(Name, 0);
        // Keys and buttons reach ConsentScript by method name, and the buttons look on this
        // canvas's object, so the script has to stay on it.
        canvas.KeyBindings!.Bind(Key.Enter, nameof(ConsentScript.Yes)).BindBack(nameof(ConsentScript.No));
        var root = MenuKit.Root(canvas);
        var consent = canvas.GameObject.AddComponent<ConsentScript>();
        // A missing link becomes an empty string, so the field is never null.
        consent.TermConditionsLink = WebLinks.Get(LinkNames.TermsAndConditions) ?? "";

        UiKit.Cover(root, "Background", UiPalette.PanelSolid);
        var body = UiKit.Dialogue(root, "ConsentDialogue", "YOUR PRIVACY", new Vector2(820f, 440f));
        var dialogue = UiKit.DialogueOf(body);
        var target = canvas.GameObject;
        MenuKit.Label(body, "Question",
            "Sentinel shows promotions of its own robots and levels. May it tailor them to how you play? " +
            "Nothing leaves this computer either way.",
            26f, new Vector2(0f, -70f), new Vector2(740f, 120f));
        MenuKit.Button(body, "YesButton", "YES", new Vector2(-140f, 60f), new Vector2(240f, 66f), target, nameof(ConsentScript.Yes));
        MenuKit.Button(body, "NoButton", "NO", new Vector2(140f, 60f), new Vector2(240f, 66f), target, nameof(ConsentScript.No), colour: UiPalette.Quiet);
        MenuKit.Button(body, "PrivacyPolicyButton", "Privacy policy", new Vector2(-170f, 160f), new Vector2(300f, 48f), target,
            nameof(ConsentScript.openPrivacyPolicy), colour: UiPalette.AccentDeep, fontSize: 20f);
        MenuKit.Button(body, "TermsButton", "Terms and conditions", new Vector2(170f, 160f), new Vector2(300f, 48f), target,
            nameof(ConsentScript.openTermPolicy), colour: UiPalette.AccentDeep, fontSize: 20f);
        // DialogueOf goes from the body back to the whole dialogue, so hiding it takes the frame
        // as well as the contents.
        consent.dilog = MenuKit.Hidden(dialogue).GameObject;

        var layer = root.CreateChild("LoadingLayer").Fill();
        var image = layer.GameObject.AddComponent<Image>();
        image.Color = Color.Black;
        // The layer fills the root above the dialogue; taking no raycasts, it cannot swallow
        // clicks meant for the buttons.
        image.RaycastTarget = false;
        var loading = canvas.GameObject.AddComponent<LoadingHandler>();
        loading.LoadingLayer = image;
        loading.alphaDecreaseAmount = 0.1f;

        var flow = canvas.GameObject.AddComponent<StartupFlow>();
        flow.consent = consent;
        flow.loading = loading;
    }
}
