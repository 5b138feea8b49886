/*
 * Names the moments of a contact that ContactTracker sends to listeners.
 */
namespace Sentinel.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
