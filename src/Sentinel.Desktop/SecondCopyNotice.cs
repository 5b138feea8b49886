using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Game.Kits.Ads;

namespace Sentinel.Desktop;

/// <summary>
/// Tells the player of a copy that may not save why: the notice stays up for the first seconds of
/// every scene the game builds (the main menu, each level), in the toast the menus already show.
/// </summary>
internal sealed class SecondCopyNotice(GameHost host) : HostSystem
{
    public const string Text = "Sentinel is already open on this data folder: progress in this window is not saved.";
    private const double ShownSeconds = 6;

    private GameObject? _sceneRoot;
    private double _shownUntil;

    public override void OnRender()
    {
        // A scene built anew (a reload of the same scene too) has a new first root.
        var roots = host.World.RootObjects;
        var sceneRoot = roots.Count > 0 ? roots[0] : null;
        if (sceneRoot != _sceneRoot)
        {
            _sceneRoot = sceneRoot;
            _shownUntil = host.Clock.Now + ShownSeconds;
        }
        if (host.Clock.Now < _shownUntil)
        {
            HouseAds.ShowToast(Text);
        }
    }
}
