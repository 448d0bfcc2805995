using Zomu.Client;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Client.Core.Net;
using Zomu.Platform.Storage;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Bench.Cards;

/// <summary>
/// The client's screens without a server: a headless 1280 x 720 host with the UI root, the panel manager and the logic
/// registry on the content the build packed (views, tables, icons, atlases and models: the packaged assets, and the
/// newest version installed into a data folder of its own as the start-up update would), English texts and a level-30 player whose cards are set directly.
/// </summary>
internal sealed class BenchScreens
{
    private readonly DrawList _list = new();
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "zomu-bench-" + Guid.NewGuid().ToString("N"));
    private UIRoot _root = null!;

    public EngineHost Host { get; private set; } = null!;

    public static BenchScreens Start()
    {
        var screens = new BenchScreens();
        screens.Boot();
        return screens;
    }

    private void Boot()
    {
        AppPaths.DataFolder = _dataFolder;
        // the base bundles stay in the packaged assets, beside the versions the update would fetch
        AppPaths.PackagedAssetsFolder = Path.Combine(Path.GetDirectoryName(ContentServerFolder())!, "assets");
        Host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        FrameClock.Current = EngineFrameClock.Instance;
        // the tables, the toolkit's palette and the views' component names, as at start-up; no scene is loaded
        ClientBoot.Register(Host, new EngineSettings());
        new GameObject("Timers").AddComponent<TimerPump>();
        _root = ClientBoot.CreateUIRoot().GetComponent<UIRoot>()!;
        new GameObject(ClientBoot.UIManagerObjectName).AddComponent<UIManager>();
        UILogicManager.Instance.InitManager();
        InstallBuiltContent();
        WorldInitialize.instance.Initialize();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        PlayerData.playerVo = new PlayerRecord { name = "Bench", level = 30, vipLevel = 2, createDays = 3, gold = 100000 };
        RedPointManager.Create();
    }

    /// <summary>
    /// <paramref name="count"/> owned cards over the sample card rows in turn, with levels, stars and combat power
    /// spread so the ranking interleaves the rows.
    /// </summary>
    public static void OwnCards(int count)
    {
        var rows = CardCfgHelper.instance.GetAllCfg().ToList();
        if (rows.Count == 0) throw new InvalidOperationException("the sample content has no card rows");
        var cards = new List<PlayerCardRecord>(count);
        for (var i = 0; i < count; i++)
        {
            var row = rows[i % rows.Count];
            cards.Add(new PlayerCardRecord
            {
                cardId = 5000 + i,
                baseId = row.id,
                name = row._name,
                level = 1 + (i * 7 % 30),
                star = i % 22,
                career = row.career,
                element = row.element,
                hp = 1000 + i,
                patk = 100 + i,
                pdef = 80,
                fighting = 1000 + (i * 37 % 900),
                movement = 4,
                jump = 1.5f,
                speed = 10,
            });
        }
        UICardDataMgr.instance.SetCardData(cards);
    }

    /// <summary>The card library opened over that many owned cards, a few frames in.</summary>
    public UICardLibraryPanel Library(int cards)
    {
        OwnCards(cards);
        Open(EPanelID.CardLibrary);
        Host.Run(5);
        return Shown<UICardLibraryPanel>(EPanelID.CardLibrary);
    }

    public static void Open(EPanelID id, PanelData? data = null) => MessageCenter.PostMessage(EMessage.Open_View, id, data);

    public static T Shown<T>(EPanelID id)
        where T : UIBasePanel =>
        UIManager.Instance?.GetPanel(id) is T { IsShown: true } panel ? panel : throw new InvalidOperationException(id + " did not open");

    /// <summary>One frame: the engine tick (timers, layout, hit test), then the UI's draw list.</summary>
    public int Frame()
    {
        Host.Tick();
        _list.Clear();
        _root.BuildDrawList(_list, Host.ScreenWidth, Host.ScreenHeight);
        return _list.Count;
    }

    public void Quit()
    {
        Host.Quit();
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
            // a file still held open stays in the temporary folder
        }
    }

    /// <summary>The newest content version the bench's build wrote, copied into the resource root, and its bundle map read.</summary>
    private static void InstallBuiltContent()
    {
        var server = ContentServerFolder();
        var newest = Directory.GetDirectories(server)
            .Select(d => (dir: d, version: int.TryParse(Path.GetFileName(d), out var v) ? v : -1))
            .Where(d => d.version >= 0).OrderBy(d => d.version).LastOrDefault().dir
            ?? throw new DirectoryNotFoundException("no content version under " + server);
        var source = Path.Combine(newest, PathRule.buildTargetPath);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(PathRule.ResPath, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        AssetBundleManager.instance.RecoverManifestDataFromLocal();
    }

    /// <summary>
    /// The content build writes the packaged assets and the update's versions beside the bench's own program; the
    /// benchmark runner starts a copy of it in a folder below, so the folders above are searched too.
    /// </summary>
    private static string ContentServerFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content-server");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("no content-server folder above " + AppContext.BaseDirectory + "; build the bench so the content build writes it");
    }

    private sealed class TimerPump : Behaviour
    {
        public override void Update() => TimerManager.instance.AdvanceTime();
    }
}
