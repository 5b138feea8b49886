namespace Sentinel.Engine.Animation;

/// <summary>
/// What a track drives on its bone, always relative to the bone's rest pose: a rotation by Euler
/// degrees after the rest rotation, a position offset added to the rest position, or a scale that
/// multiplies the rest scale.
/// </summary>
public enum TrackProperty
{
    Rotation,
    Position,
    Scale,
}
