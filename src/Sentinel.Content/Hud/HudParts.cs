using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Hud;

/// <summary>
/// What the built HUD hands to the rest of gameplay: its manager, the minimap and the full-screen
/// fade (both inactive), the fly button (the rescue spots' <c>heliBtn</c>) and the robot's minigun
/// button, whose hold the hub may bind to its own fire operations, and the HUD's canvas.
/// </summary>
public sealed record HudParts(GpUiManager Manager, GameObject Map, GameObject FadeToBlack, GameObject FlyButton, Button MinigunButton,
    RectTransform Canvas);
