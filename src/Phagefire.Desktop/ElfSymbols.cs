using System.Buffers.Binary;

namespace Phagefire.Desktop;

/// <summary>
/// Reads function addresses from the full symbol table (.symtab) of a 64-bit little-endian ELF shared
/// library: the table that also lists functions the library does not export.
/// </summary>
internal static class ElfSymbols
{
    private const byte Elf64 = 2;               // ELFCLASS64
    private const byte LittleEndian = 1;        // ELFDATA2LSB
    private const uint SymbolTableSection = 2; // SHT_SYMTAB
    private const int FunctionType = 2;         // STT_FUNC
    private const int SymbolSize = 24;          // sizeof(Elf64_Sym)

    private static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>
    /// The link-time addresses of those of <paramref name="names"/> that the table lists as functions;
    /// none for a file that is not such a library or has been stripped.
    /// </summary>
    public static Dictionary<string, ulong> Functions(string libraryPath, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            Read(File.ReadAllBytes(libraryPath), names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            found.Clear(); // unreadable or malformed: as good as stripped
        }
        return found;
    }

    // Plain loops on arrays: this runs before the window opens, where every generic or lambda still to
    // be compiled delays it.
    private static void Read(byte[] elf, string[] names, Dictionary<string, ulong> found)
    {
        var wanted = new byte[names.Length][];
        for (int n = 0; n < names.Length; n++) wanted[n] = Ascii(names[n]);
        if (elf.Length < 64 || !elf.AsSpan(0, 4).SequenceEqual(Magic) || elf[4] != Elf64 || elf[5] != LittleEndian) return;
        ulong sectionsAt = U64(elf, 0x28);
        int sectionSize = U16(elf, 0x3A), sectionCount = U16(elf, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            int header = checked((int)sectionsAt + i * sectionSize);
            if (U32(elf, header + 4) != SymbolTableSection) continue;
            int symbolsAt = checked((int)U64(elf, header + 0x18));
            int symbolCount = checked((int)(U64(elf, header + 0x20) / SymbolSize));
            int namesHeader = checked((int)sectionsAt + (int)U32(elf, header + 0x28) * sectionSize);
            int namesAt = checked((int)U64(elf, namesHeader + 0x18));
            for (int s = 0; s < symbolCount; s++)
            {
                int symbol = symbolsAt + s * SymbolSize;
                if ((elf[symbol + 4] & 0xF) != FunctionType) continue;
                // Names are compared where they lie: the table holds thousands, a few are wanted.
                var name = NameAt(elf, namesAt + (int)U32(elf, symbol));
                for (int n = 0; n < wanted.Length; n++)
                    if (name.SequenceEqual(wanted[n])) found[names[n]] = U64(elf, symbol + 8);
            }
        }
    }

    private static byte[] Ascii(string name)
    {
        var bytes = new byte[name.Length];
        for (int i = 0; i < name.Length; i++) bytes[i] = checked((byte)name[i]);
        return bytes;
    }

    private static ReadOnlySpan<byte> NameAt(byte[] elf, int at)
    {
        var rest = elf.AsSpan(at);
        int length = rest.IndexOf((byte)0);
        return length < 0 ? rest : rest[..length];
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));
}
