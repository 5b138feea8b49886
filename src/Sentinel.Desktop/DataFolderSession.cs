using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;

namespace Sentinel.Desktop;

/// <summary>
/// What this run may do with its data folder. The first copy of the game holds the folder: it keeps
/// the log and saves progress. A second copy on the same folder plays with the stored progress but
/// writes nothing there, and says so on screen and in the log. Running on beats refusing to start:
/// a player who opened the game twice sees why nothing is saved instead of a window that never
/// came, and the first copy's progress is safe either way.
/// </summary>
internal sealed class DataFolderSession : IDisposable
{
    private const string LogFileName = "sentinel.log";

    private readonly string _folder;
    private readonly DataFolderLock? _lock;
    private readonly LogFile? _log;

    private DataFolderSession(string folder, bool mayWrite, DataFolderLock? held)
    {
        _folder = folder;
        MayWrite = mayWrite;
        _lock = held;
        _log = mayWrite ? OpenLog(folder) : null;
    }

    /// <summary>False for a second copy of the game on the same folder.</summary>
    public bool MayWrite { get; }

    public static DataFolderSession Open(string folder)
    {
        var mayWrite = DataFolderLock.TryAcquire(folder, out var held);
        var session = new DataFolderSession(folder, mayWrite, held);
        if (!mayWrite)
        {
            Console.Error.WriteLine(SecondCopyNotice.Text);
            Log.Warning($"{SecondCopyNotice.Text} ({folder} is held by another copy)");
        }
        return session;
    }

    /// <summary>The stored settings: the file itself, or for a second copy what it held at start.</summary>
    public ISettingsStore OpenSettings()
    {
        var file = new FileSettingsStore(Path.Combine(_folder, DataFolder.SettingsFileName));
        return MayWrite ? file : new MemorySettingsStore(file.Entries);
    }

    /// <summary>For a second copy, adds the notice that tells the player nothing is saved.</summary>
    public void AddNoticeTo(GameHost host)
    {
        if (!MayWrite)
        {
            host.AddSystem(new SecondCopyNotice(host));
        }
    }

    public void Dispose()
    {
        _log?.Dispose();
        _lock?.Dispose();
    }

    private static LogFile? OpenLog(string folder)
    {
        var log = LogFile.TryOpen(Path.Combine(folder, LogFileName), out var failure);
        if (log is null)
        {
            // The game still runs; settings report their own save failures.
            Console.Error.WriteLine($"No log file in {folder}: {failure}");
        }
        return log;
    }
}
