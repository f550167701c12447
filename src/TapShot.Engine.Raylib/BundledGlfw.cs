using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Finds functions of the window library (GLFW) that raylib carries inside its own native library without
/// exporting them. The Linux build keeps them in its symbol table, so each one's address is its distance from an
/// exported raylib function, applied where that function was loaded. Elsewhere, or in a stripped build, nothing is
/// found and callers fall back to what raylib offers.
/// </summary>
internal static class BundledGlfw
{
    private const string Anchor = "GetWindowHandle";
    private static Dictionary<string, nint>? _found;

    /// <summary>The address of a GLFW function, or 0 when it cannot be found.</summary>
    public static nint Find(string name)
    {
        _found ??= Load();
        return _found.GetValueOrDefault(name);
    }

    private static Dictionary<string, nint> Load()
    {
        var found = new Dictionary<string, nint>();
        if (!OperatingSystem.IsLinux()) return found;
        try
        {
            if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                || MappedFile(anchor) is not { } file)
                return found;
            var symbols = ElfFunctions(File.ReadAllBytes(file));
            if (!symbols.TryGetValue(Anchor, out var anchorOffset)) return found;
            foreach (var (name, offset) in symbols)
                if (name.StartsWith("glfw", StringComparison.Ordinal)) found[name] = anchor - (nint)anchorOffset + (nint)offset;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            found.Clear();
        }
        return found;
    }

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var path = line.IndexOf('/');
            if (dash < 0 || space < dash || path < 0) continue;
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end) return line[path..];
        }
        return null;
    }

    /// <summary>Every function named in a 64-bit little-endian ELF file's symbol table, with its address in the file's own layout.</summary>
    private static Dictionary<string, ulong> ElfFunctions(byte[] elf)
    {
        var functions = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return functions;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3a));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3c));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = elf.AsSpan((int)(sections + (long)i * sectionSize), sectionSize);
            const uint symbolTable = 2;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != symbolTable) continue;
            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            var names = elf.AsSpan((int)(sections + (long)link * sectionSize), sectionSize);
            var namesOffset = (int)BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]);
            for (var at = offset; at + entrySize <= offset + size; at += entrySize)
            {
                var symbol = elf.AsSpan(at, entrySize);
                const int function = 2;
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xf) != function || value == 0) continue;
                var nameStart = namesOffset + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var nameLength = Array.IndexOf(elf, (byte)0, nameStart) - nameStart;
                functions.TryAdd(System.Text.Encoding.ASCII.GetString(elf, nameStart, nameLength), value);
            }
        }
        return functions;
    }
}
