using Sentinel.Engine.Core;
using Sentinel.Game.Hud;
using Sentinel.Game.Kits.Flight;

namespace Sentinel.Game.Hero.Jet;

/// <summary>The jet's death fails the level at once.</summary>
public sealed class PlayerDead : FlightOnDead
{
    public GpUiManager? gpUiManager;

    public override void OnDead(GameObject? killer)
    {
        // The cockpit goes with the jet: the chase view watches the wreck fall behind the dialogue.
        GetComponent<PlayerController>()?.View?.Show(0);
        gpUiManager?.ShowLevelFailDialogue();
    }
}
