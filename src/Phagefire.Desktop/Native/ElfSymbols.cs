using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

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
    private const int HeaderSize = 64;          // sizeof(Elf64_Ehdr)
    private const int SymbolSize = 24;          // sizeof(Elf64_Sym)

    private static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>
    /// The link-time address of each of <paramref name="names"/>, in their order, where the table lists
    /// it as a function, and 0 where it does not; all 0 for a file that is not such a library or has
    /// been stripped.
    /// </summary>
    public static ulong[] Functions(string libraryPath, params string[] names)
    {
        var found = new ulong[names.Length];
        try
        {
            using var file = File.OpenHandle(libraryPath);
            Read(file, names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            Array.Clear(found); // unreadable or malformed: as good as stripped
        }
        return found;
    }

    // Only the headers and the two tables are read, not the whole library (megabytes, and a fresh large
    // array to fill). Plain loops on arrays: this runs before the window opens, where every generic or
    // lambda still to be compiled delays it (a dictionary of addresses alone cost milliseconds of the JIT).
    private static void Read(SafeFileHandle file, string[] names, ulong[] found)
    {
        var wanted = new byte[names.Length][];
        for (int n = 0; n < names.Length; n++) wanted[n] = Ascii(names[n]);
        var header = Part(file, 0, HeaderSize);
        if (!header.AsSpan(0, 4).SequenceEqual(Magic) || header[4] != Elf64 || header[5] != LittleEndian) return;
        int sectionSize = U16(header, 0x3A), sectionCount = U16(header, 0x3C);
        var sections = Part(file, U64(header, 0x28), (ulong)(sectionSize * sectionCount));
        for (int i = 0; i < sectionCount; i++)
        {
            int section = i * sectionSize;
            if (U32(sections, section + 4) != SymbolTableSection) continue;
            var symbols = Part(file, U64(sections, section + 0x18), U64(sections, section + 0x20));
            int namesSection = checked((int)U32(sections, section + 0x28) * sectionSize);
            var symbolNames = Part(file, U64(sections, namesSection + 0x18), U64(sections, namesSection + 0x20));
            for (int symbol = 0; symbol + SymbolSize <= symbols.Length; symbol += SymbolSize)
            {
                if ((symbols[symbol + 4] & 0xF) != FunctionType) continue;
                // Names are compared where they lie: the table holds thousands, a few are wanted.
                var name = NameAt(symbolNames, (int)U32(symbols, symbol));
                for (int n = 0; n < wanted.Length; n++)
                    if (name.SequenceEqual(wanted[n])) found[n] = U64(symbols, symbol + 8);
            }
        }
    }

    /// <summary>The <paramref name="length"/> bytes at <paramref name="offset"/>; a file that ends sooner is malformed.</summary>
    private static byte[] Part(SafeFileHandle file, ulong offset, ulong length)
    {
        var bytes = new byte[checked((int)length)];
        if (RandomAccess.Read(file, bytes, checked((long)offset)) != bytes.Length) throw new EndOfStreamException();
        return bytes;
    }

    private static byte[] Ascii(string name)
    {
        var bytes = new byte[name.Length];
        for (int i = 0; i < name.Length; i++) bytes[i] = checked((byte)name[i]);
        return bytes;
    }

    private static ReadOnlySpan<byte> NameAt(byte[] table, int at)
    {
        var rest = table.AsSpan(at);
        int length = rest.IndexOf((byte)0);
        return length < 0 ? rest : rest[..length];
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));
}
