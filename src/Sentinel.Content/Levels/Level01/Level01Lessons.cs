using System.Numerics;
using Sentinel.Content.Hud;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Levels.Level01;

/// <summary>
/// The training's screen layer over the HUD: the instruction panel at the top, the hints over the
/// look pad and beside the fly button, and the black fade. The texts name the key and the mouse
/// next to each control, read from the key table as the player has bound it.
/// </summary>
internal static class Level01Lessons
{
    /// <summary>Over the HUD (5), under the dialogues it opens on its own canvas.</summary>
    public const int SortOrder = 6;

    public static void Build(Transform tutorialObject, TutorialHandler tutorial)
    {
        var canvas = Canvas.Create("TutorialCanvas", SortOrder);
        canvas.Transform.SetParent(tutorialObject, worldPositionStays: false);
        var root = canvas.GetComponent<RectTransform>()!;

        var fly = KeyBindingOverrides.Label(nameof(GpUiManager.flyButtonPressed));
        var climb = KeyBindingOverrides.Label(nameof(GpUiManager.JumpButtonPressed));
        tutorial.tutorialTexts =
        [
            "Walk to the blue ring ahead: hold W A S D, or drag the stick at the bottom left with the mouse",
            "Look around: drag with the mouse on the right half of the screen, or use the arrow keys",
            $"Now take off: press {fly}, or click the fly button at the bottom right",
            "Steer with W A S D; turn the camera with the arrow keys or by dragging the mouse",
            $"You are flying! Climb with {climb}, sink with C, and move with W A S D",
            "Fly to the blue beacon at the park's corner: it is the blue dot on the map",
            $"Well flown! Press {fly} or click the fly button to land",
        ];

        var heading = Panel(root, "TutorialHeading", Top, new Vector2(0f, 150f), new Vector2(860f, 86f));
        heading.RaycastTarget = false;
        var text = Label(heading.RectTransform, "Text", "", 24f, Centre, Vector2.Zero, new Vector2(820f, 80f));
        text.Bold = false;
        text.Wrap = true;
        tutorial.tutorialHeading = HudKit.Hidden(heading.GameObject);
        tutorial.tutorialTextField = text;

        tutorial.touchDetails =
        [
            HudKit.Hidden(HudKit.Hint(root, "LookHint", "Drag here with the mouse, or press the arrow keys", Right, new Vector2(-330f, 0f), 500f)),
            HudKit.Hidden(HudKit.Hint(root, "LookHintMore", "Left and right turn, up and down tilt the view", Right, new Vector2(-330f, 56f), 500f)),
        ];
        tutorial.pointerToFly = HudKit.Hidden(HudKit.Hint(root, "PointerToFly", $"Fly or land: {fly} or this button  →", BottomRight, new Vector2(-290f, -420f), 360f));

        var black = Cover(root, "BlackImage", System.Drawing.Color.Black);
        black.RaycastTarget = false;
        tutorial.blackImage = black;
        black.GameObject.SetActive(false);
    }
}
