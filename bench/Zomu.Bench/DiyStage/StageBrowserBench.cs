using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Bench.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.Bench.DiyStage;

/// <summary>
/// One frame of the stage browser over 50 projects while a held pointer drags its list down and back: every cell with
/// its labels and a cover the browser already holds in memory, so no picture is fetched. The frame is the engine tick
/// (the drag, layout and hit test) and the UI's draw list; run beside <see cref="UIFrameBench"/> for its ratio.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageBrowserBench
{
    public const int Projects = 50;
    private const float Step = 8f;
    private const int Leg = 60;

    private BenchScreens _screens = null!;
    private Vector2 _pointer;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        BenchScreens.Open(EPanelID.BuildingEMU, new PanelData(0));
        _screens.Host.Run(2);
        var browser = BenchScreens.Shown<UIStageBrowserPanel>(EPanelID.BuildingEMU);
        var covers = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            var url = "http://bench.zomu.test/cover" + i + ".png";
            browser.TextureDic[url] = new Texture2D(url, 128, 72, new byte[128 * 72 * 4]);
            covers.Add(url);
        }
        var projects = Enumerable.Range(0, Projects).Select(i => new DIYStageProjectModel
        {
            projectID = 9000 + i,
            projectName = "Project [b]" + i + "[/b]",
            makerName = "Maker " + i,
            makerPlayerId = (5000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
            bgIconUrl = covers[i % covers.Count],
            version = 1 + (i % 3),
            goodCount = i * 3,
            playCount = i * 7,
            language = "lang_en",
            isExamine = 3,
        }).ToList();
        UIStageBrowserDataMgr.instance.SetDataMgr(new UIDiyStageRecords.ProjectInfoReply { type = 0, pageCount = 5, model = projects });
        _screens.Host.Run(2);
        var shown = browser.BuildingItemGrid!.itemList.Count(c => c.gameObject!.activeSelf);
        if (shown != Projects) throw new InvalidOperationException("the browser shows " + shown + " projects");
        var cell = browser.BuildingItemGrid.itemList[1].gameObject!.transform.UIPosition();
        _pointer = new Vector2(_screens.Host.ScreenWidth / 2f + cell.X, _screens.Host.ScreenHeight / 2f - cell.Y + (Leg * Step / 2));
        if (UICamera.Raycast(_pointer)?.GetComponent<UIDragScrollView>() == null) throw new InvalidOperationException("the press does not land on a project cell");
        _screens.Host.Input.FeedPointer(_pointer);
        _screens.Host.Input.FeedButtonDown(0);
        var panel = browser.BuildingItemGrid.svPanel!;
        var start = panel.clipOffset;
        for (var i = 0; i < 4 * Leg; i++) Frame();
        if (panel.clipOffset == start) throw new InvalidOperationException("the drag does not scroll the browser");
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    [Benchmark]
    public int Frame()
    {
        _pointer.Y += _frame++ / Leg % 2 == 0 ? -Step : Step;
        _screens.Host.Input.FeedPointer(_pointer);
        return _screens.Frame();
    }
}
