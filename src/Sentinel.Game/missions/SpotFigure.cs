using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Missions;

/// <summary>The figure or marker a rescue spot shows: the skinned mesh of the spot's second child.</summary>
internal static class SpotFigure
{
    public static void Hide(Transform spot)
    {
        if (spot.ChildCount > 1 && spot.GetChild(1).GameObject.GetComponentInChildren<SkinnedRenderer>(includeInactive: true) is { } figure)
        {
            figure.Enabled = false;
        }
    }
}
