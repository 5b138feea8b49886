using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Fps;

/// <summary>
/// Where a level hands over from the robot to the first-person player: the robot arriving (once)
/// reveals the next destination, hides this trigger's model (child 1) and map marker, and announces
/// the switch, whose fade the hub starts.
/// </summary>
public sealed class SwitchEnginesHandler : Component
{
    public delegate void SwitchEngines();

    public static event SwitchEngines? OnSwitchEngines;

    public GameObject? finalSpot;
    public GameObject? mapPoint;
    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || other.GameObject.Tag != Tags.Player)
        {
            return;
        }
        once = true;
        finalSpot?.SetActive(true);
        if (Transform.ChildCount > 1)
        {
            foreach (var renderer in Transform.GetChild(1).GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                renderer.Enabled = false;
            }
        }
        mapPoint?.SetActive(false);
        OnSwitchEngines?.Invoke();
    }
}
