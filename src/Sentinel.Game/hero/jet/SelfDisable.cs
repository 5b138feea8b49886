using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Hero.Jet;

/// <summary>Deactivates its own object a fixed time after each activation (a muzzle flash, a burst, a wreck's flames).</summary>
public sealed class SelfDisable : Component
{
    public float delay = 1f;

    /// <summary>Carried; not used.</summary>
    public GamePlayManager? ObjectivePanel;

    protected override void OnEnable() => StartRoutine(DisableLater());

    private IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(delay);
        GameObject.SetActive(false);
    }
}
