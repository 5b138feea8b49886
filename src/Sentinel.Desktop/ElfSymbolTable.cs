/*
 * Loads the whole file into memory, walks its section headers to each full symbol table and
 * compares the function names there with the wanted ones. Offsets and sizes come straight from the
 * file: one out of range makes a slice or checked cast throw, which FindFunctions turns into null.
 * GlfwMouseButtons subtracts one result from that function's run-time address to find where the
 * library was loaded.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sentinel.Desktop;

/// <summary>Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbolTable
{
    private const int SectionTypeSymbols = 2;
    private const int SymbolTypeFunction = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// The functions' addresses relative to the file's load address, by name; null when the file
    /// is not such an ELF file, has no full symbol table, or lacks one of the names.
    /// </summary>
    public static Dictionary<string, ulong>? FindFunctions(string path, IReadOnlyList<string> names)
    {
        try
        {
            return Find(File.ReadAllBytes(path), names);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static Dictionary<string, ulong>? Find(byte[] file, IReadOnlyList<string> names)
    {
        ReadOnlySpan<byte> data = file;
        // The length test comes first so the header reads below stay in range; byte 4 is 2 for
        // 64-bit and byte 5 is 1 for little-endian.
        if (data.Length < 64 || !data[..4].SequenceEqual("\u007fELF"u8) || data[4] != 2 || data[5] != 1)
        {
            return null;
        }
        var sectionsAt = checked((int)U64(data, 0x28));
        var sectionSize = U16(data, 0x3A);
        var sectionCount = U16(data, 0x3C);
        var wanted = names.Select(static name => Encoding.ASCII.GetBytes(name)).ToArray();
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var s = 0; s < sectionCount; s++)
        {
            var section = data.Slice(sectionsAt + s * sectionSize, sectionSize);
            if (U32(section, 4) != SectionTypeSymbols)
            {
                continue;
            }
            var symbols = data.Slice(checked((int)U64(section, 0x18)), checked((int)U64(section, 0x20)));
            // The link field at 0x28 is the index of the section that holds these symbols' names.
            var strings = data.Slice(sectionsAt + checked((int)U32(section, 0x28)) * sectionSize, sectionSize);
            var text = data.Slice(checked((int)U64(strings, 0x18)), checked((int)U64(strings, 0x20)));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var value = U64(symbol, 8);
                // The low four bits hold the type and the high ones the binding, so 0x12 is a
                // global function; a zero value marks a symbol defined elsewhere.
                if ((symbol[4] & 0xF) != SymbolTypeFunction || value == 0)
                {
                    continue;
                }
                var name = text[checked((int)U32(symbol, 0))..];
                name = name[..name.IndexOf((byte)0)];
                for (var n = 0; n < wanted.Length; n++)
                {
                    if (name.SequenceEqual(wanted[n]))
                    {
                        // Where several functions share a name, the last one read wins.
                        found[names[n]] = value;
                    }
                }
            }
        }
        // A name listed twice in names fills one entry, so the counts differ and the result is
        // null.
        return found.Count == names.Count ? found : null;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16LittleEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);

    private static ulong U64(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt64LittleEndian(data[at..]);
}
