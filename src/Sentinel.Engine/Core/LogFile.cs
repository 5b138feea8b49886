using System.Globalization;
using System.Text;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Core;

/// <summary>
/// Writes every log entry to a file, one line each with its local time and level. Each run starts
/// the file afresh, and so does passing <see cref="DefaultMaxBytes"/>: the file before is kept as
/// <c>name.1</c>, so the log never holds more than two files' worth. Neither name is ever followed
/// as a link.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly IDisposable _subscription;
    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private long _written;

    private LogFile(string path, long maxBytes)
    {
        _path = path;
        _maxBytes = maxBytes;
        StartFile();
        _subscription = Log.AddSink(Write);
    }

    /// <summary>Starts the log file; null (with the reason) when it cannot be made.</summary>
    public static LogFile? TryOpen(string path, out string? failure, long maxBytes = DefaultMaxBytes)
    {
        try
        {
            failure = null;
            return new LogFile(path, maxBytes);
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
            _writer?.Dispose();
            _writer = null;
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    private void StartFile()
    {
        try
        {
            File.Move(_path, _path + ".1", overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // No file yet, or no room for the older one: the new file replaces it.
        }
        _writer = new StreamWriter(SafeFile.CreateNew(_path)) { AutoFlush = true };
        _written = 0;
    }

    private void Abandon()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // Its last lines could not be written either.
        }
        _writer = null;
    }

    private void Write(LogEntry entry)
    {
        var line = Format(entry);
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        // Log calls may come from more than one thread.
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }
            try
            {
                if (_written > 0 && _written + bytes > _maxBytes)
                {
                    _writer.Dispose();
                    _writer = null;
                    StartFile();
                }
                _writer!.WriteLine(line);
                _written += bytes;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // A full disk or a vanished folder ends the file; the game goes on without it.
                Abandon();
            }
        }
    }
}
