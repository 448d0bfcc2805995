/*
 * Checks that asset names asked of AssetMgr, and of the BattleResCache on top of it, resolve to
 * the right bundle and come back as usable objects. Each test describes its bundles to the
 * fixture, calls LoadManifest, and only then loads, so a bundle has to be described before the
 * manifest is read. Results are judged from the returned asset and from two pieces of state on the
 * AssetBundleLoad singleton: OpenCount, which keeps rising, and CacheAb, which holds the names of
 * opened bundles. Tests that expect failures also capture the engine log.
 */
using System.Text;
using Zomu.Client.Battle.Session;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Update;
using Zomu.Client.Tests.Support;
using Zomu.Platform;
using Zomu.Platform.Audio;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;

namespace Zomu.Client.Tests.Resources;

/// <summary>
/// Classes in one xUnit collection run one after another. That matters here because the loaders are
/// singletons, and a parallel test would disturb the exact counts.
/// </summary>
[Collection("EngineLog")]
public sealed class AssetMgrTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own fixture
    /// and disposes it. The exact OpenCount values below depend on the count standing at zero when
    /// a test begins.
    /// </summary>
    private readonly ResourceFixture _res = new();

    public void Dispose() => _res.Dispose();

    /// <summary>
    /// A real image is used because the texture tests expect a Texture2D back, not just the bytes.
    /// </summary>
    private static byte[] Png() => File.ReadAllBytes(ResourceFixture.RepositoryFile("content/textures/gradient.png"));

    private static byte[] Wav() => File.ReadAllBytes(ResourceFixture.RepositoryFile("content/sounds/click.wav"));

    /// <summary>
    /// Four loads cause three opens because both tables sit in config.ab. The names are asked in
    /// mixed case while the bundle entries are lower case, so the lookup must bridge that
    /// difference.
    /// </summary>
    [Fact]
    public void Tables_map_and_plot_files_share_their_folder_bundle()
    {
        _res.Bundle("prefabs/config.ab", new Dictionary<string, byte[]> { ["herocfg.bytes"] = [1, 2, 3], ["itemcfg.bytes"] = [4] });
        _res.Bundle("prefabs/mapconfig.ab", "map_1.xml", "{\"cells\":[]}");
        _res.Bundle("prefabs/plotconfig.ab", "plot_1_1.xml", "{\"steps\":[]}");
        _res.LoadManifest();

        Assert.Equal(new byte[] { 1, 2, 3 }, AssetMgr.LoadConfig("HeroCfg"));
        Assert.Equal(new byte[] { 4 }, AssetMgr.LoadConfig("ItemCfg"));
        Assert.Equal("{\"cells\":[]}", AssetMgr.LoadMapConfig("Map_1"));
        Assert.Equal("{\"steps\":[]}", AssetMgr.LoadPlotConfig("Plot_1_1"));
        Assert.Equal(3, AssetBundleLoad.instance.OpenCount);
    }

    [Fact]
    public void Textures_icons_and_sounds_come_from_one_bundle_each()
    {
        _res.Bundle("prefabs/textures/update/bg.png.ab", new Dictionary<string, byte[]> { ["bg.png"] = Png() });
        _res.Bundle("prefabs/icons/update/item/1001.png.ab", new Dictionary<string, byte[]> { ["1001.png"] = Png() });
        // The bundle is named after click.mp3 but its entry is click.wav, so the sound must be
        // found despite the differing extension.
        _res.Bundle("prefabs/sounds/update/click.mp3.ab", new Dictionary<string, byte[]> { ["click.wav"] = Wav() });
        _res.LoadManifest();

        Assert.IsType<Texture2D>(AssetMgr.LoadTexture("BG"));
        Assert.IsType<Texture2D>(AssetMgr.LoadIcon("Item/1001"));
        Assert.IsType<AudioClip>(AssetMgr.LoadSound("click"));
    }

    /// <summary>
    /// Each row pairs a loader with the bundle that "Main/UI_Main" must lead to. Cards, effects and
    /// map prefabs have an update folder in the path, whereas UI prefabs and weather effects do
    /// not.
    /// </summary>
    public static TheoryData<string, Func<string, GameObject?>> TemplateLoaders => new()
    {
        { "prefabs/uiprefab/main/ui_main.prefab.ab", AssetMgr.LoadUIPrefab },
        { "prefabs/cards/update/main/ui_main.prefab.ab", AssetMgr.LoadCard },
        { "prefabs/fx/update/main/ui_main.prefab.ab", AssetMgr.LoadFx },
        { "prefabs/mapprefab/update/main/ui_main.prefab.ab", AssetMgr.LoadMapPrefab },
        { "prefabs/weatherfx/main/ui_main.prefab.ab", AssetMgr.LoadWeatherFx },
    };

    /// <summary>
    /// The template is built from the JSON layout: its name keeps the case written in the JSON, and
    /// the child entry must be reachable through the transform.
    /// </summary>
    [Theory]
    [MemberData(nameof(TemplateLoaders))]
    public void Templates_are_view_layouts_in_a_bundle_of_their_own(string bundle, Func<string, GameObject?> load)
    {
        _res.Bundle(bundle, "views/ui_main.json", "{\"name\":\"UI_Main\",\"children\":[{\"name\":\"Title\"}]}");
        _res.LoadManifest();

        var template = load("Main/UI_Main");
        Assert.NotNull(template);
        Assert.Equal("UI_Main", template.name);
        Assert.NotNull(template.transform.Find("Title"));
    }

    [Fact]
    public void Dependencies_open_first_in_list_order_and_once_each()
    {
        _res.Bundle("prefabs/textures/update/atlas.png.ab", new Dictionary<string, byte[]> { ["atlas.png"] = Png() });
        _res.Bundle("prefabs/shared.ab", "shared.txt", "x");
        _res.Bundle("prefabs/uiprefab/bag.prefab.ab", "views/bag.json", "{\"name\":\"Bag\"}", "prefabs/textures/update/atlas.png.ab", "prefabs/shared.ab");
        _res.Bundle("prefabs/uiprefab/shop.prefab.ab", "views/shop.json", "{\"name\":\"Shop\"}", "prefabs/shared.ab");
        _res.LoadManifest();

        Assert.NotNull(AssetMgr.LoadUIPrefab("Bag"));
        // The key order shows that both dependencies were opened before the bundle that needs
        // them, in the order they were listed.
        Assert.Equal(new[] { "prefabs/textures/update/atlas.png.ab", "prefabs/shared.ab", "prefabs/uiprefab/bag.prefab.ab" }, AssetBundleLoad.instance.CacheAb.Keys);
        Assert.NotNull(AssetMgr.LoadUIPrefab("Shop"));
        // Bag opened three bundles. Shop adds just its own, since shared.ab is already cached,
        // which makes four.
        Assert.Equal(4, AssetBundleLoad.instance.OpenCount);
    }

    [Fact]
    public void A_dependency_that_fails_to_open_does_not_stop_the_load()
    {
        _res.Listed("prefabs/gone.ab");
        _res.Bundle("prefabs/uiprefab/bag.prefab.ab", "views/bag.json", "{\"name\":\"Bag\"}", "prefabs/gone.ab");
        _res.LoadManifest();
        using var log = new LogCapture();

        Assert.NotNull(AssetMgr.LoadUIPrefab("Bag"));
        // A failed open still leaves the name in the cache, with null in place of a bundle, so
        // code reading CacheAb must allow for null values.
        Assert.Null(AssetBundleLoad.instance.CacheAb["prefabs/gone.ab"]);
    }

    [Fact]
    public void Bundles_of_the_packaged_assets_are_read_from_there()
    {
        _res.Bundle("prefabs/uiprefab/login.prefab.ab", new Dictionary<string, byte[]> { ["views/login.json"] = Encoding.UTF8.GetBytes("{\"name\":\"Login\"}") }, DependenciesType.StreamingAssets);
        _res.LoadManifest();

        Assert.Equal("Login", AssetMgr.LoadUIPrefab("Login")!.name);
        // The absence of a file under ResPath shows the bundle was read from the packaged assets
        // and not copied out first.
        Assert.False(File.Exists(PathRule.ResPath + "prefabs/uiprefab/login.prefab.ab"));
    }

    /// <summary>
    /// Absence looks different by loader: tables give an empty array, map text an empty string,
    /// icons and sounds null. The table case misses inside a bundle that exists, while the others
    /// have no bundle at all. The logged path keeps the caller's letter case.
    /// </summary>
    [Fact]
    public void A_missing_asset_returns_none_and_logs_load_failed_with_the_path_as_asked()
    {
        _res.Bundle("prefabs/config.ab", "herocfg.bytes", "1");
        _res.LoadManifest();
        using var log = new LogCapture();

        Assert.Empty(AssetMgr.LoadConfig("NoSuchCfg"));
        Assert.Equal(string.Empty, AssetMgr.LoadMapConfig("NoMap"));
        Assert.Null(AssetMgr.LoadIcon("Item/NoIcon"));
        Assert.Null(AssetMgr.LoadSound("none"));

        var text = log.File();
        Assert.Contains("<color='red'>Load Failed Prefabs/Config/NoSuchCfg.bytes</color>", text);
        Assert.Contains("<color='red'>Load Failed Prefabs/MapConfig/NoMap.xml</color>", text);
        Assert.Contains("<color='red'>Load Failed Prefabs/Icons/Update/Item/NoIcon.png</color>", text);
    }

    [Fact]
    public void The_battle_cache_loads_a_shared_model_once_and_its_clear_closes_every_bundle_it_opened()
    {
        _res.Bundle("prefabs/cards/update/slime.prefab.ab", "views/slime.json", "{\"name\":\"slime\",\"children\":[{\"name\":\"Top\"}]}");
        _res.Bundle("prefabs/icons/prefab/slime.png.ab", new Dictionary<string, byte[]> { ["slime.png"] = Png() });
        _res.Bundle("prefabs/mapprefab/update/map_1.prefab.ab", "views/map_1.json", "{\"name\":\"map_1\"}");
        _res.LoadManifest();
        using var log = new LogCapture();
        var cache = BattleResCache.instance;
        // The cache is a singleton that outlives a test, so it is emptied first to keep earlier
        // entries from hiding an open.
        cache.Clear();

        var first = BattleResCache.LoadCard("slime");
        Assert.NotNull(first);
        Assert.Same(first, BattleResCache.LoadCard("slime"));
        Assert.NotNull(BattleResCache.LoadIcon("slime"));
        Assert.NotNull(BattleResCache.LoadMapPrefab("map_1"));
        Assert.Null(BattleResCache.LoadFx("gone"));
        // The card, the icon and the map account for the three opens. The repeated card comes from
        // the cache, and the effect that does not exist opens nothing.
        Assert.Equal(3, AssetBundleLoad.instance.OpenCount);
        Assert.Equal(3, AssetBundleLoad.instance.CacheAb.Count);

        cache.Clear();
        Assert.Equal(0, cache.Count);
        Assert.Empty(AssetBundleLoad.instance.CacheAb);
        // the object taken before the clear stays whole
        Assert.NotNull(first.transform.Find("Top"));
        Assert.NotNull(BattleResCache.LoadCard("slime"));
        // Clearing does not reset OpenCount, so reloading the card moves it from three to four.
        Assert.Equal(4, AssetBundleLoad.instance.OpenCount);
        cache.Clear();
    }

    [Fact]
    public void A_bundle_whose_file_is_missing_is_remembered_and_not_opened_again()
    {
        _res.Listed("prefabs/textures/update/gone.png.ab");
        _res.LoadManifest();
        using var log = new LogCapture();

        Assert.Null(AssetMgr.LoadTexture("gone"));
        // The count is compared with itself, not with a fixed number, because the rule is that the
        // second request adds no open.
        var opened = AssetBundleLoad.instance.OpenCount;
        Assert.Null(AssetMgr.LoadTexture("gone"));
        Assert.Equal(opened, AssetBundleLoad.instance.OpenCount);
        Assert.True(AssetBundleLoad.instance.CacheAb.ContainsKey("prefabs/textures/update/gone.png.ab"));
    }

    [Fact]
    public void A_bundle_listed_under_prefab_is_found_on_the_second_attempt_and_update_on_the_first()
    {
        _res.Bundle("prefabs/icons/prefab/a.png.ab", new Dictionary<string, byte[]> { ["a.png"] = Png() });
        _res.Bundle("prefabs/icons/update/b.png.ab", new Dictionary<string, byte[]> { ["b.png"] = Png() });
        _res.LoadManifest();

        Assert.NotNull(AssetMgr.LoadIcon("a"));
        Assert.NotNull(AssetMgr.LoadIcon("b"));
        // Here b is asked for under Prefab although its bundle is under update, so the switch
        // between the two folders has to work in both directions.
        Assert.NotNull(AssetMgr.LoadRes<Texture2D>("Prefabs/Icons/Prefab/b", ".png", AssetBundleType.Multi));
    }

    [Fact]
    public void Two_loads_open_the_bundle_once_and_a_release_makes_the_next_load_open_it_again()
    {
        _res.Bundle("prefabs/config.ab", "herocfg.bytes", "1");
        _res.LoadManifest();

        AssetMgr.LoadConfig("HeroCfg");
        AssetMgr.LoadConfig("HeroCfg");
        Assert.Equal(1, AssetBundleLoad.instance.OpenCount);
        // Unload takes the full bundle name in lower case. Once it is released, the next load
        // opens the bundle again and the count goes from one to two.
        AssetMgr.instance.Unload("prefabs/config.ab");
        AssetMgr.LoadConfig("HeroCfg");
        Assert.Equal(2, AssetBundleLoad.instance.OpenCount);
        AssetBundleLoad.instance.UnloadAllAssetBundle();
        Assert.Empty(AssetBundleLoad.instance.CacheAb);
        AssetMgr.LoadConfig("HeroCfg");
        Assert.Equal(3, AssetBundleLoad.instance.OpenCount);
    }

    /// <summary>
    /// A card's short name is not its bundle's name: after UnloadCard the entry is still in
    /// CacheAb, in contrast to Unload with the full bundle name.
    /// </summary>
    [Fact]
    public void Unloading_a_card_by_its_name_leaves_its_bundle_open()
    {
        _res.Bundle("prefabs/cards/update/hero.prefab.ab", "views/hero.json", "{\"name\":\"Hero\"}");
        _res.LoadManifest();

        Assert.NotNull(AssetMgr.LoadCard("Hero"));
        AssetMgr.UnloadCard("Hero");
        Assert.True(AssetBundleLoad.instance.CacheAb.ContainsKey("prefabs/cards/update/hero.prefab.ab"));
    }

    [Fact]
    public void The_built_in_loading_and_dialog_views_touch_no_bundle()
    {
        _res.LoadManifest();
        AssetMgr.LoadUIPrefab("UI_Dialog/UI_OneBtnDialog");
        AssetMgr.LoadUIPrefab("UI_Loading/UI_PanelLoading");
        Assert.Empty(AssetBundleLoad.instance.CacheAb);
    }

    [Fact]
    public void A_bundle_name_that_leaves_its_folder_is_not_opened()
    {
        // The name is listed in the manifest so that being unknown cannot explain the null result.
        _res.Listed("../outside.ab");
        _res.LoadManifest();
        using var log = new LogCapture();
        Assert.Null(AssetBundleLoad.instance.GetAssetObjectAtPath<TextAsset>("../outside.ab", AssetBundleType.Single));
        Assert.Equal(0, AssetBundleLoad.instance.OpenCount);
    }
}
