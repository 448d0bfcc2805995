/*
 * Checks what surrounds the manager: the panel table with its logic classes, view paths and level
 * gates, the built-in loading panel, and the queue of deferred opens. Most tests send a request
 * through the fixture and then look at the panel or logic that results. Player record, table
 * overrides and queue are shared static state, so a test sets what it needs and clean-up follows
 * in a finally block or in Dispose.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Panels;

[Collection("EngineLog")]
public sealed class PanelProtocolTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose()
    {
        // The player record and the open queue are static and outlive the fixture, so they are
        // emptied here even when a test fails halfway.
        PlayerData.playerVo = null;
        OpenViewMgr.instance.NeedOpenView.Clear();
        _ui.Dispose();
    }

    [Fact]
    public void The_table_holds_every_id_with_its_logic_view_and_gate()
    {
        // Reads the table anew so that rows replaced through Override in other tests do not enter
        // the counts.
        PanelTable.Reload();
        var rows = PanelTable.Rows;
        Assert.Equal(214, rows.Count);
        // One row for each enum member. A new panel id needs a row, and the literal counts around
        // this line have to move with it.
        Assert.Equal(Enum.GetValues<EPanelID>().Length, rows.Count);
        // The other 11 of the 214 rows have an empty logic class, Dialog among them.
        Assert.Equal(203, rows.Values.Count(r => r.logicClass.Length > 0));
        Assert.Equal(33, rows.Values.Count(r => r.gate != null));
        // One fewer than the rows, because the Invaild id has no view path.
        Assert.Equal(213, UIViewPath.windowPrefabPath.Count);
        Assert.Equal("UI_JJC/UI_JJCPresetTeam", UIViewPath.GetByKey(EPanelID.GiantCopilotTeam));
        Assert.Equal(ModuleType.Guild_Main, rows[EPanelID.Guild].gate);
        Assert.Equal(ModuleType.Guild_Main, rows[EPanelID.GuildJoin].gate);
        Assert.Equal(ModuleType.MiracleFight, rows[EPanelID.MiracleFinded].gate);
        Assert.Equal(nameof(UIBagLogic), rows[EPanelID.Bag].logicClass);
        Assert.Equal(typeof(UILoadingLogic), rows[EPanelID.Loading].logicType);
        Assert.Equal(string.Empty, rows[EPanelID.Dialog].logicClass);
    }

    [Fact]
    public void A_gated_id_below_its_level_shows_the_tip_and_opens_nothing()
    {
        using var scope = new TableScope();
        LanguageTests.LoadLanguages(scope, LanguageTests.Text("ui_module_level", "{0}级开放", "Opens at level {0}"));
        SettingData.setting.language = SettingInfo.LanguageId.english;
        // The level asked for is the 10 in this row. The reload below is needed for the helper to
        // pick the row up.
        scope.Rows<ModuleOpenCfg>("1\tmodule_CardLibrary\t0\t10\t999\t0");
        ModuleOpenCfgHelper.instance.ReloadConfig();
        var tips = new List<string>();
        void OnShown(EPanelID id, PanelData data)
        {
            // Other dialogs may raise the same event, so only text sent to LabDialog counts as a
            // tip.
            if (id == EPanelID.LabDialog && data.data is string text) tips.Add(text);
        }
        UIDialog.Shown += OnShown;
        try
        {
            // Gives the id a sample logic and view that can really open. The gate stays in force
            // after the override, as the refused open below shows.
            PanelTable.Override(EPanelID.CardLibrary, typeof(SampleFirstLogic), PanelFixture.FirstView);
            PlayerData.playerVo = new PlayerRecord { level = 9 };
            PanelFixture.Open(EPanelID.CardLibrary);
            Assert.Null(_ui.Manager.GetPanel(EPanelID.CardLibrary));
            Assert.Equal(new[] { "Opens at level 10" }, tips);

            // The limit is inclusive: level 9 is refused with the tip, level 10 opens.
            PlayerData.playerVo = new PlayerRecord { level = 10 };
            PanelFixture.Open(EPanelID.CardLibrary);
            Assert.True(_ui.Manager.IsOnShowing(EPanelID.CardLibrary));
        }
        finally
        {
            UIDialog.Shown -= OnShown;
            // The order matters: the scope first puts the config back, then the helper reloads
            // from it. The using declaration disposes the scope once more at the end, so that must
            // be harmless.
            scope.Dispose();
            ModuleOpenCfgHelper.instance.ReloadConfig();
        }
    }

    [Fact]
    public void The_loading_panel_comes_built_in_and_shows_the_update_progress()
    {
        PanelFixture.Open(EPanelID.Loading);
        var panel = Assert.IsType<UiLoadingPanel>(_ui.Manager.GetPanel(EPanelID.Loading));
        Assert.Equal("UILoadingPanelRoot", panel.transform.parent!.name);
        Assert.True(UILoadingLogic.instance.isShown);
        Assert.Same(UILoadingLogic.instance, UILogicManager.Instance.GetLogic(EPanelID.Loading));

        // One message feeds both widgets: the number goes to the bar unchanged and the text to the
        // label behind a colour tag.
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, 0.25f, "checking resource files...");
        Assert.Equal(0.25f, panel.transform.Find("Progress Bar")!.gameObject.GetComponent<UIProgressBar>()!.value, 3);
        Assert.Equal("[ffff00]checking resource files...", panel.transform.Find("LabelProgress")!.gameObject.GetComponent<UILabel>()!.text);

        PanelFixture.HideView(EPanelID.Loading);
        Assert.False(UILoadingLogic.instance.isShown);
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.Loading));
    }

    [Fact]
    public void A_deferred_open_keeps_the_last_data_and_opens_once()
    {
        OpenViewMgr.instance.AddView(PanelFixture.SecondaryId, new PanelData("first"));
        // A second entry for the same id replaces the data of the first and does not queue another
        // open.
        OpenViewMgr.instance.AddView(PanelFixture.SecondaryId, new PanelData("second"));
        Assert.Single(OpenViewMgr.instance.NeedOpenView);

        // This id was never queued, so the call opens nothing and leaves the waiting entry alone.
        OpenViewMgr.instance.OpenView(PanelFixture.FirstId);
        Assert.Null(_ui.Manager.GetPanel(PanelFixture.FirstId));

        // Opening uses up the entry, so a later call for this id would find nothing to open.
        OpenViewMgr.instance.OpenView(PanelFixture.SecondaryId);
        Assert.Equal("second", _ui.Manager.GetPanel(PanelFixture.SecondaryId)!.panelData!.data);
        Assert.Empty(OpenViewMgr.instance.NeedOpenView);
    }

    [Fact]
    public void Hide_and_destroy_of_an_id_never_opened_do_nothing()
    {
        PanelFixture.HideView(PanelFixture.SecondaryId);
        PanelFixture.DestroyView(PanelFixture.SecondaryId);
        // Neither request creates a logic object just to act on it.
        Assert.Null(UILogicManager.Instance.GetLogic(PanelFixture.SecondaryId));
        Assert.Null(_ui.Manager.GetPanel(PanelFixture.SecondaryId));
    }
}
