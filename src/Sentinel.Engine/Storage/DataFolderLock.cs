using System.Globalization;
using System.Text;

namespace Sentinel.Engine.Storage;

/// <summary>
/// Holds the data folder for one running copy of the game, so that two copies never write over
/// each other's progress. The lock is an exclusive lock on <see cref="FileName"/> (released by the
/// system when the process ends, however it ends); the file itself stays and holds the process id.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "sentinel.lock";

    private readonly FileStream _held;

    private DataFolderLock(FileStream held) => _held = held;

    /// <summary>
    /// Takes the lock. False only when another running copy holds it; a folder where no lock can be
    /// made at all gives true with no lock, since its saves report their own failures.
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held)
    {
        held = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = new DataFolderLock(Open(path));
            return true;
        }
        catch (IOException) when (IsPlainFile(path))
        {
            return false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => _held.Dispose();

    private static FileStream Open(string path)
    {
        try
        {
            return Created(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));
        }
        catch (IOException) when (Path.Exists(path))
        {
            // Already there: ours from an earlier run, another copy's, or something planted.
        }
        if (IsPlainFile(path))
        {
            // Opened for reading only: even a link swapped in at this moment is never written through.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        // A link, a FIFO or a file left empty: made afresh, never followed or waited on.
        return Created(SafeFile.CreateNew(path));
    }

    private static FileStream Created(FileStream file)
    {
        file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        file.Flush();
        return file;
    }

    // A lock file we made always holds the process id, so an empty entry is something else.
    private static bool IsPlainFile(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget is null && info.Length > 0;
    }
}
