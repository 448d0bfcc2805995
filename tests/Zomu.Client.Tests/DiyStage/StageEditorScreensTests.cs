/*
 * Checks the level editor's static rules by direct calls, and the stage editor's cells and panels
 * on layouts loaded by path. No server answers: what a panel sends is read from the kit probe, and
 * what it logs from the log capture. xUnit builds a new instance for each test, so the constructor
 * prepares the component types, views and probe every time and Dispose releases them. The tests
 * call the panels' bind, init and show methods themselves, in the order the panels need.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Diystage;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The level editor's rules that need no server (the level input, the slot list, when the map may change) and the
/// project overview's and stage editor's cells on their real layouts.
/// </summary>
[Collection("EngineLog")]
public sealed class StageEditorScreensTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the panel fixture and the log capture
    /// already exist when the views are added and the probe is built.
    /// </summary>
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();

    public StageEditorScreensTests()
    {
        // the layouts name the client's components (listeners, language texts)
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        // These are the three layouts that the tests below load by path.
        _panels.AddViews("UI_Building/PART_BuildCardUnit", UIMainEditPanel.ViewPath, UIStageEditPanel.ViewPath);
        _kit = new KitProbe();
    }

    /// <summary>
    /// xUnit calls this after a failed test too, so the probe and the fixture are not left over for
    /// the next test of the collection.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// The text is clamped, not just parsed: "99999999999" is beyond an int and still gives 99,
    /// while "-" and "abc" hold no number and give 1. Only the empty text comes back unchanged, so
    /// that a player can clear the input before typing.
    /// </summary>
    [Theory]
    [InlineData("150", "99")]
    [InlineData("99", "99")]
    [InlineData("100", "99")]
    [InlineData("0", "1")]
    [InlineData("-20", "1")]
    [InlineData("-", "1")]
    [InlineData("", "")]
    [InlineData("7", "7")]
    [InlineData("99999999999", "99")]
    [InlineData("abc", "1")]
    public void The_level_input_keeps_to_one_to_ninety_nine_and_leaves_an_empty_input_to_be_typed(string typed, string kept) =>
        Assert.Equal(kept, UIEditLevelPanel.ClampLevel(typed));

    /// <summary>
    /// The first slot is numbered 0 and the last -1, with the waves counted from 1 between them:
    /// four plots give 0, 1, 2, -1. With no plot or one, the list is filled up to two, so start and
    /// finish are there.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, -1 })]
    [InlineData(1, new[] { 0, -1 })]
    [InlineData(2, new[] { 0, -1 })]
    [InlineData(4, new[] { 0, 1, 2, -1 })]
    public void Slots_are_start_waves_in_order_and_finish_and_a_stage_short_of_start_or_finish_gets_empty_ones(int plots, int[] numbers)
    {
        var stage = new DIYStageRecord { mapId = 0, plotStr = Enumerable.Range(0, plots).Select(i => new PlotRecord { value = "p" + i }).ToList() };
        var slots = UIEditLevelPanel.Slots(stage);
        Assert.Equal(numbers, slots.Select(s => s.NumPlot));
        Assert.Equal(stage.plotStr, slots.Select(s => s.plotstr));
        // The padding goes into the stage's own list, so calling Slots changes the record it is
        // given: a stage with no plots has two afterwards.
        Assert.Equal(Math.Max(plots, 2), stage.plotStr.Count);
        // a stage on no map is edited on the default map
        Assert.All(slots, s => Assert.Equal(DIYStageRecord.DefaultMapId, s.MapId));
    }

    /// <summary>
    /// A wave's caption is its slot number plus one, so slot 1 reads 2 and slot 2 reads 3. The
    /// numbers 0 and -1 mark start and finish and are not waves.
    /// </summary>
    [Fact]
    public void Slot_captions_name_start_and_finish_and_number_the_waves_from_two()
    {
        Assert.Equal(Language.text("UI_Part_StartIdLabel"), EditLevelPlot.Caption(0));
        Assert.Equal(Language.text("UI_Part_FinishIdLabel"), EditLevelPlot.Caption(-1));
        Assert.Equal(Language.text("UI_Part_IdLabel", 2), EditLevelPlot.Caption(1));
        Assert.Equal(Language.text("UI_Part_IdLabel", 3), EditLevelPlot.Caption(2));
        Assert.False(EditLevelPlot.IsWave(0));
        Assert.False(EditLevelPlot.IsWave(-1));
        Assert.True(EditLevelPlot.IsWave(1));
    }

    /// <summary>
    /// Null and empty text both count as no plot. The test is on the text, not on its content: a
    /// plot with an empty step list still counts as held, and one such slot at either end is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("", null, true)]
    [InlineData("", "", true)]
    [InlineData("{\"stepList\":[]}", null, false)]
    [InlineData(null, "{}", false)]
    public void The_map_changes_at_once_only_while_no_slot_holds_a_plot_text(string? start, string? finish, bool atOnce)
    {
        var stage = new DIYStageRecord { plotStr = [new PlotRecord { PlotValue = start }, new PlotRecord { PlotValue = finish }] };
        Assert.Equal(atOnce, UIEditLevelPanel.HoldsNoPlot(stage));
    }

    /// <summary>
    /// Only 0 falls back to the default map; another id comes back as it is. DefaultMapId stands in
    /// an attribute here, so it has to stay a compile-time constant.
    /// </summary>
    [Theory]
    [InlineData(0, DIYStageRecord.DefaultMapId)]
    [InlineData(3, 3)]
    [InlineData(77, 77)]
    public void A_stage_keeps_its_own_map_and_none_is_the_default_map(int mapId, int edited) =>
        Assert.Equal(edited, UIEditLevelPanel.StageMap(new DIYStageRecord { mapId = mapId }));

    /// <summary>
    /// Each entry gets a grid of its own, so the single mark tested below cannot come from a shared
    /// parent.
    /// </summary>
    private static GameObject Entry() => GameObjectUtil.AddChild(new GameObject("Grid"), AssetMgr.LoadUIPrefab("UI_Building/PART_BuildCardUnit")!);

    [Fact]
    public void One_stage_entry_is_marked_at_a_time_and_the_first_can_be_marked_again()
    {
        using var messages = new MessageRecorder().WatchArgument(EMessage.DIYStage_StageEditPanel_Item_Select);
        var entries = new[] { 1, 2 }.Select(id =>
        {
            var entry = Entry().AddComponent<DIYStageSelectItem>();
            // The name carries markup on purpose: the label must show it escaped, not apply it.
            entry.UpdateData(new DIYStageRecord { stageId = id, stageName = "Stage <b>" + id + "</b>" });
            return entry;
        }).ToArray();
        var empty = Entry().AddComponent<DIYStageSelectItem>();
        Assert.Equal(Language.text("ui_diy_Unnamed"), empty.NameLabel!.text);
        Assert.Equal(LabelTextUtil.Escape("Stage <b>1</b>"), entries[0].NameLabel!.text);
        Assert.All(entries, e => Assert.False(e.Selected!.activeSelf));

        entries[0].OnClick();
        entries[1].OnClick();
        Assert.Equal([false, true], entries.Select(e => e.IsSelected));
        Assert.Equal([false, true], entries.Select(e => e.Selected!.activeSelf));
        // This entry is already marked, so the click posts nothing: four clicks leave only the
        // three arguments 1, 2, 1.
        entries[1].OnClick();
        entries[0].OnClick();
        Assert.Equal([true, false], entries.Select(e => e.Selected!.activeSelf));
        Assert.Equal(new object?[] { 1, 2, 1 }, messages.Posted.Select(p => p.arg));

        // an entry without a stage takes no mark
        empty.OnClick();
        empty.IsSelected = true;
        Assert.False(empty.Selected!.activeSelf);
        Assert.Equal(3, messages.Posted.Count);

        // a disposed entry no longer follows the others
        entries[0].Dispose();
        // Entry 0 holds the mark at this point. Were it still following the others, this click
        // would clear it.
        entries[1].OnClick();
        Assert.True(entries[0].Selected!.activeSelf);
    }

    [Fact]
    public void The_project_card_shows_placeholders_until_a_project_comes_and_keeps_its_last_for_none()
    {
        var view = GameObjectUtil.AddChild(new GameObject("Root"), AssetMgr.LoadUIPrefab(UIMainEditPanel.ViewPath)!);
        var card = view.FindCom(UIMainEditPanel.CardPath)!.AddComponent<DIYStageProjectItem>();
        Assert.Equal((Language.text("ui_diy_NoProjectName"), "-", "0", "0"), (card.CopyName!.text, card.Version!.text, card.EvaluateLabel!.text, card.HotValue!.text));
        Assert.NotNull(card.MyEvaluateIcon);

        // The play count and the good count differ, so labels that swapped them would fail.
        card.UpdateData(new DIYStageProjectModel { projectName = "Hollow", version = 3, makerName = "Maker", makerPlayerId = "p-9", playCount = 12, goodCount = 4 });
        Assert.Equal(("Hollow", "3", Language.text("diy_stage_version", "Maker"), "p-9", "12", "4"),
            (card.CopyName.text, card.Version.text, card.BuilderName!.text, card.BuilderID!.text, card.HotValue.text, card.EvaluateLabel.text));
        // Null does not bring the placeholders back: the card keeps "Hollow" and writes a log line
        // instead.
        card.UpdateData(null);
        Assert.Equal("Hollow", card.CopyName.text);
        Assert.Contains("project card: no project", _log.AllText(), StringComparison.Ordinal);
        Assert.Contains("project card: no project", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_stage_editor_lists_one_entry_per_stage_in_order_and_reuses_them_when_shown_again()
    {
        var view = GameObjectUtil.AddChild(new GameObject("Root"), AssetMgr.LoadUIPrefab(UIStageEditPanel.ViewPath)!);
        var panel = view.AddComponent<UIStageEditPanel>();
        panel.OnBindPanelElements();
        // The ids run downwards, so a panel that sorted its stages by id would fail the order
        // check.
        panel.InitData(new PanelData(new DIYStageProjectModel { stageList = [new DIYStageRecord { stageId = 2, stageName = "B" }, new DIYStageRecord { stageId = 1, stageName = "A" }] }));
        panel.OnShowPanel();
        Assert.Equal([2, 1], panel.Entries.Select(e => e.mData!.stageId));
        var made = panel.Grid!.transform.childCount;
        panel.OnShowPanel();
        Assert.Equal(made, panel.Grid.transform.childCount);
        // The child count takes in inactive children as well, so the entries really shown are
        // counted on their own.
        Assert.Equal(2, Enumerable.Range(0, made).Count(i => panel.Grid.transform.GetChild(i).gameObject.activeSelf));

        var close = view.FindCom("ClosedBtn")!;
        var closed = 0;
        // The handler is set after the elements were bound, so the button has to look it up when
        // clicked, not when bound.
        panel.OnClickClose = _ => closed++;
        MyEventListener.Get(close).onClick!(close);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_project_overview_asks_for_its_data_when_shown()
    {
        var view = GameObjectUtil.AddChild(new GameObject("Root"), AssetMgr.LoadUIPrefab(UIMainEditPanel.ViewPath)!);
        var panel = view.AddComponent<UIMainEditPanel>();
        panel.OnBindPanelElements();
        // Binding alone creates the card; it does not wait for the panel to be shown or for
        // project data.
        Assert.NotNull(panel.ProjectItem);
        _kit.Take();
        panel.OnShowPanel();
        var frame = Assert.Single(_kit.Frames());
        Assert.Equal((30, 1), (frame.module, frame.cmd));
    }
}
