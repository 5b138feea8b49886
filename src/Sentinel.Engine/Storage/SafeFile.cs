using System.Runtime.InteropServices;

namespace Sentinel.Engine.Storage;

/// <summary>
/// File operations for the data folder that a hostile or damaged folder cannot turn against the
/// player: a symbolic link is never followed, a read never takes more than a few megabytes, a
/// FIFO or device is never opened (so never waited on), and a new file is always created afresh.
/// </summary>
public static class SafeFile
{
    /// <summary>The most a data file may hold; anything larger is not one of ours.</summary>
    public const int ReadLimit = 4 * 1024 * 1024;

    /// <summary>
    /// Reads a whole regular file of at most <paramref name="limit"/> bytes. Throws
    /// <see cref="FileNotFoundException"/> when there is none, <see cref="InvalidDataException"/>
    /// for a link, a folder or a file that is too large, and the usual IO errors.
    /// </summary>
    public static byte[] ReadAll(string path, int limit = ReadLimit)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            throw new InvalidDataException("it is a symbolic link, which is never followed");
        }
        if (!info.Exists)
        {
            throw Directory.Exists(path)
                ? new InvalidDataException("it is a folder")
                : new FileNotFoundException("there is no such file", path);
        }
        if (info.Length > limit)
        {
            throw new InvalidDataException($"it holds {info.Length} bytes, more than the {limit} a data file may hold");
        }
        if (info.Length == 0)
        {
            // FIFOs and devices report no size; opening one could wait forever, so it reads as empty.
            return [];
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[info.Length];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (stream.ReadByte() >= 0)
        {
            throw new InvalidDataException("it grew while it was read");
        }
        return read == buffer.Length ? buffer : buffer[..read];
    }

    /// <summary>
    /// Creates <paramref name="path"/> as a new, empty file for writing. Whatever held the name
    /// before (a stale file or a planted link) is removed, not followed, and the creation is
    /// exclusive, so a link put there in between makes it fail instead of writing elsewhere.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Writes the folder's entries to disk, so a rename inside it survives a power cut. Best effort:
    /// a system without the call (or a folder that cannot be opened) is skipped.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            var descriptor = Native.Open(folder, flags: 0);
            if (descriptor >= 0)
            {
                Native.Fsync(descriptor);
                Native.Close(descriptor);
            }
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the rename is still atomic; only its durability is left to the system.
        }
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static extern int Fsync(int descriptor);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        public static extern int Close(int descriptor);
    }
}
