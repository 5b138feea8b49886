/*
 * Takes the game from its command line to its exit code. Main settles bad options, help and the
 * sound export first; all else goes to Run, which checks the scene name and the script before it
 * opens a window or builds the host. Run then adds the host's systems, loads the first scene and
 * runs frames until a quit is requested or the frame limit is reached. A headless run takes the
 * same path with a hand-driven clock, a fixed random seed and no window systems.
 */
using Sentinel.Content;
using Sentinel.Content.Levels;
using Sentinel.Content.Sounds;
using Sentinel.Desktop.Audio;
using Sentinel.Desktop.Rendering;
using Sentinel.Desktop.Ui;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;

namespace Sentinel.Desktop;

public static class Program
{
    private const int ExitFailed = 1;
    private const int ExitBadInput = 2;
    /// <summary>
    /// Game time per headless frame, however long the frame really takes: 600 frames are ten
    /// seconds.
    /// </summary>
    private const double HeadlessFrameSeconds = 1.0 / 60.0;

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, LevelsBuilder.LevelCount);
        if (options.Error is not null)
        {
            return Reject(options.Error, hint: "Run with --help for the options.");
        }
        if (options.ShowHelp)
        {
            Console.Write(LaunchOptions.HelpText(LevelsBuilder.LevelCount));
            return 0;
        }
        return options.ExportSoundsDir is { } soundsDir ? SoundExport.Run(soundsDir) : Run(options);
    }

    private static int Run(LaunchOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        // Declared before the host, so it is disposed after it; the host works with settings
        // opened from this session.
        using var dataFolder = DataFolderSession.Open(dataDir);
        using var consoleLog = options.Verbose ? Log.AddSink(static entry => Console.WriteLine(LogFile.Format(entry))) : null;
        Log.Info($"Sentinel starting: data folder {dataDir}, scene {options.Scene}, level {options.Level?.ToString() ?? "none"}, " +
            $"{(options.Mute ? "muted" : "sound on")}, {(options.Headless ? "headless" : "in a window")}");

        ContentCatalog.RegisterScenes();
        StartupFlow.RequestedLevel = options.Level;
        // Only meaningful once RegisterScenes has run above.
        if (!SceneManager.IsRegistered(options.Scene))
        {
            return Reject($"There is no scene called '{options.Scene}'. Scenes: {string.Join(", ", SceneManager.RegisteredScenes)}.");
        }
        Script? script;
        try
        {
            script = options.ScriptPath is null ? null : ScriptParser.Load(options.ScriptPath);
        }
        catch (ScriptException fault)
        {
            return Reject(fault.Message);
        }

        // The window is tried only when not headless. Failure here is no fault of the input, hence
        // exit code 1 rather than 2.
        if (!options.Headless && !RaylibWindow.TryOpen(options.Verbose))
        {
            Console.Error.WriteLine("Could not open a window. Is there a display? --headless runs without one.");
            return ExitFailed;
        }
        // Null means real time. The host and the frame loop must share this one instance, or the
        // loop would advance a clock that the host does not read.
        var manualClock = options.Headless ? new ManualClock() : null;
        if (options.Headless)
        {
            // Seeded before the host and the scene exist, so random draws during their set-up
            // follow the seed too.
            GameRandom.Seed(GameRandom.HeadlessSeed);
        }
        using var host = new GameHost(manualClock ?? (IClock)new SystemClock(), dataFolder.OpenSettings());
        using var signals = new QuitSignals(host);
        host.AddSystem(signals);
        dataFolder.AddNoticeTo(host);
        if (!options.Headless)
        {
            AddWindowSystems(host, options);
        }
        if (script is not null)
        {
            // A headless run without --frames has no other end than the script's.
            host.AddSystem(new ScriptRunner(host, script) { QuitAfterLastCommand = options.Headless && options.Frames is null });
        }
        // No call here adds a mixer; the ! relies on the host having one, headless or not.
        host.GetSystem<AudioMixer>()!.Muted = options.Mute;

        host.LoadScene(options.Scene);
        var frames = 0;
        // Without a limit the count runs to int.MaxValue; a limit of 0 runs no frame.
        while (!host.IsQuitRequested && frames < (options.Frames ?? int.MaxValue))
        {
            manualClock?.Advance(HeadlessFrameSeconds);
            host.RunFrame();
            frames++;
        }
        // Disposed by hand so that shutdown is over before the closing log line and the reading of
        // the exit code. The using disposes the host again on return, so its Dispose has to bear a
        // second call.
        host.Dispose();
        Log.Info($"Sentinel stopped after {frames} frames with exit code {host.ExitCode}");
        return host.ExitCode;
    }

    // Only the message carries outside text; the hint is the program's own line under it.
    private static int Reject(string message, string? hint = null)
    {
        Console.Error.WriteLine(TerminalText.Escape(message));
        if (hint is not null)
        {
            Console.Error.WriteLine(hint);
        }
        return ExitBadInput;
    }

    /// <summary>
    /// Must run before the first scene loads. Of the two display options FullScreen wins if both
    /// are set, and null is passed if neither is.
    /// </summary>
    private static void AddWindowSystems(GameHost host, LaunchOptions options)
    {
        // Before the layers load, so the window has its stored size and mode from the first frame drawn.
        host.AddSystem(new DisplaySettings(options.FullScreen ? true : options.Windowed ? false : null));
        var scene = new SceneLayer(host.World);
        var ui = new UiLayer(host);
        // The order of the array is the drawing order, so the interface lies over the scene. The
        // constructor also loads both layers.
        var window = new RaylibWindow(host, [scene, ui]);
        host.AddSystem(new RaylibInput(host.Input));
        host.AddSystem(window);
        host.FrameCapture = window;
        // Sound output is optional: when none opens, the game runs on without it.
        if (RaylibAudioOutput.TryOpen(host.GetSystem<AudioMixer>()!) is { } audio)
        {
            host.AddSystem(audio);
        }
        _ = SoundLibrary.PreloadInBackground();
        if (options.ScreenshotPath is not null)
        {
            host.AddSystem(new TimedScreenshot(host, options.ScreenshotPath, options.ScreenshotAt));
        }
        if (options.BenchRenderSeconds is { } seconds)
        {
            host.AddSystem(new RenderBench(host, scene.Stats, seconds));
            host.AddSystem(new UiBench(ui));
        }
    }
}
