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

    private object? _scene;
    private double _shownUntil;

    public override void OnRender()
    {
        var roots = host.World.RootObjects;
        var scene = roots.Count > 0 ? roots[0] : null;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _shownUntil = host.Clock.Now + ShownSeconds;
        }
        if (host.Clock.Now < _shownUntil)
        {
            HouseAds.ShowToast(Text);
        }
    }
}
