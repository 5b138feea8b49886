using System.Numerics;
using Sentinel.Content.Hud;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The showcase's HUD is the game's own (<see cref="HudBuilder"/>) with a demo that drives it, a
/// message line for what the buttons do, and a few minimap markers round the town.
/// </summary>
public static class ShowcaseHud
{
    private static readonly (Vector3 Position, System.Drawing.Color Colour)[] _markers =
    [
        (new Vector3(30f, 0f, 60f), UiPalette.Health),
        (new Vector3(-70f, 0f, 20f), UiPalette.Gold),
        (new Vector3(260f, 0f, -200f), UiPalette.Danger),
    ];

    public static void Build()
    {
        var root = new GameObject("gpUiManager");
        var parts = HudBuilder.Build(root);
        parts.Map.SetActive(true);
        var demo = root.AddComponent<ShowcaseHudDemo>();
        demo.manager = parts.Manager;

        var messagePanel = Group(parts.Canvas, "Message", Bottom, new Vector2(0f, -36f), new Vector2(640f, 44f));
        demo.message = Label(messagePanel, "Text", "Hold Space to fire · Esc pauses · F5–F10 preview the dialogues", 22f, Centre, Vector2.Zero,
            new Vector2(640f, 44f));
        demo.message.Effect = Engine.UI.TextEffect.Outline;

        foreach (var (position, colour) in _markers)
        {
            var marker = new GameObject("MapMarker");
            marker.Transform.Position = position;
            marker.AddComponent<MinimapMarker>().color = colour;
        }
    }
}
