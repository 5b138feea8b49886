using Sentinel.Engine.Core;

namespace Sentinel.Game.Tests.Harness;

/// <summary>
/// Watches the log while a test runs: any warning or error it was not told to expect fails the
/// test when the host is disposed, so a missing clip or a swallowed exception never passes quietly.
/// A test or fixture that provokes one lists it with <see cref="Expect"/>, next to the cause.
/// </summary>
internal sealed class LogWatch : IDisposable
{
    private readonly IDisposable _sink;
    private readonly List<LogEntry> _seen = [];
    private readonly List<(LogLevel Level, string Fragment)> _expected = [];
    private readonly Lock _gate = new();

    public LogWatch() => _sink = Log.AddSink(Heard);

    /// <summary>Lines of this level containing <paramref name="fragment"/> may appear, any number of times.</summary>
    public void Expect(LogLevel level, string fragment)
    {
        lock (_gate)
        {
            _expected.Add((level, fragment));
        }
    }

    /// <summary>The warnings and errors seen that nothing expected.</summary>
    public IReadOnlyList<LogEntry> Unexpected()
    {
        lock (_gate)
        {
            return [.. _seen.Where(entry => !_expected.Any(expected => expected.Level == entry.Level && entry.Text.Contains(expected.Fragment, StringComparison.Ordinal)))];
        }
    }

    /// <summary>Stops watching and fails when an unexpected warning or error was logged.</summary>
    public void Dispose()
    {
        _sink.Dispose();
        var unexpected = Unexpected();
        Assert.True(unexpected.Count == 0,
            "unexpected log lines (list them with Expect where they are expected):" + Environment.NewLine
            + string.Join(Environment.NewLine, unexpected.Select(entry => $"  {entry.Level}: {entry.Text}")));
    }

    private void Heard(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            return;
        }
        lock (_gate)
        {
            _seen.Add(entry);
        }
    }
}
