/*
 * Builds the canvas where the player looks through the robots, compares their stats and buys or
 * selects one. One handler on the canvas object receives references to the pictures, bars, texts,
 * locks and dialogues made here, and the buttons call its operations by name. The robot's index
 * ties everything together: names, pictures, 3D models and stat tables follow the same order. The
 * whole canvas is returned hidden, so the caller has to show it.
 */
using Sentinel.Content.Ui;
using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The robot selection: three robots with stat bars and prices, locks with a buy button, and the purchase dialogues.</summary>
internal static class RobotSelectionScreen
{
    /// <summary>
    /// The position in this table is the robot's index. The picture loop takes its length from
    /// here, but the five detail arrays in Build are written out by hand, so a new robot needs an
    /// entry in each of them too.
    /// </summary>
    private static readonly (string Name, Color Colour)[] _robots =
    [
        ("KORVATH", Color.FromArgb(255, 70, 130, 200)),
        ("KORVATH MK II", Color.FromArgb(255, 190, 50, 50)),
        ("KORVATH STEALTH", Color.FromArgb(255, 118, 255, 3)),
    ];

    public static GameObject Build()
    {
        var canvas = MenuKit.Canvas("RobotSelection", 30);
        // Three operations share the back key: the two that answer a dialogue are listed ahead of
        // the one for the Back button.
        canvas.KeyBindings!.BindBack(nameof(RobotSelectionHandler.NoClicked), nameof(RobotSelectionHandler.OkButtonClicked), nameof(RobotSelectionHandler.BackButtonClicked));
        var screen = canvas.GameObject;
        var root = MenuKit.Root(canvas);
        var robots = screen.AddComponent<RobotSelectionHandler>();
        // Each array holds one value per robot, in table order. Index 1, KORVATH MK II, gets
        // stamina 0.7, health 0.75, energy 0.65, power 0.8 and a price of 1500.
        robots.staminaDetails = [0.5f, 0.7f, 0.9f];
        robots.healthDetails = [0.5f, 0.75f, 1f];
        robots.energyDetails = [0.4f, 0.65f, 0.9f];
        robots.powerDetails = [0.45f, 0.8f, 1f];
        robots.costDetails = [0, 1500, 3000];

        var set = MenuStage.Build(screen.Transform, MenuStage.RobotSelectionDepth, new Vector3(0f, 1.3f, -6f), new Vector3(0f, 1.3f, 0f));
        // The veil is only drawn: with its raycast target off, it does not catch the pointer.
        UiKit.Cover(root, "Backdrop", UiPalette.Veil).RaycastTarget = false;
        MenuKit.Label(root, "Title", "ROBOT BAY", 54f, new Vector2(0f, -300f), new Vector2(800f, 70f), UiPalette.Accent);
        robots.totalCoinsText = MenuKit.CoinPanel(root);

        // A see-through frame: the robot itself stands in 3D behind it.
        var stage = MenuKit.Box(root, "Stage", new Vector2(-220f, 0f), new Vector2(460f, 440f), UiPalette.Glass);
        robots.robotSprites = new GameObject[_robots.Length];
        for (var i = 0; i < _robots.Length; i++)
        {
            // One picture per robot fills the same frame, so they lie on top of each other and
            // only one should show at a time.
            var picture = stage.CreateChild("Robot" + i).Fill(20f);
            MenuKit.Label(picture, "Name", _robots[i].Name, 30f, new Vector2(0f, 175f), new Vector2(400f, 44f), _robots[i].Colour);
            // The model hangs under the picture so it shows exactly when the handler shows the picture.
            MenuStage.Robot(set, i, new Vector3(-1.71f, 0f, 0f)).Transform.SetParent(picture.Transform, worldPositionStays: true);
            robots.robotSprites[i] = picture.GameObject;
        }
        var target = screen;
        // Both arrows call the same operation, and the argument tells them apart: true for left,
        // false for right.
        robots.leftArrow = MenuKit.Button(stage, "LeftArrow", "<", new Vector2(-200f, 0f), new Vector2(56f, 90f), target,
            nameof(RobotSelectionHandler.ArrowClicked), true, fontSize: 40f).GameObject;
        robots.rightArrow = MenuKit.Button(stage, "RightArrow", ">", new Vector2(200f, 0f), new Vector2(56f, 90f), target,
            nameof(RobotSelectionHandler.ArrowClicked), false, fontSize: 40f).GameObject;

        var details = MenuKit.Box(root, "Details", new Vector2(280f, -40f), new Vector2(460f, 360f), UiPalette.Panel);
        robots.stamina = Bar(details, "Stamina", -120f);
        robots.health = Bar(details, "Health", -60f);
        robots.energy = Bar(details, "Energy", 0f);
        robots.power = Bar(details, "Power", 60f);
        robots.cost = MenuKit.Label(details, "Cost", "0", 30f, new Vector2(60f, 130f), new Vector2(200f, 44f), UiPalette.Gold);
        MenuKit.Label(details, "CostLabel", "Price", 26f, new Vector2(-120f, 130f), new Vector2(160f, 44f), UiPalette.TextDim);

        robots.selectButton = MenuKit.Button(root, "SelectButton", "SELECT", new Vector2(280f, 200f), new Vector2(260f, 66f), target,
            nameof(RobotSelectionHandler.SelectClicked)).GameObject;
        robots.selectedImage = MenuKit.Label(root, "Owned", "OWNED", 22f, new Vector2(280f, 250f), new Vector2(260f, 30f), UiPalette.TextDim).GameObject;
        // One lock fewer than there are robots, as the first one costs 0. The object names count
        // from 1 while the array counts from 0, so locks[0] is "Lock1".
        robots.locks = new GameObject[2];
        for (var i = 0; i < robots.locks.Length; i++)
        {
            // The overlays share one place and cover the Select button, which is why each is
            // hidden as soon as it is built.
            var overlay = MenuKit.Box(root, "Lock" + (i + 1), new Vector2(280f, 210f), new Vector2(300f, 90f), UiPalette.Shade);
            MenuKit.Button(overlay, "BuyButton", "BUY", Vector2.Zero, new Vector2(220f, 64f), target, nameof(RobotSelectionHandler.BuyClicked));
            robots.locks[i] = MenuKit.Hidden(overlay).GameObject;
        }
        MenuKit.Button(root, "WatchVideoButton", "WATCH VIDEO: +100", new Vector2(-220f, 270f), new Vector2(320f, 56f), target,
            nameof(RobotSelectionHandler.watchVideoToGetCoins), colour: UiPalette.AccentDeep, fontSize: 22f);
        MenuKit.Button(root, "BackButton", "BACK", new Vector2(-560f, -300f), new Vector2(160f, 56f), target,
            nameof(RobotSelectionHandler.BackButtonClicked), colour: UiPalette.Quiet);

        robots.confirmationDialogue = Question(root, "ConfirmationDialogue", "Buy this robot?", target,
            ("YES", nameof(RobotSelectionHandler.YesClicked), null), ("NO", nameof(RobotSelectionHandler.NoClicked), null));
        // This dialogue and the next both answer with OkButtonClicked. The argument says which one
        // was closed: false after a purchase, true when the coins did not suffice.
        robots.purchaseSuccessfulDialogue = Question(root, "PurchaseSuccessfulDialogue", "Purchase successful!", target,
            ("OK", nameof(RobotSelectionHandler.OkButtonClicked), false));
        robots.notEnoughCoinsDialogue = Question(root, "NotEnoughCoinsDialogue", "Not enough coins.", target,
            ("OK", nameof(RobotSelectionHandler.OkButtonClicked), true));
        return MenuKit.Hidden(canvas).GameObject;
    }

    /// <summary>
    /// Puts a caption and a bar on the same height and returns only the bar's image, which the
    /// handler keeps to show the stat. The name serves as both object name and visible caption.
    /// </summary>
    private static Image Bar(RectTransform parent, string name, float y)
    {
        MenuKit.Label(parent, name + "Label", name, 24f, new Vector2(-150f, y), new Vector2(130f, 36f), UiPalette.TextDim, TextAnchor.MiddleLeft);
        return UiKit.Bar(parent, name, UiPalette.Accent, UiKit.Centre, new Vector2(60f, y), new Vector2(260f, 22f));
    }

    /// <summary>
    /// Builds a hidden dialogue with one button per answer. Each answer carries its caption, the
    /// operation to call on the target and an argument, null where the operation needs none.
    /// </summary>
    private static GameObject Question(RectTransform parent, string name, string question, GameObject target,
        params (string Caption, string Operation, object? Argument)[] answers)
    {
        var body = UiKit.Dialogue(parent, name, question, new Vector2(520f, 240f));
        for (var i = 0; i < answers.Length; i++)
        {
            // A single answer sits in the middle; two go to -120 and 120. A third would land at
            // 360, beyond the dialogue's half width of 260, so the formula serves two at most.
            var x = answers.Length == 1 ? 0f : -120f + i * 240f;
            MenuKit.Button(body, answers[i].Caption + "Button", answers[i].Caption, new Vector2(x, 50f), new Vector2(200f, 62f), target,
                answers[i].Operation, answers[i].Argument);
        }
        // Hides the dialogue that the body belongs to, not just the body, and returns that object
        // for the handler to show.
        return MenuKit.Hidden(UiKit.DialogueOf(body)).GameObject;
    }
}
