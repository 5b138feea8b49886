using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>
/// Shown once the robbers holding the last hostages are down: the unhurt hostage cheers and the
/// level's script shows the pick-up spot of the hurt one.
/// </summary>
public sealed class HostagesFreed : Component
{
    public TriosLevelHandler? script;
    public ClipPlayer? freedHostage;

    protected override void OnEnable()
    {
        freedHostage?.CrossFade(ClipNames.Cheer);
        script?.ShowPickingPosition();
    }
}
