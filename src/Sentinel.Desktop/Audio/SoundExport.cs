using System.Diagnostics;
using Sentinel.Content.Sounds;

namespace Sentinel.Desktop.Audio;

/// <summary>--export-sounds DIR: every clip of the sound library as a WAV file named after its cue.</summary>
public static class SoundExport
{
    /// <summary>Writes the files; returns the program's exit code (0 done, 1 the folder or a file could not be written).</summary>
    public static int Run(string folder)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            Directory.CreateDirectory(folder);
            // Clips are independent: render them on every core.
            Parallel.ForEach(SoundLibrary.CueNames, cue =>
            {
                using var file = File.Create(Path.Combine(folder, cue + ".wav"));
                WavFile.Write(file, SoundLibrary.Get(cue));
            });
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Could not write the sounds to {folder}: {fault.Message}");
            return 1;
        }
        Console.WriteLine($"Wrote {SoundLibrary.CueNames.Count} sounds to {Path.GetFullPath(folder)} in {watch.Elapsed.TotalSeconds:F1} s.");
        return 0;
    }
}
