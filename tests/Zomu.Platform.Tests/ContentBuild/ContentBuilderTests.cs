/*
 * Builds small content folders with ContentBuilder and checks the bundles, the list file beside
 * them and the errors for bad sources. Fixture writes a folder with two views, a palette and two
 * tables; a test may add to or break it, then builds it into an output folder under the same
 * temporary root. The results are read back as zip files, through AssetBundle as the engine would,
 * or as raw bytes. Fixture always writes to the same "content" path, so a test that builds twice
 * changes that folder between the builds or uses copies of the repository's content.
 */
using System.IO.Compression;
using Zomu.ContentBuild;
using Zomu.Platform.Resources;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.ContentBuild;

public sealed class ContentBuilderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Demo.json uses the colour "ink", which the palette beside it defines, so this content builds
    /// as it stands. The palette and the empty .gitkeep are there to show that neither becomes an
    /// entry of ui.ab.
    /// </summary>
    private string Fixture()
    {
        var content = _temp.File("content");
        Directory.CreateDirectory(Path.Combine(content, "ui", "Main"));
        Directory.CreateDirectory(Path.Combine(content, "config"));
        File.WriteAllText(Path.Combine(content, "ui", "Main", "UI_MainCity.json"), "{\"name\":\"UI_MainCity\"}");
        File.WriteAllText(Path.Combine(content, "ui", "Demo.json"), "{\"name\":\"Demo\",\"components\":[{\"type\":\"UISprite\",\"fields\":{\"color\":\"ink\"}}]}");
        File.WriteAllText(Path.Combine(content, "ui", LayoutPacker.PaletteFileName), "{ \"ink\": [0.1, 0.2, 0.3] }");
        File.WriteAllText(Path.Combine(content, "ui", ".gitkeep"), "");
        File.WriteAllText(Path.Combine(content, "config", "HeroCfg.txt"), HeroSource);
        File.WriteAllText(Path.Combine(content, "config", "Language.txt"), "key\ttext\nui_yes\tYes\n");
        return content;
    }

    [Fact]
    public void BuildingTheSameContentTwiceGivesIdenticalBytes()
    {
        var first = _temp.File("first");
        var second = _temp.File("second");

        var built = ContentBuilder.CreateDefault().Build(RepositoryContent.CopyTo(_temp.File("copy1")), first);
        // the second copy's files are newer; no date may show in the output
        Thread.Sleep(1100);
        ContentBuilder.CreateDefault().Build(RepositoryContent.CopyTo(_temp.File("copy2")), second);

        Assert.Equal(new[] { "atlas.ab", "config.ab", "sounds.ab", "textures.ab", "ui.ab" }, built.Select(b => b.Name));
        // The list file is compared as well, since it is part of the output but not among the
        // bundles Build returns.
        foreach (var name in built.Select(b => b.Name).Append(ContentBuilder.ListFileName))
        {
            Assert.Equal(File.ReadAllBytes(Path.Combine(first, name)), File.ReadAllBytes(Path.Combine(second, name)));
        }
    }

    [Fact]
    public void EntriesAreLowerCaseSortedAndEquallyDated()
    {
        var output = _temp.File("out");
        ContentBuilder.CreateDefault().Build(Fixture(), output);

        using var ui = ZipFile.OpenRead(Path.Combine(output, "ui.ab"));
        // The paths under ui are kept, lower-cased and placed under "views/". Sorting and a fixed
        // entry time make the bytes independent of the order in which the disk lists files and of
        // when they were written.
        Assert.Equal(new[] { "views/demo.json", "views/main/ui_maincity.json" }, ui.Entries.Select(e => e.FullName));
        Assert.All(ui.Entries, e => Assert.Equal(BundleWriter.EntryTime.DateTime, e.LastWriteTime.DateTime));
        Assert.Equal(new[] { "config.ab", "ui.ab" }, ContentBuilder.ReadList(output));
    }

    [Fact]
    public void BuiltBundlesLoadThroughTheEngine()
    {
        var output = _temp.File("out");
        ContentBuilder.CreateDefault().Build(Fixture(), output);

        var ui = AssetBundle.LoadFromFile(Path.Combine(output, "ui.ab"))!;
        var config = AssetBundle.LoadFromFile(Path.Combine(output, "config.ab"))!;

        // The entry is stored in lower case, yet the mixed-case name finds it. A view that uses no
        // palette colour comes through with its text unchanged.
        Assert.Equal("{\"name\":\"UI_MainCity\"}", ((TextAsset)ui.LoadAsset("UI_MainCity", AssetKind.Layout)!).text);
        // tables arrive as the packed table resource, header line dropped
        Assert.Equal(Zomu.Client.Config.Framework.CfgTablePacker.Pack(HeroSource), config.LoadAsset<TextAsset>("HeroCfg")!.bytes);
    }

    /// <summary>
    /// A header line and one row, with tabs between the columns. The tests compare against this
    /// same constant, so the expected bytes follow any change to it.
    /// </summary>
    private const string HeroSource = "id\tname\n1\tSword\n";

    [Fact]
    public void AFolderCanHaveItsOwnPacker()
    {
        var output = _temp.File("out");
        // Mapping "config" again replaces the default packer for that folder. The header line is
        // still present in the result, which shows that the table packer did not run as well.
        var builder = ContentBuilder.CreateDefault().Map("config", "config.ab", new UpperCasePacker());

        builder.Build(Fixture(), output);

        var config = AssetBundle.LoadFromFile(Path.Combine(output, "config.ab"))!;
        Assert.Equal(HeroSource.ToUpperInvariant(), config.LoadAsset<TextAsset>("herocfg")!.text);
    }

    [Fact]
    public void ABundleNoLongerMadeIsRemovedAndAnUnchangedOneIsNotRewritten()
    {
        var content = Fixture();
        var output = _temp.File("out");
        ContentBuilder.CreateDefault().Build(content, output);
        var ui = Path.Combine(output, "ui.ab");
        // An old date works as a marker: any rewrite of ui.ab would set the current time, so
        // finding 2001 afterwards proves that the file was left alone.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(ui, stamp);
        // The build may remove bundles it no longer makes, but a file it did not make has to
        // survive.
        File.WriteAllText(Path.Combine(output, "keep-me.txt"), "not a bundle of ours");

        // Without its source folder, config.ab must go from both the disk and the list; if it
        // stayed on the list, a reader would look for a bundle that is not there.
        Directory.Delete(Path.Combine(content, "config"), recursive: true);
        ContentBuilder.CreateDefault().Build(content, output);

        Assert.False(File.Exists(Path.Combine(output, "config.ab")));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(ui));
        Assert.True(File.Exists(Path.Combine(output, "keep-me.txt")));
        Assert.Equal(new[] { "ui.ab" }, ContentBuilder.ReadList(output));
    }

    /// <summary>
    /// Each row puts one bad file into content that is otherwise good, so the error can come from
    /// that file alone. The "Ink" row shows that colour names are matched by case, since the
    /// palette holds "ink", and its field is "to" on a tween, so the check is not limited to a
    /// sprite's "color".
    /// </summary>
    [Theory]
    [InlineData("ui", "Broken.json", "{ \"name\": ", "not valid JSON")]
    [InlineData("ui", "List.json", "[1, 2]", "must be a JSON object")]
    [InlineData("ui", "notes.md", "# notes", "must be one of")]
    [InlineData("ui", "Tinted.json", "{\"name\":\"T\",\"components\":[{\"type\":\"UISprite\",\"fields\":{\"color\":\"no_such\"}}]}", "\"no_such\" is not in the palette")]
    [InlineData("ui", "Fading.json", "{\"name\":\"F\",\"components\":[{\"type\":\"TweenColor\",\"fields\":{\"to\":\"Ink\"}}]}", "\"Ink\" is not in the palette")]
    [InlineData("ui", "palette.json", "{ \"ink\": [0.1, 0.2] }", "three or four numbers")]
    [InlineData("textures", "icon.png", "GIF89a", "not a PNG")]
    [InlineData("sounds", "click.flac", "fLaC", "must be one of")]
    public void ABadSourceFailsTheBuildNamingTheFile(string folder, string file, string text, string reason)
    {
        var content = Fixture();
        // Fixture makes no textures or sounds folder; for ui this call changes nothing.
        Directory.CreateDirectory(Path.Combine(content, folder));
        var path = Path.Combine(content, folder, file);
        File.WriteAllText(path, text);

        var error = Assert.Throws<ContentBuildException>(() => ContentBuilder.CreateDefault().Build(content, _temp.File("out")));

        // The full path has to be in the message, so that whoever runs the build can find the
        // file.
        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void APngThatDoesNotDecodeFailsTheBuild()
    {
        var content = Fixture();
        Directory.CreateDirectory(Path.Combine(content, "textures"));
        var path = Path.Combine(content, "textures", "broken.png");
        // The expected reason differs from the "not a PNG" given for the GIF text above, so a file
        // that passes the first check must still be decoded during the build.
        File.WriteAllBytes(path, TestMedia.BrokenPng());

        var error = Assert.Throws<ContentBuildException>(() => ContentBuilder.CreateDefault().Build(content, _temp.File("out")));

        Assert.Contains(path, error.Message);
        Assert.Contains("does not decode", error.Message);
    }

    [Fact]
    public void ViewsOfOneFileNameInTwoFoldersBuildAndAreEachFoundByTheirPath()
    {
        var content = Fixture();
        Directory.CreateDirectory(Path.Combine(content, "ui", "Other"));
        File.WriteAllText(Path.Combine(content, "ui", "Other", "Demo.json"), "{\"name\":\"OtherDemo\"}");
        var output = _temp.File("out");

        ContentBuilder.CreateDefault().Build(content, output);

        var ui = AssetBundle.LoadFromFile(Path.Combine(output, "ui.ab"))!;
        Assert.Contains("OtherDemo", ((TextAsset)ui.LoadAsset("Other/Demo", AssetKind.Layout)!).text);
        // The quotes are part of the search: "OtherDemo" also ends in Demo, but only the view in
        // the root folder contains the name with a quote directly before it. A bare file name
        // therefore finds the root view, and the other one needs its folder.
        Assert.Contains("\"Demo\"", ((TextAsset)ui.LoadAsset("Demo", AssetKind.Layout)!).text);
    }

    /// <summary>
    /// Names are lower-cased when packed, so two files that differ only in case claim one asset.
    /// The build has to stop, as one would otherwise hide the other, and the error names both the
    /// asset and the added file.
    /// </summary>
    [Theory]
    [InlineData("demo.JSON", "views/demo.json")]
    [InlineData("Main/ui_maincity.json", "'main/ui_maincity'")]
    public void TwoSourcesForOneAssetFailTheBuild(string second, string reported)
    {
        var content = Fixture();
        var path = Path.Combine(content, "ui", second);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{}");

        var error = Assert.Throws<ContentBuildException>(() => ContentBuilder.CreateDefault().Build(content, _temp.File("out")));

        Assert.Contains(reported, error.Message);
        Assert.Contains(path, error.Message);
    }

    /// <summary>
    /// Stands in for a folder's packer and leaves a mark that is easy to recognise in the output.
    /// It keeps only the file name, in lower case, and passes the source path along as the entry's
    /// third value. The query is lazy, so the files are read when the builder goes through the
    /// entries.
    /// </summary>
    private sealed class UpperCasePacker : IFolderPacker
    {
        public IEnumerable<BundleEntry> Pack(string folder) =>
            FilePacker.SourceFiles(folder).Select(f => new BundleEntry(Path.GetFileName(f).ToLowerInvariant(), TestMedia.Utf8(File.ReadAllText(f).ToUpperInvariant()), f));
    }
}
