/*
 * Feeds a LogWatch one info line, one expected warning and two unexpected lines, then checks what
 * it reports and that disposing it fails.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Game.Tests.Harness;

public sealed class LogWatchTests
{
    [Fact]
    public void An_unexpected_warning_or_error_fails_the_test_and_an_expected_one_does_not()
    {
        // Declared without using, because Dispose is meant to throw and is called inside the last
        // assertion.
        var watch = new LogWatch();
        watch.Expect(LogLevel.Warning, "settings file is corrupt");
        Log.Info("person active");
        Log.Warning("The settings file is corrupt; using the backup");
        Log.Error("NamedCall: no method HasPickdUp on character");
        Log.Warning("clip 'GotShott' not found");

        Assert.Equal(["NamedCall: no method HasPickdUp on character", "clip 'GotShott' not found"], watch.Unexpected().Select(entry => entry.Text));
        Assert.ThrowsAny<Xunit.Sdk.XunitException>(watch.Dispose);
    }
}
