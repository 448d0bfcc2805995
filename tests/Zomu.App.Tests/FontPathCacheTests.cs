using Zomu.Platform.Raylib;

namespace Zomu.App.Tests;

/// <summary>
/// The fonts a start found, kept for the next: read back as they were written while their files stand unchanged,
/// and not used at all once a file changed, went or the record is broken, so the start looks the font up again.
/// </summary>
public sealed class FontPathCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zomu-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Font(string name, string bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, bytes);
        return path;
    }

    [Fact]
    public void Kept_fonts_read_back_with_their_coverage_while_their_files_are_unchanged()
    {
        var cache = Path.Combine(_folder, "data", "fonts.txt");
        var primary = new FontFile("DejaVu Sans", Font("a.ttf", "primary"), CodepointRanges.Parse("20-7e a0-2e9 2ec"));
        var fallback = new FontFile("Droid Sans Fallback", Font("b.ttf", "fallback"), CodepointRanges.Parse("4e00-9fff 3000"));
        FontPathCache.Write(cache, primary, fallback);

        var readPrimary = FontPathCache.Read(cache, FontPathCache.Primary)!;
        var readFallback = FontPathCache.Read(cache, FontPathCache.Fallback)!;
        Assert.Equal((primary.Family, primary.Path), (readPrimary.Family, readPrimary.Path));
        Assert.Equal((fallback.Family, fallback.Path), (readFallback.Family, readFallback.Path));
        foreach (var c in new[] { 0x20, 0x7e, 0x2ec, 0x1f, 0x2ea, 0x2ed })
            Assert.Equal(primary.Coverage.Contains(c), readPrimary.Coverage.Contains(c));
        Assert.True(readFallback.Coverage.Contains(0x3000) && readFallback.Coverage.Contains(0x6c34) && !readFallback.Coverage.Contains(0x41));

        // without a fallback the record holds none, and a start looks for one again
        FontPathCache.Write(cache, primary, null);
        Assert.NotNull(FontPathCache.Read(cache, FontPathCache.Primary));
        Assert.Null(FontPathCache.Read(cache, FontPathCache.Fallback));
    }

    [Fact]
    public void A_font_whose_file_changed_or_went_and_a_broken_record_are_looked_up_again()
    {
        var cache = Path.Combine(_folder, "fonts.txt");
        var path = Font("a.ttf", "primary");
        FontPathCache.Write(cache, new FontFile("DejaVu Sans", path, CodepointRanges.All), null);
        File.AppendAllText(path, " grown");
        Assert.Null(FontPathCache.Read(cache, FontPathCache.Primary));

        FontPathCache.Write(cache, new FontFile("DejaVu Sans", path, CodepointRanges.All), null);
        File.Delete(path);
        Assert.Null(FontPathCache.Read(cache, FontPathCache.Primary));

        File.WriteAllText(cache, "primary\tDejaVu Sans\t" + Font("c.ttf", "x") + "\tnot-a-size\t0\t20-7e\n");
        Assert.Null(FontPathCache.Read(cache, FontPathCache.Primary));
        Assert.Null(FontPathCache.Read(Path.Combine(_folder, "none.txt"), FontPathCache.Primary));
        Assert.Null(FontPathCache.Read(null, FontPathCache.Primary));
    }
}
