/*
 * Builds the settings page and the key list inside it, and returns the dialogue hidden. Two
 * handlers sit on the dialogue object: one for sound, display and mouse, the other for rebinding
 * keys. Build creates the controls, stores those the handlers need in their fields and wires each
 * control to an operation by name. Stored key overrides are applied first, then Keys adds the rows
 * and, last of all, the prompt that lies over the page. The small helpers at the end keep
 * headings, labels, switches and steppers aligned.
 */
using Sentinel.Content.Ui;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>
/// The settings page: sound and display on the left, the mouse and the key list on the right,
/// Rate Us and Back (Escape) below. A key row waits for a new key in a small dialogue of its own.
/// </summary>
internal static class SettingsDialogue
{
    /// <summary>
    /// Distance of each column's centre from the middle of the dialogue. The page is 1100 wide, so
    /// each half is 550 and its centre lies at -275 or 275.
    /// </summary>
    private const float ColumnX = 275f;
    /// <summary>
    /// Step from one key row to the next. The row itself is drawn 4 lower than this, which leaves a
    /// gap between neighbours.
    /// </summary>
    private const float RowHeight = 40f;

    /// <summary>
    /// Needs a parent whose canvas already has a key table, since the back key is bound on it.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        // The play scene is built again after every change of mode, so stored keys apply before its HUD exists.
        KeyBindingOverrides.Apply();

        var body = UiKit.Dialogue(parent, "SettingsDialogue", "SETTINGS", new Vector2(1100f, 640f));
        var dialogue = UiKit.DialogueOf(body);
        var target = dialogue.GameObject;
        var settings = target.AddComponent<SettingsHandler>();
        parent.Canvas!.KeyBindings!.BindBack(nameof(SettingsHandler.BackButtonClicked));

        Heading(body, "SoundHeading", "SOUND", -ColumnX, -225f);
        RowLabel(body, "MusicLabel", "Music", -ColumnX, -180f);
        settings.musicSlider = MenuKit.Slider(body, "MusicSlider", new Vector2(-ColumnX + 90f, -180f), 300f, target, nameof(SettingsHandler.MusicSliderValueChanged));
        RowLabel(body, "SoundLabel", "Effects", -ColumnX, -125f);
        settings.soundSlider = MenuKit.Slider(body, "SoundSlider", new Vector2(-ColumnX + 90f, -125f), 300f, target, nameof(SettingsHandler.SoundSliderValueChanged));

        settings.subtitlesToggle = Switch(body, "SubtitlesToggle", "Subtitles", new Vector2(-ColumnX + 150f, -225f), target, nameof(SettingsHandler.SubtitlesChanged));

        Heading(body, "DisplayHeading", "DISPLAY", -ColumnX, -65f);
        RowLabel(body, "WindowLabel", "Window", -ColumnX, -15f);
        settings.windowSizeText = Stepper(body, "WindowSize", new Vector2(-ColumnX + 90f, -15f), target, nameof(SettingsHandler.WindowSizeStepped));
        settings.fullScreenToggle = Switch(body, "FullScreenToggle", "Full screen", new Vector2(-ColumnX - 130f, 40f), target, nameof(SettingsHandler.FullScreenChanged));
        settings.vSyncToggle = Switch(body, "VSyncToggle", "V-sync", new Vector2(-ColumnX + 50f, 40f), target, nameof(SettingsHandler.VSyncChanged));
        RowLabel(body, "QualityLabel", "Quality", -ColumnX, 100f);
        settings.qualityText = Stepper(body, "Quality", new Vector2(-ColumnX + 90f, 100f), target, nameof(SettingsHandler.GraphicsQualityStepped));
        MenuKit.Label(body, "QualityNote", "Shadows, render scale and effects", 18f, new Vector2(-ColumnX + 90f, 142f), new Vector2(300f, 26f), UiPalette.TextDim);

        Heading(body, "ControlsHeading", "CONTROLS", ColumnX, -225f);
        RowLabel(body, "MouseLabel", "Mouse look", ColumnX, -180f);
        var sensitivity = MenuKit.Slider(body, "MouseSensitivitySlider", new Vector2(ColumnX + 60f, -180f), 220f, target, nameof(SettingsHandler.MouseSensitivityChanged));
        // The range starts above zero, so the slider cannot bring the mouse look to a standstill.
        sensitivity.MinValue = 0.2f;
        sensitivity.MaxValue = 3f;
        settings.mouseSensitivitySlider = sensitivity;
        settings.mouseSensitivityText = MenuKit.Label(body, "MouseSensitivityValue", "1.0×", 22f, new Vector2(ColumnX + 210f, -180f), new Vector2(70f, 40f), UiPalette.Accent);
        // Wider than the default 220 to make room for the longer caption.
        settings.invertMouseToggle = Switch(body, "InvertMouseToggle", "Invert vertical look", new Vector2(ColumnX - 80f, -125f), target, nameof(SettingsHandler.InvertMouseChanged), 320f);
        // Needs both objects: the list goes on the body, while the rebind handler and its prompt
        // go on the dialogue itself.
        Keys(body, dialogue);

        MenuKit.Button(body, "RateUsButton", "RATE US", new Vector2(-140f, 270f), new Vector2(220f, 56f), target,
            nameof(SettingsHandler.RateUsClicked), colour: UiPalette.AccentDeep);
        MenuKit.Button(body, "BackButton", "BACK", new Vector2(140f, 270f), new Vector2(220f, 56f), target,
            nameof(SettingsHandler.BackButtonClicked));
        return MenuKit.Hidden(dialogue).GameObject;
    }

    /// <summary>The key list: one row per rebindable action with its key on a button, Reset, and the wait-for-a-key dialogue.</summary>
    private static void Keys(RectTransform body, RectTransform dialogue)
    {
        var keys = dialogue.GameObject.AddComponent<KeyRebindHandler>();
        var target = dialogue.GameObject;
        keys.bindings = KeyBindingOverrides.Instance;
        Heading(body, "KeysHeading", "KEYS", ColumnX, -72f);
        MenuKit.Button(body, "ResetKeysButton", "RESET KEYS", new Vector2(ColumnX + 150f, -72f), new Vector2(180f, 40f), target,
            nameof(KeyRebindHandler.ResetKeysClicked), colour: UiPalette.Quiet, fontSize: 18f);

        var actions = KeyBindingOverrides.Actions;
        // The content height is the rows plus a margin of 4 above and below. Ten actions would
        // give 10 * 40 + 8 = 408, more than the visible 240, so the list would scroll; five give
        // 208 and fit.
        var list = UiKit.ScrollList(body, "KeyList", UiKit.Centre, new Vector2(ColumnX, 80f), new Vector2(480f, 240f), actions.Count * RowHeight + 8f);
        list.GameObject.AddComponent<KeepFocusInView>().view = list;
        // These three arrays run parallel to the action list: one index must mean the same action
        // in each, so they are sized together here and filled together in the loop.
        keys.operations = new string[actions.Count];
        keys.actionNames = new string[actions.Count];
        keys.keyTexts = new Text?[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            // The whole row is the button, so the arrows walk the list from the controls above it.
            var row = list.Content!.CreateChild(actions[i].Operation);
            // Anchors the row along the top edge of the content, across its full width with 6 free
            // on either side. The height is set separately on the next line, which must come after
            // this call and leaves the width as it is.
            row.Stretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(6f, 0f), new Vector2(6f, 0f));
            row.SizeDelta = row.SizeDelta with { Y = RowHeight - 4f };
            row.Pivot = new Vector2(0.5f, 0f);
            // Measured downwards from the top of the content to the top of the row: row 0 starts
            // at 4, row 1 at 44, row 2 at 84.
            row.AnchoredPosition = new Vector2(0f, 4f + i * RowHeight);
            var face = UiKit.Paint(row, UiSprites.Pill, UiPalette.PanelLight, ImageType.Sliced);
            var button = row.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // Passes the action's operation name as the argument, so one handler method serves
            // every row.
            button.AddClick(target, nameof(KeyRebindHandler.RebindClicked), actions[i].Operation);
            var name = UiKit.Label(row, "Action", actions[i].Name, 20f, UiKit.Left, new Vector2(14f, 0f), new Vector2(300f, RowHeight), TextAnchor.MiddleLeft);
            name.RectTransform.Pivot = new Vector2(0f, 0.5f);
            name.Bold = false;
            var pill = UiKit.Panel(row, "Key", UiKit.Right, new Vector2(-66f, 0f), new Vector2(112f, RowHeight - 12f), UiPalette.AccentDeep);
            // The pill lies on top of the row's button; without this it would catch the pointer
            // over the key instead of leaving it to the button.
            pill.RaycastTarget = false;
            // Kept by the handler so that it can rewrite the label once the action has a different
            // key.
            keys.keyTexts[i] = UiKit.Label(pill.RectTransform, "Label", KeyBindingOverrides.Label(actions[i].Operation), 18f, UiKit.Centre,
                Vector2.Zero, new Vector2(108f, RowHeight - 12f));
            button.WithFocusFrame();
            keys.operations[i] = actions[i].Operation;
            keys.actionNames[i] = actions[i].Name;
        }

        // Created after the page's other content and under the dialogue rather than the body, so
        // it is drawn over the whole page.
        var promptBody = UiKit.Dialogue(dialogue, "KeyPrompt", "NEW KEY", new Vector2(560f, 260f));
        keys.promptText = MenuKit.Label(promptBody, "Question", "", 26f, new Vector2(0f, -20f), new Vector2(500f, 70f));
        MenuKit.Label(promptBody, "Hint", "Esc keeps the key it has", 18f, new Vector2(0f, 30f), new Vector2(500f, 26f), UiPalette.TextDim);
        MenuKit.Button(promptBody, "CancelButton", "CANCEL", new Vector2(0f, 85f), new Vector2(200f, 52f), target,
            nameof(KeyRebindHandler.CancelRebindClicked), colour: UiPalette.Quiet, fontSize: 22f);
        // The prompt is hidden separately from the page, so showing the settings does not bring it
        // up.
        keys.keyPrompt = MenuKit.Hidden(UiKit.DialogueOf(promptBody)).GameObject;
    }

    /// <summary>
    /// Centred on the column and 480 wide, so the left-aligned text starts 240 left of the column's
    /// centre.
    /// </summary>
    private static void Heading(RectTransform body, string name, string text, float columnX, float y) =>
        MenuKit.Label(body, name, text, 22f, new Vector2(columnX, y), new Vector2(480f, 30f), UiPalette.Accent, TextAnchor.MiddleLeft);

    /// <summary>
    /// Starts at the same left edge as a heading: the centre is 155 to the left and half the width
    /// is 85, which makes 240. Change one offset or width and the two no longer line up.
    /// </summary>
    private static void RowLabel(RectTransform body, string name, string text, float columnX, float y) =>
        MenuKit.Label(body, name, text, 24f, new Vector2(columnX - 155f, y), new Vector2(170f, 40f), alignment: TextAnchor.MiddleLeft);

    /// <summary>
    /// Wires the toggle to an operation on the target and returns it with a focus frame, ready to
    /// be stored in the handler.
    /// </summary>
    private static Toggle Switch(RectTransform body, string name, string caption, Vector2 position, GameObject target, string operation, float width = 220f)
    {
        var toggle = UiKit.Toggle(body, name, caption, UiKit.Centre, position, new Vector2(width, 40f));
        toggle.AddValueChanged(target, operation);
        return toggle.WithFocusFrame();
    }

    /// <summary>A value between a back and a forward arrow that call <paramref name="operation"/> with -1 and 1.</summary>
    private static Text Stepper(RectTransform body, string name, Vector2 position, GameObject target, string operation)
    {
        MenuKit.Button(body, name + "Previous", "<", position + new Vector2(-125f, 0f), new Vector2(50f, 44f), target, operation, -1, UiPalette.AccentDeep);
        MenuKit.Button(body, name + "Next", ">", position + new Vector2(125f, 0f), new Vector2(50f, 44f), target, operation, 1, UiPalette.AccentDeep);
        // Must come before the value text, which would otherwise be painted over. It reaches 95 to
        // each side and the arrows begin at 100, so a gap of 5 remains.
        MenuKit.Box(body, name + "Well", position, new Vector2(190f, 44f), UiPalette.Track);
        // Starts empty; the caller stores this text in the handler, which has to fill it.
        return MenuKit.Label(body, name + "Value", "", 22f, position, new Vector2(180f, 40f));
    }
}
