using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>Builds the in-play HUD under the <c>gpUiManager</c> root: every control group, the status widgets, the dialogues and the screens.</summary>
public static class HudBuilder
{
    public static HudParts Build(GameObject gpUiManagerRoot)
    {
        var manager = gpUiManagerRoot.AddComponent<GpUiManager>();
        var canvas = new GameObject("HudCanvas");
        canvas.Transform.SetParent(gpUiManagerRoot.Transform, worldPositionStays: false);
        canvas.AddComponent<RectTransform>();
        var hud = canvas.AddComponent<Canvas>();
        hud.SortOrder = 5;
        hud.KeyBindings = DefaultKeyBindings.Table;
        var root = canvas.GetComponent<RectTransform>()!;
        var fly = IconButton(root, "FlyButton", Icons.Get(IconKind.Fly), UiPalette.Accent, BottomRight, new Vector2(-62f, -392f), 84f);
        fly.AddClick(gpUiManagerRoot, nameof(GpUiManager.flyButtonPressed));
        var minigun = IconButton(root, "MinigunButton", Icons.Get(IconKind.MinigunFire), UiPalette.Danger, BottomRight, new Vector2(-150f, -150f), 132f);
        minigun.AddPointerDown(gpUiManagerRoot, nameof(GpUiManager.fireButtonPressed), true);
        minigun.AddPointerUp(gpUiManagerRoot, nameof(GpUiManager.fireButtonPressed), false);
        var map = Panel(root, "Minimap", TopLeft, new Vector2(106f, 200f), new Vector2(170f)).GameObject;
        map.AddComponent<Minimap>();
        map.SetActive(false);
        var fade = Cover(root, "FadeToBlack", System.Drawing.Color.Black).GameObject;
        fade.SetActive(false);
        return new HudParts(manager, map, fade, fly.GameObject, minigun);
    }
}
