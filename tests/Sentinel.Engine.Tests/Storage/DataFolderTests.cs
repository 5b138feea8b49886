/*
 * Pins the order in which the data folder is chosen, passing Resolve a lookup function in place of
 * the real environment so that each case sets its own variables.
 */
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An override is only normalised, keeping its trailing slash, while the XDG and home choices
    /// get a sentinel folder of their own. An empty value counts as unset, and a relative XDG path
    /// is skipped, so relative/xdg falls through to the home folder.
    /// </summary>
    [Theory]
    [InlineData("/games/sentinel", "/xdg", "/home/ann", "/games/sentinel")]
    [InlineData("/games/../games/sentinel/", "/xdg", "/home/ann", "/games/sentinel/")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/sentinel")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/sentinel")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/sentinel")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/sentinel")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/sentinel")]
    public void Data_folder_prefers_the_override_then_an_absolute_xdg_folder_then_home(
        string? dataDir, string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(dataDir, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Relative_override_is_made_absolute()
    {
        var resolved = DataFolder.Resolve("saves", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }
}
