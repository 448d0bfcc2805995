using System.IO.Compression;
using System.Text.RegularExpressions;
using StbImageSharp;
using Zomu.ContentBuild;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.ContentBuild;

/// <summary>
/// Every picture a table row names is in the built sample content, on the icon road and the texture road alike,
/// and the stand-ins the build makes for the ones the content lacks are each a picture of their own.
/// </summary>
[Collection("EngineLog")]
public sealed class PicturePlaceholdersTests
{
    // the content server's advert that is missing on purpose: the road of a picture that fails is played on it
    private const string MissingAdvert = "adverts/missing.png";

    /// <summary>
    /// The build runs on first use and its result is shared by the tests, which only read it. If it
    /// throws, Lazy keeps the exception, and each test that needs the bundles fails with it.
    /// </summary>
    private static readonly Lazy<SortedDictionary<string, byte[]>> Built = new(() => UpdateContentWriter.BuildBundles(RepositoryContent.Folder));

    private static byte[] Picture(string bundleName)
    {
        // Bundle names are in lower case, so callers lower the name they put together before
        // asking.
        Assert.True(Built.Value.TryGetValue(bundleName, out var bundle), "no bundle " + bundleName);
        using var archive = new ZipArchive(new MemoryStream(bundle), ZipArchiveMode.Read);
        using var stream = archive.Entries.Single().Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    [Fact]
    public void Every_picture_a_table_row_names_is_packed_on_both_roads_as_one_picture()
    {
        var named = PicturePlaceholders.Named(RepositoryContent.Folder);
        // Two names known to be in the tables guard against a scan that finds too little, with
        // which the loop below would pass without checking much.
        Assert.Contains("mon_slime_head", named.Keys);
        Assert.Contains("buff_2001", named.Keys);
        var faults = new List<string>();
        foreach (var (name, source) in named)
        {
            var icon = (PicturePlaceholders.IconPrefix + name + ".png.ab").ToLowerInvariant();
            var texture = (PicturePlaceholders.TexturePrefix + name + ".png.ab").ToLowerInvariant();
            if (!Built.Value.ContainsKey(icon) || !Built.Value.ContainsKey(texture))
            {
                // A missing picture is noted together with the table field that names it, and the
                // loop goes on, so one run reports them all.
                faults.Add(source + " names \"" + name + "\", which has no picture");
                continue;
            }
            var bytes = Picture(icon);
            // Both roads must hold the same bytes, so decoding one of them is enough.
            Assert.Equal(bytes, Picture(texture));
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            Assert.True(image.Width > 0 && image.Height > 0, name);
        }
        Assert.Empty(faults);
        // a picture the content holds is itself on both roads, not a stand-in
        Assert.Equal(File.ReadAllBytes(Path.Combine(RepositoryContent.Folder, "icons", "item_1.png")), Picture("prefabs/textures/update/item_1.png.ab"));
    }

    [Fact]
    public void Every_advert_address_a_table_row_names_is_served_by_the_content()
    {
        var addresses = PicturePlaceholders.Named(RepositoryContent.Folder, PicturePlaceholders.Addresses);
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(addresses);
        // An address is a path relative to the content folder. The advert that is missing on
        // purpose is the one exception.
        Assert.All(addresses.Keys.Where(a => a != MissingAdvert), address => Assert.True(File.Exists(Path.Combine(RepositoryContent.Folder, address)), address));
    }

    [Fact]
    public void Every_table_cell_that_looks_like_a_picture_is_declared_so_no_picture_cell_goes_unchecked()
    {
        // the card table's pictures are the card placeholders' own
        var declared = PicturePlaceholders.Fields.Concat(PicturePlaceholders.Addresses)
            .SelectMany(t => t.Value.Select(f => t.Key + "." + f))
            .Concat(["CardCfg.icon", "CardCfg.halfBody", "CardCfg.QiYueIcon"])
            .ToHashSet(StringComparer.Ordinal);
        // The words match anywhere in a field name and in either case, so freeIcon is caught by
        // "icon" and imgName by "img". A new field that matches must be declared, or this test
        // fails.
        var picture = new Regex("icon|texture|picture|image|img|halfbody|portrait", RegexOptions.IgnoreCase);
        var undeclared = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "config"), "*.txt"))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            // These two tables are left out of the search, so a matching field name in them needs
            // no declaration.
            if (table is "LanguageCfg" or "WorldRule") continue;
            var header = File.ReadLines(file).First().Split('\t');
            undeclared.AddRange(header.Where(h => picture.IsMatch(h)).Select(h => table + "." + h).Where(c => !declared.Contains(c)));
        }
        Assert.Empty(undeclared);
    }

    [Fact]
    public void A_backdrop_stand_in_is_wide_with_its_mark_a_small_part_of_it_so_stretched_it_leaves_the_text_clear()
    {
        var named = PicturePlaceholders.Named(RepositoryContent.Folder);
        var backdrop = named.First(n => PicturePlaceholders.Wide.Contains(n.Value)).Key;
        var built = ImageResult.FromMemory(Picture((PicturePlaceholders.TexturePrefix + backdrop + ".png.ab").ToLowerInvariant()), ColorComponents.RedGreenBlueAlpha);
        // The width must be at least 1.6 times the height, in whole numbers: at a height of 200
        // the least width is 320.
        Assert.True(built.Width >= built.Height * 16 / 10, $"{backdrop} is {built.Width}x{built.Height}, not wide");

        var light = Light(PicturePlaceholders.Tile(backdrop, PicturePlaceholders.Kind.Picture, wide: true));
        // Turns the position in the flat mask into column and row: at a width of 320, index 650 is
        // column 10 of row 2. The width is that of the built picture, so the tile drawn here must
        // have the same size.
        var lit = Enumerable.Range(0, light.Length).Where(i => light[i]).Select(i => (x: i % built.Width, y: i / built.Width)).ToList();
        Assert.NotEmpty(lit);
        var (w, h) = (lit.Max(p => p.x) - lit.Min(p => p.x), lit.Max(p => p.y) - lit.Min(p => p.y));
        // The spans are last minus first, so columns 10 to 19 count as 9. For 320x200 the mark
        // must span less than 53 by 50.
        Assert.True(w < built.Width / 6 && h < built.Height / 4, $"the mark spans {w}x{h} of {built.Width}x{built.Height}");
    }

    // where a tile is near white: the mark (and any text), never the tile's own hues, which are always far from grey
    private static bool[] Light(byte[] png)
    {
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var light = new bool[image.Width * image.Height];
        // The darkest of the three channels decides, so a pixel is light only when red, green and
        // blue are all above 230: 255, 255, 240 counts and 255, 255, 200 does not. Alpha is not
        // looked at.
        for (var i = 0; i < light.Length; i++) light[i] = Math.Min(image.Data[i * 4], Math.Min(image.Data[(i * 4) + 1], image.Data[(i * 4) + 2])) > 230;
        return light;
    }

    /// <summary>
    /// Zip stops at the shorter mask, so the count covers whole tiles only when both have the same
    /// size.
    /// </summary>
    private static int Differing(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);

    [Theory]
    [InlineData("item_10101", "ItemCfg.icon", "item_10801", "ItemCfg.icon")]
    [InlineData("boss_world_1", "WorldBossCfg.icon", "mon_slime_head", "MonsterCfg.icon")]
    [InlineData("pf_free_icon", "BattlePassCfg.freeIcon", "DB_1", "FixedActivityCfg.giftImage")]
    public void Stand_ins_of_one_kind_carry_the_same_mark_and_no_id_of_their_own(string name, string source, string other, string otherSource)
    {
        // The kind comes from the table field, not from the picture's name. The pairs include
        // fields of different tables that must share a kind.
        var kind = PicturePlaceholders.KindOf(source);
        Assert.Equal(kind, PicturePlaceholders.KindOf(otherSource));
        var mark = Light(PicturePlaceholders.Tile(name, kind));
        var otherMark = Light(PicturePlaceholders.Tile(other, kind));
        Assert.True(mark.Count(l => l) > 200, name + " has no mark");
        // only soft edges may fall either side of the line between hues
        Assert.True(Differing(mark, otherMark) < mark.Count(l => l) / 25, name + " and " + other + " differ in what they show");
    }

    [Fact]
    public void Each_kind_has_a_mark_of_its_own()
    {
        // One name is used for all the kinds, so only the kind can make the tiles differ. The
        // kinds come from the enum itself, so a new one is tested without a change here.
        var marks = Enum.GetValues<PicturePlaceholders.Kind>().Select(k => (k, mark: Light(PicturePlaceholders.Tile("item_1", k)))).ToList();
        foreach (var (kind, mark) in marks)
        {
            // Taking only greater kinds compares each pair once and never a kind with itself.
            foreach (var (otherKind, otherMark) in marks.Where(m => m.k > kind))
                Assert.True(Differing(mark, otherMark) > 100, kind + " and " + otherKind + " look alike");
        }
        Assert.Equal(PicturePlaceholders.Kind.Goods, PicturePlaceholders.KindOf("EquipCfg.icon"));
        Assert.Equal(PicturePlaceholders.Kind.Picture, PicturePlaceholders.KindOf("OperActivityCfg.imgName"));
    }

    [Fact]
    public void Stand_ins_of_different_names_differ_and_one_name_draws_the_same_every_time()
    {
        var names = PicturePlaceholders.Named(RepositoryContent.Folder).Keys
            .Where(n => !File.Exists(Path.Combine(RepositoryContent.Folder, "icons", n + ".png")) && !File.Exists(Path.Combine(RepositoryContent.Folder, "textures", n + ".png")))
            .ToList();
        Assert.True(names.Count > 50, "stand-ins made: " + names.Count);
        // The same kind is passed for all of them, whatever their field, so that the name alone
        // has to make the tiles differ.
        var pictures = names.ToDictionary(n => n, n => PicturePlaceholders.Tile(n, PicturePlaceholders.Kind.Goods));
        // Byte arrays are compared by reference, so the pictures are grouped by their Base64 text.
        // A failure then lists the names that share a picture.
        var alike = pictures.GroupBy(p => Convert.ToBase64String(p.Value)).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(p => p.Key)));
        Assert.Empty(alike);
        // Drawn a second time and compared byte for byte; a tile that depended on chance or on
        // earlier calls would fail.
        Assert.Equal(pictures["mon_slime_head"], PicturePlaceholders.Tile("mon_slime_head", PicturePlaceholders.Kind.Goods));
        // the two neighbours of one set differ in hue
        Assert.NotEqual(PicturePlaceholders.Hue("item_3"), PicturePlaceholders.Hue("item_4"));
    }
}
