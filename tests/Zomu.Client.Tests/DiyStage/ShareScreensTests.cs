/*
 * Runs the share panels on their real layouts with a test host that advances frames by hand. The
 * constructor points the data folder at a temporary one, starts an engine object for captures and
 * timers, loads views and tables and sets up a sample project; Dispose undoes the static settings.
 * Tests that need a picture install a fake capture backend before opening a panel, then run frames
 * past the capture and read the files left behind. The share list test instead clicks a button and
 * inspects the request that was sent.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Diystage;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Device;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using Zomu.Platform.Storage;
using Zomu.Testing;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The share screens on their real layouts: the share list's cells and request, and the outside shares' capture ten
/// frames after showing, with their texts, the channel's address and the picture kept in the data folder.
/// </summary>
[Collection("EngineLog")]
public sealed class ShareScreensTests : IDisposable
{
    private const string Address = "https://zomu.test/download/desktop";

    /// <summary>
    /// A fresh name for each test instance, so files left by one test cannot satisfy the file
    /// checks of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-diyshare-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder from before the
    /// constructor replaces it, and Dispose can put it back.
    /// </summary>
    private readonly string? _previousFolder = AppPaths.DataFolder;
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();
    private readonly GameObject _engine = new("Engine");

    public ShareScreensTests()
    {
        AppPaths.DataFolder = _folder;
        Directory.CreateDirectory(_folder);
        SharePlatform.ResetForTests();
        // the engine root runs the capture and the timers, in place of the fixture's own timer pump
        _engine.AddComponent<Engine>().channelId = 1;
        // Takes away the fixture's timer object, since with two pumps running, timers could
        // advance twice in a frame. One frame is then run and the remaining handlers are removed
        // before a test opens its panel.
        EngineObject.DestroyImmediate(GameObject.Find("Timers"));
        _panels.Host.Run(1);
        TimerManager.instance.RemoveAllHandler();
        _panels.AddViews("UI_Building/UI_CopyLevelSelect", "UI_Building/PART_CopyLevel", "UI_Building/UI_MyBuildShare", "UI_Welfare/UI_LarenShare");
        _kit = new KitProbe();
        _kit.Tables.Reload(ChannelCfgHelper.instance.ReloadConfig, MapCfgHelper.instance.ReloadConfig, OperationsActivityCfgHelper.instance.ReloadConfig);
        // The stages are out of order on purpose (3, 1, 2) and stage 2 has no name, so the list
        // test can see both the sorting and the default name.
        UIStageBrowserDataMgr.MeAuditDiyProjectModel = new DIYStageProjectModel
        {
            projectID = 7001,
            projectName = "Maker Hollow",
            makerName = "Maker",
            stageList = [new DIYStageRecord { stageId = 3, stageName = "Top" }, new DIYStageRecord { stageId = 1, stageName = "Gate" }, new DIYStageRecord { stageId = 2 }],
        };
    }

    public void Dispose()
    {
        // The project, the capture backend and the data folder are static and would otherwise
        // carry over into the next test.
        UIStageBrowserDataMgr.MeAuditDiyProjectModel = null;
        ScreenCapture.Backend = null;
        SharePlatform.ResetForTests();
        EngineObject.DestroyImmediate(_engine);
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
        AppPaths.DataFolder = _previousFolder!;
        // The folder goes last, after the log, kit and panels are disposed. A file still in use
        // may leave it behind, which must not fail a test that has passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The share folder may not exist until something has been shared, and listing a missing folder
    /// throws, so that case gives an empty array.
    /// </summary>
    private string[] Shared(string extension) =>
        Directory.Exists(Path.Combine(_folder, DesktopShare.FolderName))
            ? Directory.GetFiles(Path.Combine(_folder, DesktopShare.FolderName), "*" + extension)
            : [];

    /// <summary>
    /// Answers a capture at once with a blank frame of 2 by 2 pixels, at four bytes a pixel 16
    /// bytes in all. Without this call no backend is set, which is the headless case.
    /// </summary>
    private void Pixels() => ScreenCapture.Backend = done => done(new CapturedFrame(2, 2, new byte[16]));

    [Fact]
    public void The_share_list_offers_every_stage_by_id_and_a_share_sends_that_stage_of_the_project()
    {
        // a played project's cleared list must not grey the maker's own stages
        UIStageLevelSelectState.instance.NowType = LevelListMode.AllHide;
        // With AllHide and no cleared level, a list that followed this state would mark its cells
        // as not ok; the share list must still report IsOk for its cells. The state is a shared
        // instance and is disposed at the end of the test.
        UIStageLevelSelectState.instance.leveId = [];
        PanelFixture.Open(EPanelID.CopyLevelShare);
        _panels.Host.Run(3);
        var panel = Assert.IsType<DiySharePanel>(UIManager.Instance!.GetPanel(EPanelID.CopyLevelShare));
        Assert.Equal(Language.text("ui_ShareDiy"), panel.gameObject.FindThenScript<UILabel>("CopyName")!.text);
        Assert.False(panel.gameObject.FindCom("EditInfor")!.activeSelf);
        // Only active cells count, so inactive ones left in the grid do not disturb the ids.
        var cells = panel.Grid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        Assert.Equal([1, 2, 3], cells.Select(c => c.data!.Vo.stageId));
        Assert.All(cells, c => Assert.True(c.data!.IsOk));
        // Index 1 held stage 1, "Gate", before the panel opened. Now it holds stage 2 with a
        // made-up name, so opening the panel sorts the project's own list and fills in the missing
        // name there.
        Assert.Equal("Level2", UIStageBrowserDataMgr.MeAuditDiyProjectModel!.stageList[1].stageName);
        Assert.False(cells[0].gameObject!.FindCom("FightBtn")!.activeSelf);
        // Taken just before the click, so that the single frame expected below is the share
        // request and not traffic from opening the panel.
        _kit.Take();
        // The second cell is stage 2 after sorting, which is why the body must carry gateId 2
        // beside the project id 7001.
        var share = cells[1].gameObject!.FindCom("EditBtn")!;
        MyEventListener.Get(share).onClick!(share);
        var frame = Assert.Single(_kit.Frames());
        Assert.Equal((30, 21), (frame.module, frame.cmd));
        Assert.Contains("\"id\":7001", frame.body, StringComparison.Ordinal);
        Assert.Contains("\"gateId\":2", frame.body, StringComparison.Ordinal);
        UIStageLevelSelectState.instance.Dispose();
    }

    [Fact]
    public void A_project_without_stages_lists_none()
    {
        // An emptied list and a missing project must both give no cells, not an exception.
        UIStageBrowserDataMgr.MeAuditDiyProjectModel!.stageList.Clear();
        Assert.Empty(DiySharePanel.Cells(UIStageBrowserDataMgr.MeAuditDiyProjectModel));
        Assert.Empty(DiySharePanel.Cells(null));
    }

    [Fact]
    public void The_external_share_captures_ten_frames_after_showing_and_keeps_the_picture_and_a_text_of_maker_project_and_address()
    {
        Pixels();
        PanelFixture.Open(EPanelID.MyBuildShare);
        // Five frames are fewer than the ten the panel waits, so its name is shown but no text or
        // picture exists yet. The ten further frames below bring the total to 15, past the
        // capture.
        _panels.Host.Run(5);
        var panel = Assert.IsType<UIMyDiySharePanel>(UIManager.Instance!.GetPanel(EPanelID.MyBuildShare));
        Assert.Equal("Maker Hollow", panel.gameObject.FindThenScript<UILabel>("MyCopy/PART_BuildCopy/CopyName")!.text);
        Assert.Empty(Shared(".txt"));
        Assert.False(File.Exists(Path.Combine(_folder, UIMyDiySharePanel.PictureFile)));
        _panels.Host.Run(10);
        Assert.True(File.Exists(Path.Combine(_folder, UIMyDiySharePanel.PictureFile)));
        var text = File.ReadAllText(Assert.Single(Shared(".txt")));
        Assert.Equal(Language.text("UI_guanqiafenxiang", "Maker", "Maker Hollow") + "\n" + Address, text);
        // The assert above would also hold if the language text had no place for the names, as
        // both sides would lack them; this one proves that the project name is really filled in.
        Assert.Contains("Maker Hollow", text, StringComparison.Ordinal);
        Assert.Single(Shared(".jpg"));
    }

    [Fact]
    public void Headless_the_external_share_says_the_capture_failed_and_shares_nothing()
    {
        // Pixels is not called, so the capture has no backend. The failure must be logged as an
        // error, and no share text may be written.
        PanelFixture.Open(EPanelID.MyBuildShare);
        _panels.Host.Run(15);
        Assert.Empty(Shared(".txt"));
        Assert.Contains(_log.Errors, e => e.Contains("screen capture failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_external_share_of_no_project_hides_itself()
    {
        UIStageBrowserDataMgr.MeAuditDiyProjectModel = null;
        Pixels();
        PanelFixture.Open(EPanelID.MyBuildShare);
        _panels.Host.Run(15);
        // Passes both when the panel is gone and when it exists but is hidden.
        Assert.False(UIManager.Instance!.GetPanel(EPanelID.MyBuildShare)?.IsShown ?? false);
        Assert.Empty(Shared(".txt"));
    }

    /// <summary>
    /// With a code, the label and the shared text both use it. With null, the label falls back to
    /// the content of the redeem code row, while the shared text gets an empty string in place of
    /// the code.
    /// </summary>
    [Theory]
    [InlineData("OPS123", "OPS123")]
    [InlineData(null, "")]
    public void The_invite_share_shows_the_code_or_the_welfare_rows_content_and_shares_the_code(string? code, string shared)
    {
        PlayerData.playerVo!.code = code;
        Pixels();
        PanelFixture.Open(EPanelID.inviteSharePanel);
        _panels.Host.Run(15);
        var panel = Assert.IsType<UIInviteSharePanel>(UIManager.Instance!.GetPanel(EPanelID.inviteSharePanel));
        var shown = panel.gameObject.FindThenScript<UILabel>("CodeLabel")!.text;
        Assert.Equal(code ?? UIWelfareDataMgr.GetConfig(UIWelfareType.RedeemCode)!.Content, shown);
        // Guards the null case: if the configured content were empty too, the comparison above
        // would still pass with a blank label.
        Assert.NotEqual(string.Empty, shown);
        Assert.True(File.Exists(Path.Combine(_folder, UIInviteSharePanel.PictureFile)));
        Assert.Equal(Language.text("UI_FriendsShare", shared) + "\n" + Address, File.ReadAllText(Assert.Single(Shared(".txt"))));
    }
}
