using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>Dresses a menu's robot in the stored skin each time it is shown (skin 1 and 2 their lists, anything else the first).</summary>
public sealed class SkinPreview : Component
{
    public Material[][] skins = [];

    protected override void OnEnable()
    {
        if (skins.Length == 0 || GetComponent<SkinnedRenderer>() is not { } renderer)
        {
            return;
        }
        var stored = Prefs.GetInt(MyPlayerPrefs.SkinKey);
        renderer.Materials = skins[stored is 1 or 2 && stored < skins.Length ? stored : 0];
    }
}
