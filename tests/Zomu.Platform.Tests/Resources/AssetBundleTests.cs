/*
 * Writes small archives into a temporary folder, opens them as asset bundles and checks name
 * lookup, decoding, caching, unloading and error logging. Most tests start from SampleBundle,
 * whose entries are chosen to collide or differ in case, folder and extension. Asynchronous tests
 * await the request's Work and then call Poll, the step that publishes the result. Each test also
 * watches the engine log, directly or through its fixture, so the class joins the log's
 * collection.
 */
using Zomu.Platform.Audio;
using Zomu.Platform.Resources;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Resources;

[Collection(EngineLogCollection.Name)]
public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither the files nor the
    /// captured lines carry over from one case to the next.
    /// </summary>
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// The entries yield eight assets under seven names: ui_panel exists both as a layout and as a
    /// text, and the folder entry is no asset. The readme lies under views but stays a text, since
    /// only the json files become layouts. The notes begin with a UTF-8 byte order mark.
    /// </summary>
    private string SampleBundle()
    {
        var path = _temp.File("sample.ab");
        TestMedia.WriteBundle(path,
            ("Tables/HeroCfg.BYTES", TestMedia.Utf8("1\t2\t3")),
            ("notes.txt", [0xEF, 0xBB, 0xBF, .. TestMedia.Utf8("héllo")]),
            ("Views/Main/UI_Panel.json", TestMedia.Utf8("{\"name\":\"UI_Panel\"}")),
            ("ui_panel.txt", TestMedia.Utf8("not the layout")),
            ("dialog.layout.json", TestMedia.Utf8("{\"name\":\"Dialog\"}")),
            ("Icons/Icon_Sword.png", TestMedia.Png(3, 2)),
            ("Music/Click.WAV", TestMedia.Wav(1, 1, 8000, 16, TestMedia.Pcm16(0, 16384, -16384, 32767))),
            ("views/readme.txt", TestMedia.Utf8("a note beside the layouts")),
            ("folder/", []));
        return path;
    }

    /// <summary>
    /// Folder, extension and case of the request don't matter here: Prefabs/Config/HeroCfg.bytes
    /// finds the entry stored as Tables/HeroCfg.BYTES. The kind does matter, as ui_panel leads to
    /// two different assets.
    /// </summary>
    [Theory]
    [InlineData("herocfg", AssetKind.Text)]
    [InlineData("HeroCfg", AssetKind.Text)]
    [InlineData("Prefabs/Config/HeroCfg.bytes", AssetKind.Text)]
    [InlineData("UI_PANEL", AssetKind.Layout)]
    [InlineData("ui_panel", AssetKind.Text)]
    [InlineData("Dialog", AssetKind.Layout)]
    [InlineData("ICON_sword", AssetKind.Texture)]
    [InlineData("click", AssetKind.Sound)]
    [InlineData("README", AssetKind.Text)]
    public void AssetsAreFoundByLowerCaseNameWhateverTheCaseOfTheRequest(string request, AssetKind kind)
    {
        var bundle = AssetBundle.LoadFromFile(SampleBundle());

        Assert.NotNull(bundle);
        Assert.NotNull(bundle.LoadAsset(request, kind));
        Assert.True(bundle.Contains(request));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The path is compared without case, the leading views folder or the extension, and with
    /// backslashes read as slashes. When no path matches, the file name alone decides and the first
    /// entry in the archive wins, here the dialogue.
    /// </summary>
    [Theory]
    [InlineData("UI_Battle/Plot/UI_PlotShowText", "dialogue")]
    [InlineData("ui_battle/ui_plotshowtext", "bubble")]
    [InlineData("views/UI_Battle/UI_PlotShowText.json", "bubble")]
    [InlineData("UI_Battle\\UI_PlotShowText.prefab", "bubble")]
    // a bare name, and a path no view has, keep finding the first view of that file name
    [InlineData("UI_PlotShowText", "dialogue")]
    [InlineData("Elsewhere/UI_PlotShowText", "dialogue")]
    public void ViewsOfOneFileNameInTwoFoldersAreEachFoundByTheirPath(string request, string expected)
    {
        var path = _temp.File("ui.ab");
        TestMedia.WriteBundle(path,
            ("views/UI_Battle/Plot/UI_PlotShowText.json", TestMedia.Utf8("{\"name\":\"dialogue\"}")),
            ("views/UI_Battle/UI_PlotShowText.json", TestMedia.Utf8("{\"name\":\"bubble\"}")));
        var bundle = AssetBundle.LoadFromFile(path)!;

        var view = (TextAsset)bundle.LoadAsset(request, AssetKind.Layout)!;

        Assert.Equal("{\"name\":\"" + expected + "\"}", view.text);
        // A second spelling of the request must return the very same object, so the loaded view is
        // shared per entry and not per request string.
        Assert.Same(view, bundle.LoadAsset(expected == "bubble" ? "ui_battle/ui_plotshowtext" : "UI_PlotShowText", AssetKind.Layout));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void EachKindDecodesToItsAssetType()
    {
        var bundle = AssetBundle.LoadFromFile(SampleBundle())!;

        var table = bundle.LoadAsset<TextAsset>("herocfg")!;
        Assert.Equal("1\t2\t3", table.text);
        // The byte order mark written in front of this text must not appear in the decoded string.
        Assert.Equal("héllo", bundle.LoadAsset<TextAsset>("notes")!.text);
        // a layout and a text asset may share a name; the kind tells them apart
        Assert.Equal("{\"name\":\"UI_Panel\"}", ((TextAsset)bundle.LoadAsset("ui_panel", AssetKind.Layout)!).text);
        Assert.Equal("not the layout", bundle.LoadAsset<TextAsset>("ui_panel")!.text);
        // The dialog exists only as a layout, and asking for a TextAsset still finds it. Where a
        // text of the same name exists, as with ui_panel above, the text is preferred. Both parts
        // of .layout.json are dropped from the name.
        Assert.Equal("{\"name\":\"Dialog\"}", bundle.LoadAsset<TextAsset>("dialog")!.text);

        var icon = bundle.LoadAsset<Texture2D>("icon_sword")!;
        Assert.Equal((3, 2), (icon.width, icon.height));
        // Four bytes per pixel, row by row: row 1, column 2 of a picture 3 wide starts at (1 * 3 +
        // 2) * 4 = 20, the last pixel of the 24 bytes.
        Assert.Equal(new byte[] { 2, 1, 3, 255 }, icon.rgba.AsSpan((1 * 3 + 2) * 4, 4).ToArray());

        var clip = bundle.LoadAsset<AudioClip>("click")!;
        Assert.Equal((1, 8000, 4), (clip.channels, clip.frequency, clip.samples.Length));
    }

    [Fact]
    public void NamesAreListedOnceInArchiveOrderAndMissesAreQuiet()
    {
        var bundle = AssetBundle.LoadFromFile(SampleBundle())!;

        Assert.Equal(new[] { "herocfg", "notes", "ui_panel", "dialog", "icon_sword", "click", "readme" }, bundle.GetAllAssetNames());
        // One more than the names above, because ui_panel is listed once but loads as two assets.
        Assert.Equal(8, bundle.LoadAllAssets().Length);
        Assert.Single(bundle.LoadAllAssets<Texture2D>());
        Assert.Null(bundle.LoadAsset("nothing", AssetKind.Text));
        // The name exists but under another kind, which counts as a miss and not as a failed
        // decode.
        Assert.Null(bundle.LoadAsset("icon_sword", AssetKind.Sound));
        Assert.False(bundle.Contains("nothing"));
        // a miss is the caller's to report; the engine stays quiet
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void RepeatedLoadsShareOneObjectUntilTheBundleIsUnloaded()
    {
        var bundle = AssetBundle.LoadFromFile(SampleBundle())!;
        var first = bundle.LoadAsset<Texture2D>("icon_sword")!;

        Assert.Same(first, bundle.LoadAsset<Texture2D>("ICON_SWORD"));
        // Passing false closes the bundle but leaves handed-out objects usable, so the texture
        // keeps its 3 * 2 * 4 = 24 bytes. Later loads give null and log an error with the bundle's
        // path, unlike an ordinary miss, which is quiet.
        bundle.Unload(false);

        Assert.False(first.isReleased);
        Assert.Equal(3 * 2 * 4, first.rgba.Length);
        Assert.Null(bundle.LoadAsset("icon_sword", AssetKind.Texture));
        Assert.Contains(bundle.path, _log.SingleError());
        Assert.Empty(bundle.GetAllAssetNames());
    }

    [Fact]
    public void UnloadingWithLoadedObjectsReleasesThem()
    {
        var bundle = AssetBundle.LoadFromFile(SampleBundle())!;
        var icon = bundle.LoadAsset<Texture2D>("icon_sword")!;
        var table = bundle.LoadAsset<TextAsset>("herocfg")!;
        var clip = bundle.LoadAsset<AudioClip>("click")!;

        // Passing true also releases what was loaded from the bundle: pixels and bytes become
        // empty and the clip's length 0, so nothing may go on using these objects.
        bundle.Unload(true);

        Assert.True(icon.isReleased);
        Assert.Empty(icon.rgba);
        Assert.True(table.isReleased);
        Assert.Empty(table.bytes);
        Assert.Equal(0f, clip.length);
        Assert.True(bundle.isUnloaded);
    }

    [Theory]
    [InlineData("missing.ab", null, "not found")]
    [InlineData("corrupt.ab", "PK\u0003\u0004 this archive was cut off", "corrupt")]
    [InlineData("text.ab", "just some text, no archive", "corrupt")]
    [InlineData("empty.ab", "", "corrupt")]
    public void AMissingOrCorruptBundleIsLoggedByFileNameAndGivesNull(string file, string? content, string reason)
    {
        var path = _temp.File(file);
        // Null content means the file is never written, which tests the missing case. An empty
        // string does create a file, and a file of no bytes counts as corrupt, not as missing.
        if (content is not null) File.WriteAllText(path, content);

        Assert.Null(AssetBundle.LoadFromFile(path));

        var error = _log.SingleError();
        Assert.Contains(path, error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void APngThatDoesNotDecodeIsLoggedByAssetAndBundleAndGivesNull()
    {
        var path = _temp.File("broken.ab");
        TestMedia.WriteBundle(path, ("bad_icon.png", TestMedia.BrokenPng()), ("fake.png", TestMedia.Utf8("GIF89a")));
        // The bundle opens despite its bad pictures, because decoding waits until an asset is
        // asked for. The extension decides the kind, so fake.png is tried as a picture and fails
        // only on its content.
        var bundle = AssetBundle.LoadFromFile(path)!;

        Assert.Null(bundle.LoadAsset<Texture2D>("bad_icon"));
        var error = _log.SingleError();
        Assert.Contains("'bad_icon'", error);
        Assert.Contains(path, error);

        Assert.Null(bundle.LoadAsset<Texture2D>("fake"));
        Assert.Contains("'fake'", _log.Errors[1]);
        Assert.Contains("not a PNG", _log.Errors[1]);
    }

    [Fact]
    public async Task AnAsynchronousOpenCompletesOnlyOnAPoll()
    {
        var request = AssetBundle.LoadFromFileAsync(SampleBundle());
        await request.Work;

        // The work is over at this point, yet the request still reports nothing. Only Poll changes
        // isDone and assetBundle, so the caller decides when the result appears.
        Assert.False(request.isDone);
        Assert.Null(request.assetBundle);
        request.Poll();

        Assert.True(request.isDone);
        Assert.Equal(1f, request.progress);
        Assert.Equal("sample.ab", request.assetBundle!.name);
    }

    [Fact]
    public async Task AnAsynchronousOpenOfAMissingFileLogsOnThePoll()
    {
        var path = _temp.File("gone.ab");
        var request = AssetBundle.LoadFromFileAsync(path);
        await request.Work;
        // The failure has already happened in the background, but its log line is held back until
        // the poll.
        Assert.Empty(_log.Errors);

        request.Poll();

        Assert.True(request.isDone);
        Assert.Null(request.assetBundle);
        Assert.Contains(path, _log.SingleError());
    }

    [Fact]
    public async Task AnAsynchronousAssetLoadHandsOverTheSameObjectAsASynchronousOne()
    {
        var bundle = AssetBundle.LoadFromFile(SampleBundle())!;
        var request = bundle.LoadAssetAsync("Icon_Sword", AssetKind.Texture);
        await request.Work;

        Assert.False(request.isDone);
        request.Poll();

        Assert.True(request.isDone);
        var texture = Assert.IsType<Texture2D>(request.asset);
        // The asynchronous load leaves its texture where the synchronous one looks, so a bundle
        // never hands out two objects for this asset.
        Assert.Same(texture, bundle.LoadAsset<Texture2D>("icon_sword"));

        // A name the bundle doesn't hold is finished by the first poll, with no need to await
        // Work.
        var miss = bundle.LoadAssetAsync("nothing", AssetKind.Texture);
        miss.Poll();
        Assert.True(miss.isDone);
        Assert.Null(miss.asset);
    }

    [Fact]
    public void BuiltInResourcesAreFoundByTheirExactPathWithoutExtension()
    {
        // Makes the resources embedded in this test assembly available by path. Unlike bundle
        // names, these paths are matched with their case, and a request that includes the
        // extension finds nothing.
        BuiltinResources.AddAssembly(typeof(AssetBundleTests).Assembly);

        var layout = BuiltinResources.Load<TextAsset>("UI_Dialog/UI_TestDialog");

        Assert.NotNull(layout);
        Assert.Contains("\"UI_TestDialog\"", layout.text);
        Assert.Same(layout, BuiltinResources.Load("UI_Dialog/UI_TestDialog", AssetKind.Layout));
        Assert.True(BuiltinResources.Contains("UI_Dialog/UI_TestDialog"));
        Assert.Null(BuiltinResources.Load<TextAsset>("ui_dialog/ui_testdialog"));
        Assert.Null(BuiltinResources.Load<TextAsset>("UI_Dialog/UI_TestDialog.layout.json"));
    }
}
