using System.Diagnostics;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Browser;

namespace Sentinel.Game.Tests.Kits;

public sealed class BrowserTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = [];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sentinel-links-" + Guid.NewGuid().ToString("N"));

    public BrowserTests() => Browser.StartProcess = _started.Add;

    [Fact]
    public void An_https_address_is_handed_to_the_opener_as_one_argument_without_a_shell()
    {
        Assert.True(Browser.Open("https://sentinel-game.example.org/privacy?lang=en&x=1"));

        var start = Assert.Single(_started);
        Assert.False(start.UseShellExecute);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "bash", "cmd", "cmd.exe" });
        Assert.Equal(["https://sentinel-game.example.org/privacy?lang=en&x=1"], start.ArgumentList);
    }

    [Theory]
    [InlineData("http://sentinel-game.example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://user:secret@example.org/")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Anything_but_a_plain_https_address_is_refused(string address)
    {
        Assert.False(Browser.Open(address));
        Assert.Empty(_started);
    }

    [Fact]
    public void A_links_file_beside_the_settings_overrides_the_defaults_but_never_with_a_non_https_address()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WebLinks.FileName),
            """{ "StorePage": "https://store.example.org/sentinel", "PrivacyPolicy": "http://insecure.example.org/" }""");
        Prefs.Store = new FileSettingsStore(Path.Combine(_folder, DataFolder.SettingsFileName));
        WebLinks.SetDefault("StorePage", "https://default.example.org/store");
        WebLinks.SetDefault("PrivacyPolicy", "https://default.example.org/privacy");

        Assert.Equal("https://store.example.org/sentinel", WebLinks.Get("StorePage"));
        Assert.Null(WebLinks.Get("PrivacyPolicy"));
        Assert.False(WebLinks.Open("PrivacyPolicy"));
        Assert.Empty(_started);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("fifo")]
    [InlineData("sparse 2 GiB")]
    [InlineData("link")]
    public async Task A_damaged_endless_or_linked_links_file_gives_the_defaults(string kind)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, WebLinks.FileName);
        var outside = _folder + "-outside.json";
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    await mkfifo.WaitForExitAsync();
                }
                break;
            case "sparse 2 GiB":
                using (var sparse = new FileStream(path, FileMode.Create, FileAccess.Write))
                {
                    sparse.SetLength(2L << 30);
                }
                break;
            case "link":
                File.WriteAllText(outside, """{ "StorePage": "https://elsewhere.example.org/" }""");
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                File.WriteAllText(path, "{ not json");
                break;
        }
        Prefs.Store = new FileSettingsStore(Path.Combine(_folder, DataFolder.SettingsFileName));
        WebLinks.SetDefault("StorePage", "https://default.example.org/store");

        // A read that waits on the file fails here instead of hanging the run.
        var opened = await Task.Run(() => WebLinks.Open("StorePage")).WaitAsync(TimeSpan.FromSeconds(20));
        File.Delete(outside);

        Assert.True(opened);
        Assert.Equal(["https://default.example.org/store"], Assert.Single(_started).ArgumentList);
    }

    public void Dispose()
    {
        Browser.StartProcess = static start => Process.Start(start)?.Dispose();
        Prefs.Store = new MemorySettingsStore();
        WebLinks.Reload();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
