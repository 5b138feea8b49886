/*
 * Checks where Screenshots.Capture asks for its picture to be written. The call takes no path, so
 * the constructor sets up a GameHost whose settings file lies in a temporary data folder and whose
 * frame capture only records requests. One test uses a plain folder, the other a link leading out
 * of it.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Tests.Hud;

/// <summary>F12's screenshots stay inside the data folder, however the folder was tampered with.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("sentinel-shots-").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("sentinel-outside-").FullName;
    private readonly RecordingCapture _capture = new();
    private readonly GameHost _host;

    public ScreenshotTests()
    {
        // The log history is shared, so an earlier warning could otherwise satisfy the link test.
        Log.ClearHistory();
        _host = new GameHost(new ManualClock(), new FileSettingsStore(Path.Combine(_data, DataFolder.SettingsFileName)))
        {
            FrameCapture = _capture,
        };
    }

    [Fact]
    public void A_screenshot_goes_to_the_screenshots_folder_inside_the_data_folder()
    {
        Screenshots.Capture();

        var path = Assert.Single(_capture.Requested);
        Assert.Equal(Path.Combine(_data, Screenshots.FolderName), Path.GetDirectoryName(path));
    }

    [Fact]
    public void A_screenshots_folder_that_links_elsewhere_gets_no_picture()
    {
        Directory.CreateSymbolicLink(Path.Combine(_data, Screenshots.FolderName), _outside);

        Screenshots.Capture();

        Assert.Empty(_capture.Requested);
        Assert.Contains(Log.History, entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith("Screenshot not saved", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The host goes first, so nothing still uses the data folder when it is deleted.
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    private sealed class RecordingCapture : IFrameCapture
    {
        public List<string> Requested { get; } = [];

        /// <summary>
        /// Only notes the path: no file is written and the saved callback is not called.
        /// </summary>
        public void RequestCapture(string path, Action<bool>? saved = null) => Requested.Add(path);
    }
}
