using System.Diagnostics;
using System.Globalization;
using Sentinel.Content;
using Sentinel.Content.Scenes;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;

namespace Sentinel.Bench.Scenes;

/// <summary>
/// Start-up as the headless program runs it, on the real clock with frames back to back: content
/// registered, a fresh host, "Start" (the splash, then its short wait), "Consent" (already answered,
/// as on every start after the first; its loading layer fades out), then "GamePlay" up to the frame
/// that shows the main menu. The time the splash video plays is measured and taken out.
/// </summary>
internal static class StartupToMenu
{
    private static readonly TimeSpan _giveUpAfter = TimeSpan.FromSeconds(30);

    public static int Run()
    {
        var settings = new MemorySettingsStore();
        settings.Set(MyPlayerPrefs.ConsentAccepted, SettingValue.FromInt(1));

        var start = Stopwatch.GetTimestamp();
        ContentCatalog.RegisterScenes();
        using var host = new GameHost(new SystemClock(), settings);
        host.LoadScene(StartScene.Name);
        var splash = GameObject.FindObjectOfType<VideoPlayer>(includeInactive: true);
        if (splash is null)
        {
            Console.Error.WriteLine($"start-up: \"{StartScene.Name}\" has no splash video");
            return 1;
        }

        // The frames that start and end the video count as start-up; only the frames between are the splash.
        long splashFrom = 0, splashTo = 0;
        while (SceneManager.ActiveSceneName != GamePlayScene.Name)
        {
            if (Stopwatch.GetElapsedTime(start) > _giveUpAfter)
            {
                Console.Error.WriteLine($"start-up: stuck in \"{SceneManager.ActiveSceneName}\"");
                return 1;
            }
            var frameStart = Stopwatch.GetTimestamp();
            var wasPlaying = splash.IsPlaying;
            host.RunFrame();
            if (!wasPlaying && splash.IsPlaying)
            {
                splashFrom = Stopwatch.GetTimestamp();
            }
            else if (wasPlaying && !splash.IsPlaying)
            {
                splashTo = frameStart;
            }
        }
        var total = Stopwatch.GetElapsedTime(start);

        if (splashTo <= splashFrom || GameObject.FindObjectOfType<MainMenuHandler>() is null)
        {
            Console.Error.WriteLine("start-up: the splash did not play, or the main menu is not showing");
            return 1;
        }
        var splashTime = Stopwatch.GetElapsedTime(splashFrom, splashTo);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start-up to menu: {(total - splashTime).TotalMilliseconds:F0} ms (splash excluded)"));
        return 0;
    }
}
