namespace Sentinel.Engine.Core;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The game's log. Every line is kept in a bounded in-memory history (tests assert the fixed texts
/// the game writes) and handed to the attached sinks: the console with --verbose, the log file.
/// </summary>
public static class Log
{
    private const int HistoryLimit = 2000;
    private static readonly Queue<LogEntry> _history = new();
    private static readonly List<Action<LogEntry>> _sinks = [];
    private static readonly Lock _gate = new();

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A snapshot of the kept lines, oldest first.</summary>
    public static IReadOnlyList<LogEntry> History
    {
        get
        {
            lock (_gate)
            {
                return [.. _history];
            }
        }
    }

    public static bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var entry in _history)
            {
                if (entry.Text == text)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public static void ClearHistory()
    {
        lock (_gate)
        {
            _history.Clear();
        }
    }

    /// <summary>Attaches a sink; disposing the result detaches it.</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
        return new SinkHandle(sink);
    }

    private static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        Action<LogEntry>[] sinks;
        lock (_gate)
        {
            if (_history.Count == HistoryLimit)
            {
                _history.Dequeue();
            }
            _history.Enqueue(entry);
            sinks = _sinks.Count == 0 ? [] : [.. _sinks];
        }
        foreach (var sink in sinks)
        {
            try
            {
                sink(entry);
            }
            catch (IOException)
            {
                // A full disk or a closed console must not take the game down with it.
            }
        }
    }

    private sealed class SinkHandle(Action<LogEntry> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (_gate)
            {
                _sinks.Remove(sink);
            }
        }
    }
}
