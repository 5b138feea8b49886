using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Advances every enabled animator and clip player once a frame, after Update and the timed
/// routines: poses are written, root motion handed over and clip events fired. One that throws is
/// logged and the others go on.
/// </summary>
public sealed class AnimationSystem(World world) : HostSystem
{
    private readonly List<Component> _batch = [];

    public override void OnAnimate(float deltaTime)
    {
        AnimationScene.Of(world).CopyTo(_batch);
        foreach (var component in _batch)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                ((IAnimated)component).Animate(deltaTime);
            }
            catch (Exception exception)
            {
                Callbacks.Report(component, "Animate", exception);
            }
        }
        _batch.Clear();
    }
}
