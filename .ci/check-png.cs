// Checks that screenshots are real frames: decodable PNGs that are not one flat colour.
// Usage: dotnet run .ci/check-png.cs -- FILE... [--min-colours N]
// One run checks every file it is given (a run costs seconds to start), a line each; it fails if any fails.
using System.Buffers.Binary;
using System.IO.Compression;

var files = new List<string>();
var minColours = 8;
// All arguments are read before any file is checked, so --min-colours applies to every file
// wherever it stands. Given last, without a number, it is taken as a file name.
for (var k = 0; k < args.Length; k++)
{
    if (args[k] == "--min-colours" && k + 1 < args.Length) minColours = int.Parse(args[++k]);
    else files.Add(args[k]);
}
if (files.Count == 0) { Console.Error.WriteLine("usage: check-png FILE... [--min-colours N]"); return 2; }
var failed = 0;
foreach (var file in files)
{
    // A damaged or unreadable file counts as failed, and the loop goes on to the next one.
    try
    {
        if (!Check(file, minColours)) failed++;
    }
    catch (Exception e) when (e is IOException or InvalidDataException or ArgumentOutOfRangeException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{file}: {e.Message}");
        failed++;
    }
}
return failed == 0 ? 0 : 1;

static bool Check(string file, int minColours)
{
    var data = File.ReadAllBytes(file);
    byte[] sig = { 137, 80, 78, 71, 13, 10, 26, 10 };
    if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(sig)) { Console.Error.WriteLine($"{file}: not a PNG"); return false; }
    int pos = 8, width = 0, height = 0, colourType = 0, bitDepth = 0;
    using var idat = new MemoryStream();
    while (pos + 8 <= data.Length)
    {
        var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
        var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
        // A negative length, or one that runs past the end of the data, throws
        // ArgumentOutOfRangeException here, which the caller reports as this file's failure.
        var body = data.AsSpan(pos + 8, len);
        if (type == "IHDR")
        {
            width = BinaryPrimitives.ReadInt32BigEndian(body);
            height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            bitDepth = body[8];
            colourType = body[9];
        }
        else if (type == "IDAT")
        {
            // The IDAT chunks are pieces of one zlib stream, so they are joined before anything is
            // inflated.
            idat.Write(body);
        }
        else if (type == "IEND")
        {
            break;
        }
        // Besides its body a chunk has 12 bytes: length, type and a checksum, which is skipped
        // unverified.
        pos += 12 + len;
    }
    // Without an IHDR chunk both values are still 0, so such a file is turned away here too.
    if (bitDepth != 8 || (colourType != 2 && colourType != 6)) { Console.Error.WriteLine($"{file}: unsupported PNG: depth {bitDepth}, colour type {colourType}"); return false; }
    var bpp = colourType == 6 ? 4 : 3;
    idat.Position = 0;
    using var z = new ZLibStream(idat, CompressionMode.Decompress);
    var stride = width * bpp;
    // Starts all zero, which is what the filters expect as the row above the first one.
    var prev = new byte[stride];
    var cur = new byte[stride];
    var counts = new Dictionary<int, int>();
    for (var y = 0; y < height; y++)
    {
        var filter = z.ReadByte();
        z.ReadExactly(cur);
        for (var i = 0; i < stride; i++)
        {
            // Left, above and upper left, at the same byte of the neighbouring pixel. The left one
            // is already unfiltered because the row is rebuilt in place from left to right.
            int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            // The byte casts wrap modulo 256, as the filters require: 200 + 100 gives 44.
            cur[i] = filter switch
            {
                0 => cur[i],
                1 => (byte)(cur[i] + a),
                2 => (byte)(cur[i] + b),
                3 => (byte)(cur[i] + (a + b) / 2),
                4 => (byte)(cur[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException("bad filter " + filter),
            };
        }
        for (var x = 0; x < width; x++)
        {
            // Alpha is left out, so pixels that differ only in transparency count as one colour.
            var key = cur[x * bpp] << 16 | cur[x * bpp + 1] << 8 | cur[x * bpp + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        (prev, cur) = (cur, prev);
    }
    var total = width * height;
    var dominant = counts.Values.Max();
    Console.WriteLine($"{file}: {width}x{height}, {counts.Count} colours, dominant colour {100.0 * dominant / total:F1}%");
    // In a frame of 10,000 pixels, 9,951 of one colour fail and 9,950 pass.
    if (counts.Count < minColours || dominant > total * 0.995) { Console.Error.WriteLine($"{file}: the frame is (nearly) one flat colour"); return false; }
    return true;
}

static int Paeth(int a, int b, int c)
{
    // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 10 the
    // estimate is 20, so b is returned.
    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
