using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Missions;

/// <summary>
/// The safe place the hostage level's first hostage is carried to. The robot arriving (once) with
/// the hostage in its arms starts the level script's fade; under black the hostage leaves the
/// robot's arms for the care waiting at the spot, and the spot, its work done, switches itself off.
/// </summary>
public sealed class HostageDropSpot : Component
{
    public TriosLevelHandler? script;
    public GameObject? mapPoint;

    /// <summary>The hostage in the robot's arms, and the same hostage in care at the spot.</summary>
    public GameObject? carried, delivered;

    public bool once;

    /// <summary>The robot has lifted the hostage: without the pin of a pick-up position it could walk here before.</summary>
    public bool lifted;

    protected override void OnEnable()
    {
        HeroControllerExtension.HasPickedUpPerson += Lifted;
        TriosLevelHandler.OnExitPickingPosition += SetDown;
    }

    protected override void OnDisable()
    {
        HeroControllerExtension.HasPickedUpPerson -= Lifted;
        TriosLevelHandler.OnExitPickingPosition -= SetDown;
    }

    private void Lifted() => lifted = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !lifted || !other.CompareTag("Player"))
        {
            return;
        }
        once = true;
        SpotFigure.Hide(Transform);
        mapPoint?.SetActive(false);
        script?.ShowCriminals();
    }

    private void SetDown()
    {
        carried?.SetActive(false);
        delivered?.SetActive(true);
        // The lift's person swap sits on this spot too: off now, it cannot show this hostage at the next lift.
        GameObject.SetActive(false);
    }
}
