using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Desktop;

/// <summary>
/// Gives the window the stored display choices (size, full screen, v-sync) when it opens and again
/// whenever one of them changes during the run, and lets F11 toggle full screen and store the
/// choice. A full-screen choice made on the command line holds for the run's start in place of
/// the stored one, which it leaves as it is.
/// </summary>
public sealed class DisplaySettings : HostSystem
{
    private DisplayChoice _applied;

    /// <param name="fullScreenOverride">True for --fullscreen, false for --windowed, null to follow the stored choice.</param>
    public DisplaySettings(bool? fullScreenOverride)
    {
        _applied = DisplayChoice.Stored();
        RaylibWindow.SetVSync(_applied.VSync);
        RaylibWindow.SetWindowedSize(_applied.Width, _applied.Height);
        RaylibWindow.SetFullScreen(fullScreenOverride ?? _applied.FullScreen);
        Log.Info($"Display: {Screen.Width}x{Screen.Height}, {(RaylibWindow.IsFullScreen ? "full screen" : "windowed")}, " +
            $"v-sync {(_applied.VSync ? "on" : "off")}");
    }

    public override void OnInputApplied()
    {
        if (Input.GetKeyDown(Key.F11))
        {
            var fullScreen = !RaylibWindow.IsFullScreen;
            RaylibWindow.SetFullScreen(fullScreen);
            Prefs.SetInt(MyPlayerPrefs.FullScreen, fullScreen ? 1 : 0);
            _applied = _applied with { FullScreen = fullScreen };
        }
        var stored = DisplayChoice.Stored();
        if (stored == _applied)
        {
            return;
        }
        if (stored.VSync != _applied.VSync)
        {
            RaylibWindow.SetVSync(stored.VSync);
        }
        if ((stored.Width, stored.Height) != (_applied.Width, _applied.Height))
        {
            RaylibWindow.SetWindowedSize(stored.Width, stored.Height);
        }
        if (stored.FullScreen != _applied.FullScreen)
        {
            RaylibWindow.SetFullScreen(stored.FullScreen);
        }
        _applied = stored;
    }

    private readonly record struct DisplayChoice(int Width, int Height, bool FullScreen, bool VSync)
    {
        /// <summary>The stored choices; a size of 0 (or less) is the 1280×720 default.</summary>
        public static DisplayChoice Stored()
        {
            var width = Prefs.GetInt(MyPlayerPrefs.WindowWidth);
            var height = Prefs.GetInt(MyPlayerPrefs.WindowHeight);
            return new DisplayChoice(
                width > 0 ? width : Screen.ReferenceWidth,
                height > 0 ? height : Screen.ReferenceHeight,
                Prefs.GetInt(MyPlayerPrefs.FullScreen) == 1,
                Prefs.GetInt(MyPlayerPrefs.VSync, MyPlayerPrefs.DefaultVSync) != 0);
        }
    }
}
