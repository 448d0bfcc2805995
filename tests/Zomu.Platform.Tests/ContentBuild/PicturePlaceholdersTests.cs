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

    private static readonly Lazy<SortedDictionary<string, byte[]>> Built = new(() => UpdateContentWriter.BuildBundles(RepositoryContent.Folder));

    private static byte[] Picture(string bundleName)
    {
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
        Assert.Contains("mon_slime_head", named.Keys);
        Assert.Contains("buff_2001", named.Keys);
        var faults = new List<string>();
        foreach (var (name, source) in named)
        {
            var icon = (PicturePlaceholders.IconPrefix + name + ".png.ab").ToLowerInvariant();
            var texture = (PicturePlaceholders.TexturePrefix + name + ".png.ab").ToLowerInvariant();
            if (!Built.Value.ContainsKey(icon) || !Built.Value.ContainsKey(texture))
            {
                faults.Add(source + " names \"" + name + "\", which has no picture");
                continue;
            }
            var bytes = Picture(icon);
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
        Assert.NotEmpty(addresses);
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
        var picture = new Regex("icon|texture|picture|image|img|halfbody|portrait", RegexOptions.IgnoreCase);
        var undeclared = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "config"), "*.txt"))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            if (table is "LanguageCfg" or "WorldRule") continue;
            var header = File.ReadLines(file).First().Split('\t');
            undeclared.AddRange(header.Where(h => picture.IsMatch(h)).Select(h => table + "." + h).Where(c => !declared.Contains(c)));
        }
        Assert.Empty(undeclared);
    }

    [Theory]
    [InlineData("buff_2001", "B", "2001")]
    [InlineData("mon_slime_head", "MSH", "")]
    [InlineData("item_10008", "I", "10008")]
    [InlineData("order_diamond_1234567", "OD", "34567")]
    [InlineData("pool_banner_1_", "PB", "1")]
    public void A_stand_in_is_labelled_with_its_words_initials_and_its_number(string name, string letters, string number) =>
        Assert.Equal((letters, number), PicturePlaceholders.Label(name));

    [Fact]
    public void Stand_ins_of_different_names_differ_and_one_name_draws_the_same_every_time()
    {
        var names = PicturePlaceholders.Named(RepositoryContent.Folder).Keys
            .Where(n => !File.Exists(Path.Combine(RepositoryContent.Folder, "icons", n + ".png")) && !File.Exists(Path.Combine(RepositoryContent.Folder, "textures", n + ".png")))
            .ToList();
        Assert.True(names.Count > 50, "stand-ins made: " + names.Count);
        var pictures = names.ToDictionary(n => n, PicturePlaceholders.Tile);
        Assert.Equal(names.Count, pictures.Values.Select(Convert.ToBase64String).Distinct().Count());
        Assert.Equal(pictures["mon_slime_head"], PicturePlaceholders.Tile("mon_slime_head"));
        // the two neighbours of one set differ in hue as well as in label
        Assert.NotEqual(PicturePlaceholders.Hue("item_3"), PicturePlaceholders.Hue("item_4"));
    }
}
