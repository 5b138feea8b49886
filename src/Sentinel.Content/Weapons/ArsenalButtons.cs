using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Weapons;

/// <summary>
/// The HUD buttons that reach the melee controller beside the hub: the punch and kick buttons arm
/// their combo volumes on the click that also starts the robot's blow, so the fists are live for
/// every punch (a long hold before the release would otherwise let the 3 s run out before the blow),
/// and a bomb holds its button off for the cooldown. The
/// launcher's spawn delay is the rocket buttons' editor value.
/// </summary>
public static class ArsenalButtons
{
    /// <summary>Seconds from a rocket or bomb press to the launch: the launcher's lid opens first.</summary>
    public const float RocketSpawnDelay = 0.25f;

    public static void Bind(GpUiManager hud, animController melee)
    {
        // AllButtons 0 and 1 are punch and kick; shootingControls 2 is the bomb (see HudBuilder).
        Button(hud.AllButtons, 0)?.AddClick(melee.GameObject, nameof(animController.PunchAnim), animController.SimplePunch);
        Button(hud.AllButtons, 1)?.AddClick(melee.GameObject, nameof(animController.PunchAnim), animController.ComboKick);
        if (Button(hud.shootingControls, 2) is { } bomb)
        {
            bomb.AddClick(melee.GameObject, nameof(animController.disableMe), bomb);
        }
        hud.rocketdelaySpawn(RocketSpawnDelay);
    }

    private static Button? Button(GameObject[] group, int index) => index < group.Length ? group[index].GetComponent<Button>() : null;
}
