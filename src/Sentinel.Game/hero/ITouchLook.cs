namespace Sentinel.Game.Hero;

/// <summary>
/// The first-person look that touch drags turn: its yaw (<see cref="rotationX"/>) and pitch
/// (<see cref="rotationY"/>) in degrees, and whether the player is zoomed in (which slows the drag).
/// </summary>
public interface ITouchLook
{
    float rotationX { get; set; }

    float rotationY { get; set; }

    bool IsZoomed { get; }
}
