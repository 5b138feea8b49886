using System.Globalization;
using Sentinel.Engine.Core;

namespace Sentinel.Desktop;

/// <summary>Appends every log entry to a file, one line each with its local time and level.</summary>
public sealed class LogFileSink : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly IDisposable _subscription;
    private readonly Lock _gate = new();

    private LogFileSink(StreamWriter writer)
    {
        _writer = writer;
        _subscription = Log.AddSink(Write);
    }

    /// <summary>Opens the file for appending; null (with the reason) when it cannot be opened.</summary>
    public static LogFileSink? TryOpen(string path, out string? failure)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            failure = null;
            return new LogFileSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            failure = fault.Message;
            return null;
        }
    }

    public static string Format(LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(entry.Level),-5} {entry.Text}");

    public void Dispose()
    {
        _subscription.Dispose();
        lock (_gate)
        {
            _writer.Dispose();
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    private void Write(LogEntry entry)
    {
        // Log calls may come from more than one thread.
        lock (_gate)
        {
            _writer.WriteLine(Format(entry));
        }
    }
}
