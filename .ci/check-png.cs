// Checks that a screenshot is a real frame: a decodable PNG that is not one flat colour.
// Usage: dotnet run .ci/check-png.cs -- FILE [MIN_COLOURS]
using System.Buffers.Binary;
using System.IO.Compression;

if (args.Length < 1) { Console.Error.WriteLine("usage: check-png FILE [MIN_COLOURS]"); return 2; }
var minColours = args.Length > 1 ? int.Parse(args[1]) : 8;
var data = File.ReadAllBytes(args[0]);
byte[] sig = { 137, 80, 78, 71, 13, 10, 26, 10 };
if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(sig)) { Console.Error.WriteLine("not a PNG"); return 1; }
int pos = 8, width = 0, height = 0, colourType = 0, bitDepth = 0;
using var idat = new MemoryStream();
while (pos + 8 <= data.Length)
{
    var len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
    var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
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
        idat.Write(body);
    }
    else if (type == "IEND")
    {
        break;
    }
    pos += 12 + len;
}
if (bitDepth != 8 || (colourType != 2 && colourType != 6)) { Console.Error.WriteLine($"unsupported PNG: depth {bitDepth}, colour type {colourType}"); return 1; }
var bpp = colourType == 6 ? 4 : 3;
idat.Position = 0;
using var z = new ZLibStream(idat, CompressionMode.Decompress);
var stride = width * bpp;
var prev = new byte[stride];
var cur = new byte[stride];
var counts = new Dictionary<int, int>();
for (var y = 0; y < height; y++)
{
    var filter = z.ReadByte();
    z.ReadExactly(cur);
    for (var i = 0; i < stride; i++)
    {
        int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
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
        var key = cur[x * bpp] << 16 | cur[x * bpp + 1] << 8 | cur[x * bpp + 2];
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }
    (prev, cur) = (cur, prev);
}
var total = width * height;
var dominant = counts.Values.Max();
Console.WriteLine($"{args[0]}: {width}x{height}, {counts.Count} colours, dominant colour {100.0 * dominant / total:F1}%");
if (counts.Count < minColours || dominant > total * 0.995) { Console.Error.WriteLine("the frame is (nearly) one flat colour"); return 1; }
return 0;

static int Paeth(int a, int b, int c)
{
    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
