/*
 * Looks up symbol values by walking an ELF file's section headers: each symbol table leads through
 * its link field to its string table, and each entry's name is read from there and kept if asked
 * for. GlfwEventHook subtracts the value of one exported function from its loaded address and adds
 * the difference to the other values to get callable pointers. A name that is not found is simply
 * absent from the result, so the caller must check for it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pello.Platform.Desktop;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF library, local symbols included, so functions the
/// library keeps to itself can still be found at their offset from an exported one.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Section type of the full symbol table; the dynamic table has another type and lists just the
    /// symbols used in linking.
    /// </summary>
    private const uint SymTab = 2;

    /// <summary>Symbol values (addresses before loading) by name for the names asked for; empty when unreadable.</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf;
        try { elf = File.ReadAllBytes(path); }
        catch (IOException) { return found; }
        catch (UnauthorizedAccessException) { return found; }
        // An ELF64 header is 64 bytes, so the fixed-offset header reads below stay in range. Byte
        // 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian).
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return found;

        var span = elf.AsSpan();
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < shnum; i++)
        {
            var sh = Section(span, shoff, shentsize, i);
            if (sh.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymTab) continue;
            // The link field at 40 holds the index of the section with this table's names.
            var strings = Section(span, shoff, shentsize, (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[40..]));
            if (strings.IsEmpty) continue;
            var table = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(sh[24..]), BinaryPrimitives.ReadUInt64LittleEndian(sh[32..]));
            var text = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            for (int at = 0; at + 24 <= table.Length; at += 24)
            {
                var sym = table.Slice(at, 24);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                // Undefined symbols, such as imports, have value zero and give no address to work
                // from.
                if (value == 0 || nameAt >= text.Length) continue;
                int end = text[nameAt..].IndexOf((byte)0);
                // Zero means an empty name, -1 a name with no terminator.
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(text.Slice(nameAt, end));
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ulong shoff, int size, int index) =>
        Slice(elf, shoff + (ulong)(index * size), (ulong)size);

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ulong offset, ulong length) =>
        offset + length <= (ulong)elf.Length ? elf.Slice((int)offset, (int)length) : ReadOnlySpan<byte>.Empty;
}
