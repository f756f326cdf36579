// Prints the oldest macOS version that every Mach-O file under a folder runs on: the highest minimum
// that their load commands state, for the app's LSMinimumSystemVersion. Universal files are read slice
// by slice. Usage: dotnet run tools/macos/minimum-version.cs -- FOLDER
using System.Buffers.Binary;

const uint Magic64 = 0xFEEDFACF, FatMagic = 0xCAFEBABE;
const uint BuildVersion = 0x32, VersionMinMacOS = 0x24;

var highest = new Version(0, 0);
foreach (var file in Directory.EnumerateFiles(args[0], "*", SearchOption.AllDirectories))
{
    var bytes = File.ReadAllBytes(file);
    if (bytes.Length < 32) continue;
    foreach (var slice in Slices(bytes))
        foreach (var minimum in Minimums(bytes.AsSpan(slice)))
            if (minimum > highest) highest = minimum;
}
if (highest == new Version(0, 0))
{
    Console.Error.WriteLine($"minimum-version: no Mach-O file under {args[0]} states a minimum");
    return 1;
}
Console.WriteLine(highest);
return 0;

static IEnumerable<int> Slices(byte[] bytes)
{
    if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) == Magic64) return [0];
    if (BinaryPrimitives.ReadUInt32BigEndian(bytes) != FatMagic) return [];
    var count = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
    return Enumerable.Range(0, (int)count).Select(i => (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8 + 20 * i + 8)));
}

static List<Version> Minimums(ReadOnlySpan<byte> image)
{
    var found = new List<Version>();
    if (BinaryPrimitives.ReadUInt32LittleEndian(image) != Magic64) return found;
    var commands = BinaryPrimitives.ReadUInt32LittleEndian(image[16..]);
    var at = 32;
    for (var i = 0; i < commands; i++)
    {
        var command = BinaryPrimitives.ReadUInt32LittleEndian(image[at..]);
        var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 4)..]);
        // build_version: platform, then minos; version_min_macosx: version. Both packed as major.minor.patch in 16.8.8 bits.
        var packed = command switch
        {
            BuildVersion => BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 12)..]),
            VersionMinMacOS => BinaryPrimitives.ReadUInt32LittleEndian(image[(at + 8)..]),
            _ => 0u,
        };
        if (packed != 0) found.Add(new Version((int)(packed >> 16), (int)(packed >> 8 & 0xFF)));
        at += size;
    }
    return found;
}
