/*
 * Checks the size cap, the rotation between runs and the symbolic link handling of LogFile, using
 * real files in a temporary folder that Dispose removes. LogFile.TryOpen connects the file to the
 * static Log, so the tests write through Log and not through the returned object. Each using block
 * ends before the files are read, so the assertions look at a log that has been closed.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    private readonly TempSettingsFolder _folder = new();

    private string LogPath => Path.Combine(_folder.Root, "sentinel.log");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_log_is_capped_keeping_the_file_before_it()
    {
        const long cap = 4096;
        using (var log = LogFile.TryOpen(LogPath, out _, cap))
        {
            Assert.NotNull(log);
            // The messages alone come to 31,890 characters, over seven times the cap, so older
            // lines have to be dropped while number 999 must still be in the current file.
            for (var line = 0; line < 1000; line++)
            {
                Log.Warning($"the same fault again, number {line}");
            }
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, cap);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, cap);
        Assert.Contains("the same fault again, number 999", File.ReadAllText(LogPath));
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_the_last_one()
    {
        using (LogFile.TryOpen(LogPath, out _))
        {
            Log.Info("first run");
        }
        using (LogFile.TryOpen(LogPath, out _))
        {
            Log.Info("second run");
        }

        Assert.DoesNotContain("first run", File.ReadAllText(LogPath));
        Assert.Contains("second run", File.ReadAllText(LogPath));
        Assert.Contains("first run", File.ReadAllText(LogPath + ".1"));
    }

    /// <summary>
    /// The link is planted once at the log's own path and once at the .1 path that takes the
    /// previous log. Opening must still succeed and the last line must be readable at LogPath, with
    /// the link's target unchanged.
    /// </summary>
    [Theory]
    [InlineData("sentinel.log")]
    [InlineData("sentinel.log.1")]
    public void A_link_where_the_log_goes_is_never_written_through(string linkName)
    {
        using var outside = new TempSettingsFolder();
        var victim = Path.Combine(outside.Root, "victim");
        File.WriteAllText(victim, "the player's own file");
        File.CreateSymbolicLink(Path.Combine(_folder.Root, linkName), victim);

        using (var log = LogFile.TryOpen(LogPath, out _, maxBytes: 512))
        {
            Assert.NotNull(log);
            for (var line = 0; line < 50; line++)
            {
                Log.Info($"line {line}");
            }
        }

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.Contains("line 49", File.ReadAllText(LogPath));
    }
}
