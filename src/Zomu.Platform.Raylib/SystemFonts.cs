using System.Buffers.Binary;
using System.ComponentModel;
using System.Diagnostics;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Finds the text fonts through fontconfig: DejaVu Sans for everything it covers, and a CJK font for the
/// characters it lacks where one is installed.
/// </summary>
public static class SystemFonts
{
    public const string PrimaryFamily = "DejaVu Sans";
    public const string PrimaryPackage = "fonts-dejavu-core";
    private const string KnownPrimaryPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly string[] FallbackFamilies =
        ["Noto Sans CJK SC", "Noto Sans CJK JP", "Droid Sans Fallback", "WenQuanYi Zen Hei", "WenQuanYi Micro Hei"];

    /// <summary>The primary font, or a <see cref="FontNotFoundException"/> naming the package to install.</summary>
    public static FontFile LocatePrimary()
    {
        var found = Match(PrimaryFamily, out var fontconfigMissing);
        if (found is not null) return found;
        if (fontconfigMissing && File.Exists(KnownPrimaryPath))
            return new FontFile(PrimaryFamily, KnownPrimaryPath, CodepointRanges.All);
        throw new FontNotFoundException(
            $"the text font '{PrimaryFamily}' was not found through fontconfig (fc-match); install the Debian package {PrimaryPackage}" +
            (fontconfigMissing ? " and fontconfig" : "") + $" (apt-get install {PrimaryPackage} fontconfig)");
    }

    /// <summary>The first installed CJK font, or null when there is none (those characters then show as missing glyphs).</summary>
    public static FontFile? LocateFallback()
    {
        foreach (var family in FallbackFamilies)
        {
            var found = Match(family, out var fontconfigMissing);
            if (found is not null) return found;
            if (fontconfigMissing) return null;
        }
        return null;
    }

    /// <summary>
    /// The bytes of a font file as the rasteriser reads them. A collection (.ttc) holds several fonts whose
    /// tables are addressed from the start of the file; copying the first font's table directory to the front
    /// makes the file read as that single font.
    /// </summary>
    public static byte[] ReadFontBytes(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // "ttcf"
        var first = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (first < 0 || first + 12 > data.Length) throw new InvalidDataException($"font collection '{path}' has a broken header");
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(first + 4));
        var length = 12 + 16 * tables;
        if (first + length > data.Length) throw new InvalidDataException($"font collection '{path}' has a broken table directory");
        Array.Copy(data, first, data, 0, length);
        return data;
    }

    /// <summary>What fontconfig gives for the family, when it really is that family (fc-match always answers with something).</summary>
    private static FontFile? Match(string family, out bool fontconfigMissing)
    {
        fontconfigMissing = false;
        string output;
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{family}\\n%{file}\\n%{charset}\\n");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start)!;
            output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) return null;
        }
        catch (Win32Exception)
        {
            fontconfigMissing = true;
            return null;
        }
        var lines = output.Split('\n');
        if (lines.Length < 3) return null;
        var families = lines[0].Split(',', StringSplitOptions.TrimEntries);
        if (!families.Any(f => f.Equals(family, StringComparison.OrdinalIgnoreCase))) return null;
        var path = lines[1].Trim();
        if (!File.Exists(path))
        {
            EngineLog.Warning($"fontconfig names '{path}' for '{family}', but there is no such file");
            return null;
        }
        return new FontFile(family, path, CodepointRanges.Parse(lines[2]));
    }
}
