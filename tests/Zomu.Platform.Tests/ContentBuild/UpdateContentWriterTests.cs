/*
 * Builds small content folders and checks the files that UpdateContentWriter.Write puts out for
 * them: versions 1 and 2 in the server folder and, when one is given, a folder of packaged assets.
 * Version 1 comes from the base sources and version 2 from the same sources with the overlay
 * applied. Fixture lays out the sources, a test may add pictures or web files, and the results are
 * read back through Files, Manifest, Listed and LanguageRows. Together the tests fix which bundles
 * are packaged, zipped or downloaded.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Zomu.ContentBuild;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.ContentBuild;

public sealed class UpdateContentWriterTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string Fixture()
    {
        // The smallest content the tests share: one view, one table, and an overlay that gives the
        // same table another text for ui_yes. The view is not in the overlay, so it must stay the
        // same in both versions.
        var content = _temp.File("content");
        Directory.CreateDirectory(Path.Combine(content, "ui", "Main"));
        Directory.CreateDirectory(Path.Combine(content, "config"));
        Directory.CreateDirectory(Path.Combine(content, UpdateContentWriter.OverlayFolder, "config"));
        File.WriteAllText(Path.Combine(content, "ui", "Main", "UI_MainCity.json"), "{\"name\":\"UI_MainCity\"}");
        File.WriteAllText(Path.Combine(content, "config", "LanguageCfg.txt"), "id\tsimplified_chinese\nui_yes\t是\n");
        File.WriteAllText(Path.Combine(content, UpdateContentWriter.OverlayFolder, "config", "LanguageCfg.txt"), "id\tsimplified_chinese\nui_yes\t好\n");
        return content;
    }

    /// <summary>
    /// Reads a whole folder into memory, keyed by relative path. Backslashes are turned into
    /// slashes so that the names in the tests hold on Windows too.
    /// </summary>
    private static IReadOnlyDictionary<string, byte[]> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllBytes);

    [Fact]
    public void The_same_sources_give_the_same_files()
    {
        var content = Fixture();
        // Both runs read the same sources but write to separate folders, so the second cannot pass
        // by finding the first one's files.
        UpdateContentWriter.Write(content, _temp.File("s1"), _temp.File("p1"));
        UpdateContentWriter.Write(content, _temp.File("s2"), _temp.File("p2"));
        var first = Files(_temp.File("s1"));
        var second = Files(_temp.File("s2"));
        // The names are compared before the contents, since the loop below walks only the first
        // run's files and would miss an extra one in the second.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (name, bytes) in first) Assert.Equal(bytes, second[name]);
        // Without pictures the packaged folder holds the manifest and three data bundles. The map
        // and plot bundles are there although the fixture has no such folders. Ordinal order puts
        // the capital M first.
        Assert.Equal(new[] { "ManifestMap.ab", "prefabs/config.ab", "prefabs/mapconfig.ab", "prefabs/plotconfig.ab" }, Files(_temp.File("p1")).Keys.Order(StringComparer.Ordinal));
        foreach (var (name, bytes) in Files(_temp.File("p1"))) Assert.Equal(bytes, Files(_temp.File("p2"))[name]);
    }

    [Fact]
    public void The_newer_version_changes_only_the_bundle_its_overlay_touches_and_keeps_the_zip_package()
    {
        // Each version has a folder of its own number under the server folder, with the platform's
        // folder inside it.
        var server = _temp.File("server");
        UpdateContentWriter.Write(Fixture(), server, null);
        var v1 = Files(Path.Combine(server, "1", "Android"));
        var v2 = Files(Path.Combine(server, "2", "Android"));

        Assert.NotEqual(v1["prefabs/config.ab"], v2["prefabs/config.ab"]);
        Assert.Equal(v1["prefabs/uiprefab/main/ui_maincity.prefab.ab"], v2["prefabs/uiprefab/main/ui_maincity.prefab.ab"]);
        // The zip belongs to version 1 and is carried over unchanged, though the config bundle
        // beside it is newer.
        Assert.Equal(v1["Android.zip"], v2["Android.zip"]);

        using var record = JsonDocument.Parse(v2["Android.txt"]);
        // The two numbers differ for that reason: the resources are at version 2 while the zip is
        // still the one of version 1. The size must be that of the zip actually there.
        Assert.Equal(2, record.RootElement.GetProperty("resVer").GetInt32());
        Assert.Equal(1, record.RootElement.GetProperty("zipVer").GetInt32());
        Assert.Equal(v2["Android.zip"].Length, record.RootElement.GetProperty("zipSize").GetInt32());

        using var map = JsonDocument.Parse(v2["UpdateABMap.ab"]);
        foreach (var entry in map.RootElement.EnumerateArray())
        {
            // An entry whose file was not written makes this look-up throw, so the map may list
            // only bundles that are there.
            var bytes = v2[entry.GetProperty("abName").GetString()!];
            // The hash is the MD5 of the file's bytes in upper-case hex, as Convert.ToHexString
            // writes it; lower case would not be equal.
            Assert.Equal(Convert.ToHexString(MD5.HashData(bytes)), entry.GetProperty("abHash").GetString());
            Assert.Equal(bytes.Length, entry.GetProperty("size").GetInt64());
        }

        using var zip = new ZipArchive(new MemoryStream(v2["Android.zip"]));
        Assert.Contains("prefabs/config.ab", zip.Entries.Select(e => e.FullName));
        Assert.Contains("prefabs/uiprefab/main/ui_maincity.prefab.ab", zip.Entries.Select(e => e.FullName));
    }

    /// <summary>
    /// Two by two pixels of four channels make 16 bytes, all set to the shade, alpha included.
    /// Different shades give different files, which is all the tests need.
    /// </summary>
    private static byte[] Picture(byte shade) => PngWriter.Encode(2, 2, Enumerable.Repeat(shade, 16).ToArray());

    /// <summary>
    /// Reads the bundle names with their dependenciesType. In these tests 1 marks a bundle found in
    /// the packaged assets and 0 one that is downloaded.
    /// </summary>
    private static List<(string name, int type)> Manifest(byte[] bytes)
    {
        using var map = JsonDocument.Parse(bytes);
        return map.RootElement.EnumerateArray().Select(e => (e.GetProperty("abName").GetString()!, e.GetProperty("dependenciesType").GetInt32())).ToList();
    }

    /// <summary>
    /// Gives the names in an update map, the bundles that are to be downloaded.
    /// </summary>
    private static List<string> Listed(byte[] map)
    {
        using var document = JsonDocument.Parse(map);
        return document.RootElement.EnumerateArray().Select(e => e.GetProperty("abName").GetString()!).ToList();
    }

    [Fact]
    public void Pictures_ship_in_the_packaged_assets_until_a_version_changes_one_which_is_then_downloaded()
    {
        var content = Fixture();
        Directory.CreateDirectory(Path.Combine(content, "icons"));
        Directory.CreateDirectory(Path.Combine(content, UpdateContentWriter.OverlayFolder, "icons"));
        File.WriteAllBytes(Path.Combine(content, "icons", "kept.png"), Picture(10));
        File.WriteAllBytes(Path.Combine(content, "icons", "redrawn.png"), Picture(20));
        // Only redrawn.png is in the overlay, so kept.png is the same in both versions and serves
        // as the control.
        File.WriteAllBytes(Path.Combine(content, UpdateContentWriter.OverlayFolder, "icons", "redrawn.png"), Picture(200));
        const string kept = "prefabs/icons/update/kept.png.ab", redrawn = "prefabs/icons/update/redrawn.png.ab";
        var server = _temp.File("server");
        UpdateContentWriter.Write(content, server, _temp.File("packaged"));
        var packaged = Files(_temp.File("packaged"));
        var v1 = Files(Path.Combine(server, "1", "Android"));
        var v2 = Files(Path.Combine(server, "2", "Android"));

        Assert.Contains(kept, packaged.Keys);
        Assert.Contains(redrawn, packaged.Keys);
        // The packaged manifest is that of version 1, since the packaged assets are made from the
        // base sources.
        Assert.Equal(packaged["ManifestMap.ab"], v1["ManifestMap.ab"]);
        Assert.Contains((kept, 1), Manifest(v1["ManifestMap.ab"]));
        Assert.Contains((redrawn, 1), Manifest(v1["ManifestMap.ab"]));
        // A view is not packaged even when a packaged folder is given; it goes into the zip
        // instead.
        Assert.Contains(("prefabs/uiprefab/main/ui_maincity.prefab.ab", 0), Manifest(v1["ManifestMap.ab"]));
        using (var zip = new ZipArchive(new MemoryStream(v1["Android.zip"])))
        {
            Assert.DoesNotContain(zip.Entries, e => e.FullName.StartsWith("prefabs/icons/", StringComparison.Ordinal));
            Assert.Contains("prefabs/uiprefab/main/ui_maincity.prefab.ab", zip.Entries.Select(e => e.FullName));
        }
        // The pictures are already in the packaged assets, so version 1 must not ask for them
        // again.
        Assert.DoesNotContain(Listed(v1["UpdateABMap.ab"]), n => n.StartsWith("prefabs/icons/", StringComparison.Ordinal));

        // the newer version redraws one picture: that one is downloaded and loaded from the resource root
        Assert.Contains(redrawn, Listed(v2["UpdateABMap.ab"]));
        Assert.DoesNotContain(kept, Listed(v2["UpdateABMap.ab"]));
        // The type goes from 1 to 0 for the redrawn picture alone. If it stayed 1, the packaged
        // picture with the old shade would be the one named.
        Assert.Contains((redrawn, 0), Manifest(v2["ManifestMap.ab"]));
        Assert.Contains((kept, 1), Manifest(v2["ManifestMap.ab"]));
        Assert.NotEqual(packaged[redrawn], v2[redrawn]);
        // The unchanged picture is not written to version 2 at all, as nothing there refers to a
        // copy of it.
        Assert.DoesNotContain(kept, v2.Keys);
    }

    [Fact]
    public void Without_a_packaged_folder_every_bundle_is_downloaded()
    {
        var content = Fixture();
        Directory.CreateDirectory(Path.Combine(content, "icons"));
        File.WriteAllBytes(Path.Combine(content, "icons", "kept.png"), Picture(10));
        var server = _temp.File("server");
        // Null means that there are no packaged assets, so the picture that was left out of the
        // update map in the test above must be listed here.
        UpdateContentWriter.Write(content, server, null);
        var v1 = Files(Path.Combine(server, "1", "Android"));
        Assert.Contains("prefabs/icons/update/kept.png.ab", Listed(v1["UpdateABMap.ab"]));
        // No entry may have type 1, for it would point at packaged assets that were not written.
        Assert.All(Manifest(v1["ManifestMap.ab"]), e => Assert.Equal(0, e.type));
    }

    [Fact]
    public void A_table_in_the_overlay_changes_the_base_table_row_by_row_and_keeps_rows_added_since()
    {
        var content = Fixture();
        File.WriteAllText(Path.Combine(content, "config", "LanguageCfg.txt"), "id\tsimplified_chinese\nui_yes\t是\nui_no\t否\n");
        // The overlay changes ui_yes, says nothing of ui_no and adds ui_new. Replacing the whole
        // file would lose ui_no.
        File.WriteAllText(Path.Combine(content, UpdateContentWriter.OverlayFolder, "config", "LanguageCfg.txt"), "id\tsimplified_chinese\nui_yes\t好\nui_new\t新\n");
        var server = _temp.File("server");
        UpdateContentWriter.Write(content, server, null);

        Assert.Equal(new[] { "ui_yes\t是", "ui_no\t否" }, LanguageRows(Path.Combine(server, "1", "Android")));
        // The changed row keeps its place, the unmentioned row stays, and the new one comes last.
        // The order is part of what is compared.
        Assert.Equal(new[] { "ui_yes\t好", "ui_no\t否", "ui_new\t新" }, LanguageRows(Path.Combine(server, "2", "Android")));
    }

    private static List<string> LanguageRows(string version)
    {
        using var bundle = new ZipArchive(new MemoryStream(File.ReadAllBytes(Path.Combine(version, "prefabs", "config.ab"))));
        var entry = bundle.Entries.Single(e => e.FullName.Contains("languagecfg", StringComparison.OrdinalIgnoreCase));
        using var reader = new BinaryReader(entry.Open(), System.Text.Encoding.UTF8);
        // The entry starts with the number of rows as a 32-bit integer, followed by the rows as
        // length-prefixed strings. The header line is not among them.
        var count = reader.ReadInt32();
        // The strings have to be read in sequence, and ToList does so before the reader is
        // disposed; a lazy result would read from a closed stream.
        return Enumerable.Range(0, count).Select(_ => reader.ReadString()).ToList();
    }

    [Fact]
    public void The_web_assets_are_served_byte_for_byte_beside_the_versions_and_a_picture_that_does_not_decode_stops_the_build()
    {
        var content = Fixture();
        var web = Path.Combine(content, UpdateContentWriter.WebAssetsFolder);
        Directory.CreateDirectory(web);
        // The bytes begin with a UTF-8 byte order mark and end in CR LF, both of which a copy made
        // through text functions could drop or change.
        byte[] text = [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i', (byte)'\r', (byte)'\n'];
        File.WriteAllBytes(Path.Combine(web, "note.txt"), text);
        // These four bytes must pass as they are.
        File.WriteAllBytes(Path.Combine(web, "tune.mp3"), [0xFF, 0xFB, 1, 2]);
        UpdateContentWriter.Write(content, _temp.File("s"), null);
        var served = Files(_temp.File("s"));
        Assert.Equal(text, served["webassets/note.txt"]);
        Assert.Equal([0xFF, 0xFB, 1, 2], served["webassets/tune.mp3"]);
        // The web assets stand once at the root of the server folder and are not repeated inside
        // the versions.
        Assert.DoesNotContain(served.Keys, k => k.StartsWith("1/webassets", StringComparison.Ordinal) || k.StartsWith("2/webassets", StringComparison.Ordinal));

        // The picture is added only after a build of the same folder has succeeded, so it alone
        // can be the cause of the failure, and the message must name it.
        File.WriteAllText(Path.Combine(web, "broken.png"), "not a picture");
        var e = Assert.Throws<ContentBuildException>(() => UpdateContentWriter.Write(content, _temp.File("s2"), null));
        Assert.Contains("broken.png", e.Message, StringComparison.Ordinal);
    }
}
