/*
 * Walks an ELF file from its header to the section headers, then to the symbol table and the
 * string table it links to, and collects the values of the wanted functions. The values are
 * returned as stored; in a shared library they are addresses relative to where it is loaded, not
 * positions in the file.
 */
namespace Zomu.Platform.Raylib;

/// <summary>
/// Reads the offsets of named functions from the full symbol table of a 64-bit little-endian ELF library,
/// which also lists the functions it does not export. Null for a file without such a table.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionType = 2;

    /// <summary>
    /// Names that are not found are simply left out, so a caller has to check for each. Null means
    /// no usable table or an unreadable file; an empty dictionary means the table was read and held
    /// none of them.
    /// </summary>
    public static Dictionary<string, ulong>? FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            var ident = reader.ReadBytes(16);
            if (ident.Length < 16 || ident[0] != 0x7f || ident[1] != (byte)'E' || ident[2] != (byte)'L' || ident[3] != (byte)'F') return null;
            // Class 2 is 64-bit and data encoding 1 is little-endian; the fixed header offsets
            // below hold only for the 64-bit layout.
            if (ident[4] != 2 || ident[5] != 1) return null;
            file.Position = 0x28;
            var sectionsAt = reader.ReadInt64();
            file.Position = 0x3A;
            var sectionSize = reader.ReadUInt16();
            var sectionCount = reader.ReadUInt16();
            if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > file.Length) return null;
            var sections = new (int type, long offset, long size, int link, long entrySize)[sectionCount];
            for (var i = 0; i < sectionCount; i++)
            {
                // Steps by the header size the file states, so headers longer than 64 bytes work
                // too. The reads whose results are dropped only move past unneeded fields.
                file.Position = sectionsAt + (long)i * sectionSize;
                reader.ReadUInt32();
                var type = reader.ReadInt32();
                reader.ReadUInt64();
                reader.ReadUInt64();
                var offset = reader.ReadInt64();
                var size = reader.ReadInt64();
                var link = reader.ReadInt32();
                reader.ReadUInt32();
                reader.ReadUInt64();
                var entrySize = reader.ReadInt64();
                sections[i] = (type, offset, size, link, entrySize);
            }
            var symtab = Array.FindIndex(sections, s => s.type == SymbolTable);
            if (symtab < 0) return null;
            var (_, symOffset, symSize, strIndex, entry) = sections[symtab];
            // A 64-bit symbol takes 24 bytes, and the table's link is the index of the section
            // holding its names. The unsigned cast makes a negative index fail the same test.
            if (entry < 24 || (uint)strIndex >= sectionCount) return null;
            var strings = sections[strIndex];
            if (strings.offset < 0 || strings.size <= 0 || strings.offset + strings.size > file.Length || symOffset + symSize > file.Length) return null;
            file.Position = strings.offset;
            var text = reader.ReadBytes((int)strings.size);
            var wanted = new HashSet<string>(names, StringComparer.Ordinal);
            var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
            for (long at = symOffset; at + entry <= symOffset + symSize && found.Count < wanted.Count; at += entry)
            {
                file.Position = at;
                var nameAt = reader.ReadUInt32();
                var info = reader.ReadByte();
                reader.ReadByte();
                reader.ReadUInt16();
                var value = reader.ReadUInt64();
                // The low four bits of info hold the symbol's type: 0x12 & 0xf is 2, a function. A
                // value of 0 gives no address to return, as with functions imported from another
                // library.
                if ((info & 0xf) != FunctionType || value == 0 || nameAt >= text.Length) continue;
                var end = Array.IndexOf(text, (byte)0, (int)nameAt);
                if (end < 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(text, (int)nameAt, end - (int)nameAt);
                // The first entry wins when a name occurs more than once, as it can for functions
                // local to a source file.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException)
        {
            return null;
        }
    }
}
