/*
 * Builds the whole file in one array, a 44-byte header and then the samples, so the stream gets a
 * single write and stays open for the caller to close.
 */
using System.Buffers.Binary;
using System.Text;
using Sentinel.Engine.Audio;

namespace Sentinel.Desktop.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static void Write(Stream output, AudioClip clip)
    {
        var samples = clip.Samples;
        var data = new byte[HeaderBytes + samples.Length * 2];
        var span = data.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own eight bytes of tag and length: 100 samples make 244
        // bytes, so 236 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], data.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // NaN and both infinities become silence, and the clamp keeps the scaled value inside
            // a short: 1 gives 32767 and -1 gives -32767.
            var level = float.IsFinite(samples[i]) ? System.Math.Clamp(samples[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], (short)MathF.Round(level * short.MaxValue));
        }
        output.Write(data);
    }
}
