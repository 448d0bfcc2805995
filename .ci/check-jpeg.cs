// Checks that a file is a JPEG of the given size, from its start-of-frame marker.
// Usage: dotnet run .ci/check-jpeg.cs -- FILE WIDTH HEIGHT
if (args.Length < 3) { Console.Error.WriteLine("usage: check-jpeg FILE WIDTH HEIGHT"); return 2; }
var data = File.ReadAllBytes(args[0]);
if (data.Length < 4 || data[0] != 0xFF || data[1] != 0xD8) { Console.Error.WriteLine(args[0] + ": not a JPEG"); return 1; }
var pos = 2;
while (pos + 9 < data.Length)
{
    if (data[pos] != 0xFF) { pos++; continue; }
    var marker = data[pos + 1];
    var length = (data[pos + 2] << 8) | data[pos + 3];
    // baseline, extended and progressive frames carry the size
    if (marker is 0xC0 or 0xC1 or 0xC2)
    {
        var height = (data[pos + 5] << 8) | data[pos + 6];
        var width = (data[pos + 7] << 8) | data[pos + 8];
        if (width == int.Parse(args[1]) && height == int.Parse(args[2])) { Console.WriteLine(args[0] + ": JPEG " + width + "x" + height); return 0; }
        Console.Error.WriteLine(args[0] + ": JPEG " + width + "x" + height + ", not " + args[1] + "x" + args[2]);
        return 1;
    }
    pos += 2 + length;
}
Console.Error.WriteLine(args[0] + ": no frame marker");
return 1;
