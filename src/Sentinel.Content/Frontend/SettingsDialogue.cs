using Sentinel.Content.Ui;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The settings dialogue: music and effects sliders, Rate Us, and Back (Escape).</summary>
internal static class SettingsDialogue
{
    public static GameObject Build(RectTransform parent)
    {
        var body = UiKit.Dialogue(parent, "SettingsDialogue", "SETTINGS", new Vector2(640f, 420f));
        var dialogue = UiKit.DialogueOf(body);
        var settings = dialogue.GameObject.AddComponent<SettingsHandler>();
        parent.Canvas!.KeyBindings!.BindBack(nameof(SettingsHandler.BackButtonClicked));

        MenuKit.Label(body, "MusicLabel", "Music", 28f, new Vector2(-200f, -90f), new Vector2(180f, 40f), alignment: TextAnchor.MiddleLeft);
        settings.musicSlider = MenuKit.Slider(body, "MusicSlider", new Vector2(70f, -90f), 340f, dialogue.GameObject, nameof(SettingsHandler.MusicSliderValueChanged));
        MenuKit.Label(body, "SoundLabel", "Effects", 28f, new Vector2(-200f, -10f), new Vector2(180f, 40f), alignment: TextAnchor.MiddleLeft);
        settings.soundSlider = MenuKit.Slider(body, "SoundSlider", new Vector2(70f, -10f), 340f, dialogue.GameObject, nameof(SettingsHandler.SoundSliderValueChanged));

        MenuKit.Button(body, "RateUsButton", "RATE US", new Vector2(-130f, 120f), new Vector2(220f, 64f), dialogue.GameObject,
            nameof(SettingsHandler.RateUsClicked), colour: UiPalette.AccentDeep);
        MenuKit.Button(body, "BackButton", "BACK", new Vector2(130f, 120f), new Vector2(220f, 64f), dialogue.GameObject,
            nameof(SettingsHandler.BackButtonClicked));
        return MenuKit.Hidden(dialogue).GameObject;
    }
}
