/*
 * Runs the desktop program with --export-sounds and checks both outcomes: a WAV file for each cue
 * with exit code 0, or exit code 1 with a reason. The folder path is unique and is not created
 * beforehand, so the program has to make it. The failure test puts a file at that same path to
 * block it.
 */
using System.Buffers.Binary;
using System.Text;
using Sentinel.Content.Sounds;
using Sentinel.Game.Tests.Desktop;

namespace Sentinel.Game.Tests.Content;

public sealed class SoundsExportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"sentinel-sounds-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Export_writes_one_16_bit_mono_wav_per_cue_named_after_it_and_exits_0()
    {
        var (exitCode, output) = DesktopProgram.Run("--export-sounds", _folder);

        Assert.True(exitCode == 0, output);
        // Both sides are sorted because GetFiles promises no order. Equality also rejects extra
        // files.
        Assert.Equal(SoundLibrary.CueNames.Select(cue => cue + ".wav").Order(StringComparer.Ordinal),
            Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var cue in new[] { "mm", "rocketFireSound", "hitMarker" })
        {
            var bytes = File.ReadAllBytes(Path.Combine(_folder, cue + ".wav"));
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
            // Offsets in a plain 44-byte WAV header: channels at 22, sample rate at 24, bits per
            // sample at 34, data size at 40.
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            // A 16-bit mono sample takes two bytes, so 1,000 samples give a data size of 2,000.
            Assert.Equal(SoundLibrary.Get(cue).SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            Assert.Equal(bytes.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        }
    }

    [Fact]
    public void Export_into_a_folder_that_cannot_be_made_exits_1_with_the_reason()
    {
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var (exitCode, output) = DesktopProgram.Run("--export-sounds", Path.Combine(_folder, "sounds"));

            Assert.Equal(1, exitCode);
            Assert.Contains("Could not write the sounds", output, StringComparison.Ordinal);
        }
        finally
        {
            // Dispose removes only a directory, so this file has to be deleted here.
            File.Delete(_folder);
        }
    }
}
