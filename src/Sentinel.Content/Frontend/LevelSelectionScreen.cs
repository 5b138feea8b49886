/*
 * Builds the level selection as two separate root objects, a canvas and a camera rig, both
 * returned inactive for the main menu to show. The canvas holds two panels, missions and
 * contracts, and Cards fills each with the same ten-card grid, differing only in first level and
 * titles. Clicks go by operation name to the LevelSelectionScript on the canvas object, with the
 * level number as argument where one is needed. The script also receives both grids, whose
 * children it can address by index, so the order in which cards and their locks are created
 * matters.
 */
using Sentinel.Content.Ui;
using System.Globalization;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;

namespace Sentinel.Content.Frontend;

/// <summary>
/// The level selection: the ten ordinary cards (card i is level i + 1; its first child is the lock,
/// holding the watch-video button), the contracts panel with levels 11 to 20, Back and Contracts.
/// </summary>
internal static class LevelSelectionScreen
{
    /// <summary>Builds the screen and its camera rig; both start inactive.</summary>
    public static (GameObject Screen, GameObject Camera) Build()
    {
        var camera = new GameObject("LevelSelectionCam");
        // The depth is above the main menu's, so this camera is the one that draws while both are
        // active.
        MenuStage.Build(camera.Transform, MenuStage.LevelSelectionDepth, new Vector3(-6f, 7f, -16f), new Vector3(0f, 6f, 20f));
        var canvas = MenuKit.Canvas("LevelSelection", 20);
        // On the contracts panel the back key finds the button to the missions first and returns
        // there; with that panel hidden it falls through to the button that leaves the screen.
        canvas.KeyBindings!.BindBack(nameof(LevelSelectionScript.BackToSimpleLevelsPressed), nameof(LevelSelectionScript.backButtonPressed));
        var screen = canvas.GameObject;
        var root = MenuKit.Root(canvas);
        var script = screen.AddComponent<LevelSelectionScript>();

        UiKit.Cover(root, "Backdrop", UiPalette.Scrim).RaycastTarget = false;
        var simple = root.CreateChild("SimpleLevels").Fill();
        var contracts = root.CreateChild("Contracts").Fill();
        script.simpleLevels = simple.GameObject;

        MenuKit.Label(simple, "Title", "CHOOSE A MISSION", 54f, new Vector2(0f, -290f), new Vector2(900f, 70f), UiPalette.Accent);
        // Titles is indexed from 0, so level 1 takes Titles[0]; it needs at least ten entries, one
        // for each card.
        script.levelCards = Cards(simple, "LevelCards", screen, first: 1, i => Levels.LevelsBuilder.Titles[i]);
        script.rewardedAdsButton = MenuKit.Label(simple, "RewardedAdsHint", "Locked? Watch a video on a card to open the next mission.",
            22f, new Vector2(0f, 200f), new Vector2(900f, 34f), UiPalette.TextDim).GameObject;
        // Two operations hang on this click: the script's own, then the scene reload added by
        // ReloadsPlayScene.
        MenuKit.Button(simple, "BackButton", "BACK", new Vector2(-220f, 280f), new Vector2(220f, 64f), screen,
            nameof(LevelSelectionScript.backButtonPressed), colour: UiPalette.Quiet).ReloadsPlayScene();
        var contractsButton = MenuKit.Button(simple, "ContractsButton", "CONTRACTS", new Vector2(220f, 280f), new Vector2(260f, 64f), screen,
            nameof(LevelSelectionScript.ContractsButtonUp), colour: UiPalette.AccentDeep);
        contractsButton.AddPointerDown(screen, nameof(LevelSelectionScript.ContractsButtonDown));
        // The hide list is empty, so this link leaves the missions panel as it is; the script has
        // its own reference in simpleLevels. The way back below does name both panels.
        contractsButton.SwitchesPanels([contracts.GameObject], []);

        MenuKit.Label(contracts, "Title", "CONTRACTS", 54f, new Vector2(0f, -290f), new Vector2(900f, 70f), UiPalette.Accent);
        // Contracts follow straight after the ordinary levels: with ten of those, card 0 is level
        // 11 and reads "Contract 1".
        script.contractCards = Cards(contracts, "ContractCards", screen, first: GameConstants.TotalLevels + 1,
            i => "Contract " + (i + 1).ToString(CultureInfo.InvariantCulture));
        MenuKit.Label(contracts, "Rule", "Win the ten missions to open the first contract; each contract won opens the next.",
            22f, new Vector2(0f, 200f), new Vector2(900f, 34f), UiPalette.TextDim);
        MenuKit.Button(contracts, "BackToSimpleLevels", "MISSIONS", new Vector2(0f, 280f), new Vector2(260f, 64f), screen,
            nameof(LevelSelectionScript.BackToSimpleLevelsPressed), colour: UiPalette.Quiet)
            .SwitchesPanels([simple.GameObject], [contracts.GameObject]);
        contracts.GameObject.SetActive(false);

        script.iconAdHolder = root.CreateChild("IconAdHolder").Place(new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(260f, 120f)).GameObject;
        MenuKit.Hidden(canvas);
        // The rig is not a child of the canvas, so hiding the canvas does not hide it.
        camera.SetActive(false);
        return (screen, camera);
    }

    /// <summary>Ten cards in two rows of five, for the levels from <paramref name="first"/> on.</summary>
    private static Transform Cards(RectTransform parent, string name, GameObject screen, int first, Func<int, string> title)
    {
        var grid = parent.CreateChild(name).Place(UiKit.Centre, new Vector2(0f, -30f), new Vector2(1100f, 380f));
        var size = new Vector2(200f, 170f);
        for (var i = 0; i < 10; i++)
        {
            var level = first + i;
            // Columns are 220 apart and rows 190, leaving gaps of 20 between cards of 200 by 170.
            // For i = 7 the column is 2, so x = -440 + 440 = 0, and the row is the lower one, y =
            // 95.
            var position = new Vector2(-440f + (i % 5) * 220f, i < 5 ? -95f : 95f);
            // The empty caption keeps MenuKit.Button from adding the focus frame now; it is added
            // at the end of the loop, after the lock and the labels.
            var card = MenuKit.Button(grid, "Card" + (i + 1).ToString(CultureInfo.InvariantCulture), "", position, size, screen,
                nameof(LevelSelectionScript.LevelCardClicked), level, UiPalette.AccentDeep);
            var rect = card.RectTransform;

            // The lock must stay the card's first child.
            var lockRect = rect.CreateChild("Lock").Fill();
            var shade = UiKit.Paint(lockRect, UiSprites.Pill, UiPalette.Shade, ImageType.Sliced);
            // The lock fills the card and is a button of its own, so while it shows, a click there
            // calls LockClicked instead of starting the level.
            var lockButton = lockRect.GameObject.AddComponent<Button>();
            lockButton.TargetGraphic = shade;
            lockButton.AddClick(screen, nameof(LevelSelectionScript.LockClicked));
            MenuKit.Label(lockRect, "Padlock", "LOCKED", 18f, new Vector2(0f, -70f), new Vector2(180f, 24f), UiPalette.TextDim);
            // A child of the lock, so it disappears with it; it passes the level, which
            // LockClicked does not get.
            MenuKit.Button(lockRect, "WatchVideo", "WATCH TO OPEN", new Vector2(0f, 56f), new Vector2(176f, 44f), screen,
                nameof(LevelSelectionScript.watchVideoToPlay), level, fontSize: 18f);
            lockButton.WithFocusFrame();

            // Drawn over the lock's shade, so a locked card still shows which mission it is.
            MenuKit.Label(rect, "Number", level.ToString(CultureInfo.InvariantCulture), 44f, new Vector2(0f, -30f), new Vector2(180f, 44f));
            // The title takes the card index and the number above it the level, so the first
            // contract shows 11 over "Contract 1".
            MenuKit.Label(rect, "Name", title(i), 20f, new Vector2(0f, 10f), new Vector2(186f, 40f));
            card.WithFocusFrame();
        }
        // Only cards are added to the grid, so child i is card i; any other child placed before
        // them would shift the levels.
        return grid.Transform;
    }
}
