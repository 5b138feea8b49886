using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero.Jet;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>
/// The jet's buttons in the HUD's jet group: held guns bottom right with the rockets and the fireball
/// gun beside them, held climb and dive above, and the camera switch top right. The guns and the
/// view call the jet, the altitude buttons the hub.
/// </summary>
internal static class HudJetPanel
{
    public static void Build(GameObject eagleControls, GameObject jet, GameObject hub)
    {
        var panel = eagleControls.GetComponent<RectTransform>()!;
        var fire = HudRobotControls.FireCentre;
        HudKit.Hold(panel, "JetGunsButton", IconKind.Fire, UiPalette.Danger, BottomRight, fire, 124f, jet, nameof(PlayerController.BulletButton));
        HudKit.Hold(panel, "JetRocketButton", IconKind.Rocket, UiPalette.AccentDeep, BottomRight, Sdf.AtAngle(fire, 146f, 300f), HudKit.ActionSize,
            jet, nameof(PlayerController.RocketButton));
        HudKit.Hold(panel, "JetFireballButton", IconKind.Fireball, UiPalette.Action, BottomRight, Sdf.AtAngle(fire, 146f, 250f), HudKit.ActionSize,
            jet, nameof(ControlPanel.ShootingFireball));
        HudKit.Hold(panel, "JetClimbButton", IconKind.LiftUp, UiPalette.Accent, BottomRight, new Vector2(-60f, -430f), 76f,
            hub, nameof(GamePlayManager.upClicked));
        HudKit.Hold(panel, "JetDiveButton", IconKind.LiftDown, UiPalette.Accent, BottomRight, new Vector2(-60f, -340f), 76f,
            hub, nameof(GamePlayManager.downClicked));
        HudKit.Action(panel, "JetViewButton", IconKind.Camera, UiPalette.PanelLight, TopRight, new Vector2(-194f, 50f), 54f,
            jet, nameof(PlayerController.SwitchCamera));
    }
}
