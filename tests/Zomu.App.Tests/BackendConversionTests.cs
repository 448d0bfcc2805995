/*
 * Checks the values the engine converts for the Raylib backend: character ranges, sound samples,
 * texture filters, colours and font files. The collection test wraps the installed font with
 * Collection, reads it back through SystemFonts.ReadFontBytes and compares both sides with Tables.
 * Both tests that look for the system font also pass on a machine without one: the first then
 * checks the error message, the second returns early.
 */
using Zomu.Platform;
using Zomu.Platform.Raylib;

namespace Zomu.App.Tests;

public class BackendConversionTests
{
    [Fact]
    public void A_fontconfig_charset_answers_which_characters_a_font_has()
    {
        // Entries are hexadecimal, a single code point or a range with both ends included. The
        // entries "junk" and "zz-1" are passed over without spoiling the valid ones around them.
        var ranges = CodepointRanges.Parse(" 20-7e a0-2e9 4e00-9fff 1f600 junk zz-1 ");
        foreach (var cp in new[] { 0x20, 'A', 0x7e, 0xa0, 0x2e9, 0x4e00, 0x6587, 0x9fff, 0x1f600 }) Assert.True(ranges.Contains(cp), $"{cp:x}");
        // Most of these lie one step outside a range, such as 0x1f before 20 and 0x7f after 7e, so
        // an end that is off by one shows up here.
        foreach (var cp in new[] { 0x1f, 0x7f, 0x2ea, 0x3000, 0xa000, 0x1f601 }) Assert.False(ranges.Contains(cp), $"{cp:x}");
        Assert.False(CodepointRanges.Parse("").Contains('A'));
        Assert.True(CodepointRanges.All.Contains(0x10FFFF));
    }

    [Fact]
    public void Samples_become_16_bit_pcm_clipped_at_the_ends()
    {
        // Samples are scaled by 32767 and then clipped to the range of a short. So -1 gives
        // -32767, while -7 goes past the end and stops at -32768. 0.5 gives 16383.5, rounded to
        // 16384, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32768, 0 },
            PcmConverter.ToPcm16([0f, 1f, -1f, 0.5f, 3f, -7f, float.NaN]));
    }

    [Fact]
    public void A_textures_filter_mode_reaches_the_upload_and_a_later_change_is_set_again()
    {
        var texture = new Zomu.Platform.Resources.Texture2D("sheet", 1, 1, new byte[4]);
        Assert.Equal(Raylib_cs.TextureFilter.Bilinear, TextureCache.Filter(texture.filterMode));
        // Refilter compares the texture's mode with the one it was uploaded with, and null means
        // there is nothing to set.
        Assert.Null(TextureCache.Refilter(texture, Zomu.Platform.Resources.FilterMode.Bilinear));

        texture.filterMode = Zomu.Platform.Resources.FilterMode.Point;
        Assert.Equal(Raylib_cs.TextureFilter.Point, TextureCache.Filter(texture.filterMode));
        // uploaded bilinear before the mode changed: the next draw sets point
        Assert.Equal(Raylib_cs.TextureFilter.Point, TextureCache.Refilter(texture, Zomu.Platform.Resources.FilterMode.Bilinear));
        Assert.Null(TextureCache.Refilter(texture, Zomu.Platform.Resources.FilterMode.Point));
        Assert.Equal(Raylib_cs.TextureFilter.Trilinear, TextureCache.Filter(Zomu.Platform.Resources.FilterMode.Trilinear));
    }

    [Fact]
    public void Grey_keeps_brightness_and_alpha()
    {
        var grey = Colors.Grey(new Color(1f, 0f, 0f, 0.5f));
        // Pure red keeps only red's share of the brightness, 0.299. The three shares add up to 1,
        // which is why white stays at 1 below.
        Assert.Equal(0.299f, grey.r, 3);
        Assert.Equal(grey.r, grey.g);
        Assert.Equal(grey.r, grey.b);
        Assert.Equal(0.5f, grey.a);
        Assert.Equal(1f, Colors.Grey(Color.white).r, 3);
        // Channels outside 0 to 1 are clamped before they become bytes: 2 gives 255 and -1 gives
        // 0. In between they are rounded, so 0.5 * 255 = 127.5 gives 128.
        var c = Colors.ToRaylib(new Color(2f, -1f, 0.5f, 1f));
        Assert.Equal((byte)255, c.R);
        Assert.Equal((byte)0, c.G);
        Assert.Equal((byte)128, c.B);
    }

    [Fact]
    public void The_system_font_is_found_with_its_coverage_or_the_error_names_the_package()
    {
        try
        {
            var font = SystemFonts.LocatePrimary();
            Assert.True(File.Exists(font.Path));
            Assert.True(font.Coverage.Contains('A'));
        }
        catch (FontNotFoundException e)
        {
            // Without a font the test passes only if the message tells the user which package to
            // install.
            Assert.Contains(SystemFonts.PrimaryPackage, e.Message);
        }
    }
}

public class FontCollectionTests
{
    /// <summary>A one-font collection made from a single font: the header in front, table offsets moved past it.</summary>
    private static byte[] Collection(byte[] font)
    {
        // Four fields of four bytes each: the tag, the version, the number of fonts and the offset
        // of the one font.
        const int header = 16;
        var ttc = new byte[header + font.Length];
        "ttcf"u8.CopyTo(ttc);
        // The format is big-endian throughout. Version 1.0 goes to byte 4, the font count to byte
        // 8, and the place where the font starts, 16, to byte 12.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(4), 0x00010000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 1);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), header);
        font.CopyTo(ttc, header);
        var tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // A font starts with 12 bytes of its own header, then one 16-byte record per table
            // with the table's offset at byte 8 of the record. The first offset is thus at 16 + 12
            // + 8 = 36, the second at 52.
            var at = header + 12 + 16 * i + 8;
            var offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(at));
            // Table offsets count from the start of the file, not of the font, so each grows by
            // the 16 bytes put in front: 300 becomes 316.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(at), offset + header);
        }
        return ttc;
    }

    /// <summary>
    /// Maps each table's tag to a copy of its bytes. It expects a single font, whose table records
    /// begin at byte 12 of the file, and so can't be given a collection.
    /// </summary>
    private static Dictionary<string, byte[]> Tables(byte[] file)
    {
        var tables = new Dictionary<string, byte[]>();
        var count = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            var offset = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            tables[tag] = file.AsSpan(offset, length).ToArray();
        }
        return tables;
    }

    [Fact]
    public void The_first_font_of_a_collection_reads_as_a_single_font_with_the_same_tables()
    {
        FontFile font;
        try { font = SystemFonts.LocatePrimary(); }
        catch (FontNotFoundException) { return; } // nothing to build the collection from on this machine
        var original = File.ReadAllBytes(font.Path);
        var path = Path.Combine(Path.GetTempPath(), $"zomu-{Guid.NewGuid():N}.ttc");
        File.WriteAllBytes(path, Collection(original));
        try
        {
            var read = SystemFonts.ReadFontBytes(path);
            // The first four bytes must be the font's own and not the collection's "ttcf" tag.
            Assert.Equal(original.AsSpan(0, 4).ToArray(), read.AsSpan(0, 4).ToArray());
            var expected = Tables(original);
            // Tables follows the offsets from the start of the bytes read, so this works only if
            // ReadFontBytes has adjusted them to the unwrapped font.
            var actual = Tables(read);
            // Tags and contents are compared rather than whole files, so the order and placing of
            // the tables may differ.
            Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
            foreach (var (tag, bytes) in expected) Assert.Equal(bytes, actual[tag]);
            // A file that is already a single font must come back byte for byte.
            Assert.Equal(original, SystemFonts.ReadFontBytes(font.Path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
