using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Missions;

/// <summary>
/// The pick-up spot of a rescue: the robot entering it (once) wakes the destination, hides the
/// spot's marker and the flight button, and tells the hub to enter pick-up mode.
/// </summary>
public sealed class PickUpHandler : Component
{
    public delegate void PickingPosition();

    public static event PickingPosition? OnPickingPosition;

    /// <summary>The destination (<see cref="FinalSpotHandler"/>), inactive until the person has been reached.</summary>
    public GameObject? finalSpot;

    public GameObject? mapPoint;

    /// <summary>A figure standing at the spot that the HUD can ask to hide; may be absent.</summary>
    public GameObject? dummyPosition;

    /// <summary>The HUD's flight button.</summary>
    public GameObject? heliBtn;

    public bool once;

    /// <summary>The HUD asks to hide the figure standing at the spot.</summary>
    public void pickupDummyPlayer() => dummyPosition?.SetActive(false);

    protected override void OnEnable() => GpUiManager.OnPickingupDummy += pickupDummyPlayer;

    protected override void OnDisable() => GpUiManager.OnPickingupDummy -= pickupDummyPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag("Player"))
        {
            return;
        }
        // Cycling the robot runs its activation handlers anew.
        var robot = other.GameObject;
        robot.SetActive(false);
        robot.SetActive(true);
        once = true;
        finalSpot?.SetActive(true);
        heliBtn?.SetActive(false);
        SpotFigure.Hide(Transform);
        mapPoint?.SetActive(false);
        OnPickingPosition?.Invoke();
    }
}
