/*
 * Walks a seeded maker through the client's own panels against loopback servers, checking both
 * what the panels show and the save frames the client sends. LevelList signs in and clicks through
 * to the level list, Edit opens one stage's level editor from there, and the small helpers read
 * visible rows, answered saves and the last save's JSON. Much of the state lies in statics such as
 * UIManager.Instance, UIStageBrowserDataMgr and DIYStagePlotEditorManager.Instance, so each test
 * builds its own harness, and the shared xUnit collection keeps the tests from running side by
 * side. Replies and panel changes arrive while frames run, so an action is usually followed by
 * RunUntil on its expected result before that result is read.
 */
using System.Text.Json;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// The seeded maker's stages edited over loopback from My stages: the level list in its edit mode, the level editor
/// of a stage (map, minimap, level, slots) and a slot's way into the plot editor's scene and back through the city.
/// </summary>
[Collection("GameSocket")]
public sealed class LevelEditorRoadTests
{
    /// <summary>
    /// Module and Save together pick out the stage saves among the recorded frames; a save's body
    /// is JSON and carries the whole stage, slots included.
    /// </summary>
    private const int Module = 30;
    private const int Save = 17;
    /// <summary>
    /// Frames of this module are counted before and after the plot editor opens, to show that
    /// loading its map sends none of them.
    /// </summary>
    private const int BattleModule = 6;

    /// <summary>
    /// Signs in as the seeded maker and returns once three stages are listed. Each wait must come
    /// before the next click, because the click looks up a child of the panel just opened. The
    /// caller owns the returned harness and has to dispose it.
    /// </summary>
    internal static RoadHarness LevelList(out UIStageLevelSelectPanel list)
    {
        var road = new RoadHarness(null, ServerSeed.Load(ServerSeed.DefaultPath));
        road.ToLoginScene();
        road.Connect("maker@zomu.test", "zomu_maker");
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the main city");
        Click(road.Client, Child(Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_BuildCopyBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.BuildingEMU) == true, "the browser");
        Click(road.Client, Child(Panel<UIStageBrowserPanel>(EPanelID.BuildingEMU), "BuildingExetBtn"));
        // The panel can be on show before the maker's project has arrived, so the wait asks for
        // both before the button to the level list is pressed.
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MyBuildCopy) == true && UIStageBrowserDataMgr.MeAuditDiyProjectModel != null, "My stages");
        Click(road.Client, Child(Panel<UIMyDiyStagePanel>(EPanelID.MyBuildCopy), "SceneBuildBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.CopyLevelSelect) == true, "the level list");
        list = Panel<UIStageLevelSelectPanel>(EPanelID.CopyLevelSelect);
        // A lambda cannot capture an out parameter, so the wait below reads the panel through this
        // local.
        var shown = list;
        road.RunUntil(() => Cells(shown).Count == 3, "the three stages");
        return road;
    }

    private static WidgetBox Box(Transform row, string path) => WidgetBox.Of(Child(row, path).GetComponent<UIWidget>()!);

    /// <summary>
    /// Inactive rows stay in itemList and are left out here. The list is built anew on each call,
    /// so a wait that calls this sees rows come and go.
    /// </summary>
    private static List<PartStageLevelItem> Cells(UIStageLevelSelectPanel list) =>
        list.LevelGrid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();

    /// <summary>
    /// The level editor of the stage with this id, opened from its cell's edit button; on an offered map, after its
    /// showing's send was answered.
    /// </summary>
    internal static UIEditLevelPanel Edit(RoadHarness road, UIStageLevelSelectPanel list, int stageId, bool sends = true)
    {
        // Counted before the click, since the answer may arrive while the wait for the panel is
        // still running; a count taken later could already include it, and the wait for a higher
        // one would then run out.
        var toasts = Saved(road);
        Click(road.Client, Child(Cells(list).Single(c => c.Diy!.stageId == stageId).gameObject!.transform, "EditBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.EditLevel) == true, "the level editor");
        var editor = Panel<UIEditLevelPanel>(EPanelID.EditLevel);
        // A stage on a map that is not offered sends nothing when shown, so its caller passes
        // false; waiting here would never end in a toast.
        if (sends) road.RunUntil(() => Saved(road) > toasts, "the showing's send answered");
        return editor;
    }

    /// <summary>
    /// Counts the success toasts since the harness started, whether recorded as the bare key or as
    /// translated text. The count never resets, so callers compare a value from before an action
    /// with one from after it.
    /// </summary>
    private static int Saved(RoadHarness road) => road.Toasts.Count(t => t == "ui_DiySubmitSuccess" || t == Language.text("ui_DiySubmitSuccess"));

    /// <summary>
    /// Runs the action and waits for one more success toast than before, so with 1 toast on record
    /// it returns at 2. A save the server refuses brings no such toast; wait for its frame or its
    /// error text instead.
    /// </summary>
    private static void SaveAnswered(RoadHarness road, Action act, string what)
    {
        var before = Saved(road);
        act();
        road.RunUntil(() => Saved(road) > before, what);
    }

    /// <summary>
    /// The visible slots in list order: start first, finish last, added ones between them.
    /// </summary>
    internal static List<EditLevelPlot> Slots(UIEditLevelPanel editor) =>
        editor.PartPlot!.itemList.Where(c => c.gameObject!.activeSelf).ToList();

    /// <summary>
    /// Reads what the client sent, not what the server kept. At least one save must have gone out,
    /// or the index from the end throws.
    /// </summary>
    private static JsonElement LastSave(RoadHarness road) => JsonDocument.Parse(road.FramesOf(Module, Save)[^1].body).RootElement;

    [Fact]
    public void The_level_list_in_edit_mode_makes_a_stage_deletes_one_after_its_question_and_opens_the_editor()
    {
        using var road = LevelList(out var list);
        Assert.Equal(LevelListMode.Add, list.IsHide);
        // each row's edit and delete buttons lie inside the row, clear of each other and of the stage's objective
        foreach (var cell in Cells(list))
        {
            var row = cell.gameObject!.transform;
            var edit = Box(row, "EditBtn");
            var delete = Box(row, "DelBtn");
            Assert.True(Child(row, "EditBtn").activeSelf && Child(row, "DelBtn").activeSelf);
            Assert.All(new[] { edit, delete }, b => Assert.True(b.Inside(WidgetBox.Of(cell.gameObject.GetComponent<UIWidget>()!)), "a button outside its row: " + b));
            Assert.False(edit.Overlaps(delete));
            Assert.False(edit.Overlaps(Box(row, "BuilderName")));
        }
        Click(road.Client, Child(list, "EditInfor/NewALevel"));
        road.RunUntil(() => Cells(list).Count == 4, "the new stage");

        // without a stage to edit the editor closes itself
        var views = new MessageRecorder();
        try
        {
            // The editor is opened by message and not from a cell's button, so it meets the null
            // set here. The recorder already listens at this point, so the hide that follows is
            // caught.
            UIStageBrowserDataMgr.NowDiyStageVo = null;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EditLevel);
            road.RunUntil(() => views.Hidden.Contains(EPanelID.EditLevel), "the empty editor closed");
            // No stage has been opened for editing yet in this test, so a single save frame here
            // would have come from the empty editor.
            Assert.Empty(road.FramesOf(Module, Save));
        }
        finally
        {
            views.Dispose();
        }

        var editor = Edit(road, list, 2);
        Assert.Equal(2, editor.DiyVo!.stageId);
        Assert.Equal("ID:2", editor.BuilderID!.text);
        // Both values are compared as text because they are read from input fields; the level 8
        // appears as "8".
        Assert.Equal(("Bridge", "8"), (editor.LevelName!.value, editor.RecommendLVSet!.value));
        Click(road.Client, Child(editor, "ClosedBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.EditLevel) != true, "the level editor closed");

        // The seed holds stages 1 to 3, so the new one got id 4. Finding its cell by id keeps the
        // deletion off a seeded stage, whatever the order of the rows.
        var made = Cells(list).Single(c => c.Diy!.stageId == 4);
        Click(road.Client, Child(made.gameObject!.transform, "DelBtn"));
        // The question is on record straight after the click, but its panel takes some frames to
        // show, hence the wait before its button is looked up.
        Assert.Single(road.DialogsSaying("UI_Delete_CopyLevel"));
        road.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question shown");
        Click(road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));
        road.RunUntil(() => Cells(list).Count == 3, "the stage deleted");
        // The row's disappearance alone would not show that the stage also left the client's
        // project model.
        Assert.DoesNotContain(UIStageBrowserDataMgr.MeAuditDiyProjectModel!.stageList, s => s.stageId == 4);
    }

    [Fact]
    public void Showing_sends_the_stage_once_and_the_reply_draws_the_map_objective_and_minimap()
    {
        using var road = LevelList(out var list);
        var editor = Edit(road, list, 2);
        // Edit has already waited for the answer, so the one save on record is the one sent by the
        // showing itself.
        Assert.Single(road.FramesOf(Module, Save));
        var sent = LastSave(road);
        Assert.Equal((2, 3, 8, "Bridge"), (sent.GetProperty("stageId").GetInt32(), sent.GetProperty("mapId").GetInt32(), sent.GetProperty("representLevel").GetInt32(), sent.GetProperty("stageName").GetString()));

        var map = MapCfgHelper.instance.GetMapCfg(3)!;
        Assert.NotNull(editor.MapTexture!.mainTexture);
        // the map is named by its table row, in the player's language
        Assert.Equal(Language.text("map_3_name"), editor.MapNameLabel!.text);
        Assert.Equal("ID:2", editor.BuilderID!.text);
        Assert.Equal(BattlePurposeMgr.GetPurposeDes(map), editor.Mapinfor!.Label!.text);
        var grid = editor.Mapinfor.miniGrid!;
        // The count of cells further down would also hold for a grid wrapped at the wrong width,
        // so the cells per line are checked against the map's range on their own.
        Assert.Equal(map.GetMapRange()[1], grid.maxPerLine);
        var cells = editor.Mapinfor.goList.Where(c => c.activeSelf).ToList();
        var ground = map.Gridcfg();
        Assert.Equal(ground.Count, cells.Count);
        // The index is used for both the map's ground and the minimap's cells, which relies on the
        // two lists having the same order. First throws if the map has no cell with a nonzero
        // attribute.
        var marked = Enumerable.Range(0, ground.Count).First(i => ground[i].Attribute() != 0);
        Assert.Equal(BattleMapUtil.GetMiniMapBg(ground[marked].Attribute()), cells[marked].GetComponent<UISprite>()!.spriteName);
        // This needs a plain cell at index 0: if the first marked cell were 0, both sides would
        // name the same sprite and the check would fail.
        Assert.NotEqual(cells[0].GetComponent<UISprite>()!.spriteName, cells[marked].GetComponent<UISprite>()!.spriteName);

        // a stage with neither start nor finish plot shows both, and the showing's send carried them
        Assert.Equal(["UI_Part_StartIdLabel", "UI_Part_FinishIdLabel"], Slots(editor).Select(s => Key(s.IDLabel!.text)));
        Assert.Equal(2, sent.GetProperty("plotStr").GetArrayLength());
    }

    /// <summary>
    /// Turns a slot's shown label back into its language key so the test does not depend on the
    /// language. A text that matches neither key is returned as it is, which puts the real label
    /// into the failure message.
    /// </summary>
    private static string Key(string text) =>
        new[] { "UI_Part_StartIdLabel", "UI_Part_FinishIdLabel" }.FirstOrDefault(k => Language.text(k) == text) ?? text;

    [Fact]
    public void The_map_button_asks_before_dropping_the_plots_and_otherwise_offers_both_maps()
    {
        using var road = LevelList(out var list);
        var editor = Edit(road, list, 1);
        Assert.NotNull(editor.DiyVo!.Plot_start.PlotValue);
        // The showing's own send is already in this count, so the checks below see only what the
        // dialog's answer adds.
        var saves = road.FramesOf(Module, Save).Length;

        Click(road.Client, Child(editor, "LevelInfor/SelectedLevel/SetBtn"));
        Assert.Single(road.DialogsSaying("UI_Delete_CopyLevel"));
        // While the question is open the map list stays shut; a map cannot be chosen before the
        // plots are given up.
        Assert.False(editor.SelectLevel!.activeSelf);
        road.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question shown");
        SaveAnswered(road, () => Click(road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0")), "the plots dropped");
        Assert.Equal(saves + 1, road.FramesOf(Module, Save).Length);
        var plots = LastSave(road).GetProperty("plotStr").EnumerateArray().ToList();
        Assert.Equal(2, plots.Count);
        // The property is spelled PoltValue in the JSON, while the client's slot calls it
        // PlotValue. A dropped plot goes out as JSON null.
        Assert.All(plots, p => Assert.Equal(JsonValueKind.Null, p.GetProperty("PoltValue").ValueKind));

        Click(road.Client, Child(editor, "LevelInfor/SelectedLevel/SetBtn"));
        // The record of dialogs keeps the first question, so still finding just one after the
        // second click means that nothing was asked this time.
        Assert.Single(road.DialogsSaying("UI_Delete_CopyLevel"));
        // the emptied slots come back as empty texts, which hold no plot
        Assert.All(editor.DiyVo!.plotStr, p => Assert.True(string.IsNullOrEmpty(p.PlotValue)));
        Assert.True(editor.SelectLevel.activeSelf);
        var maps = editor.PartCopyLevelGrid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        // the offered maps in table order
        Assert.Equal([3, 2001], maps.Select(c => c.mapcfg!.id));
        Assert.Equal(Language.text("map_3_name"), maps[0].NameLabel!.text);
        Assert.NotNull(maps[0].Texture!.mainTexture);

        // Choosing a map saves at once, without the save button, and leaves the list open; the
        // click on the dark background further down closes it.
        SaveAnswered(road, () => Click(road.Client, maps[0].gameObject!), "the map chosen");
        Assert.Equal(3, LastSave(road).GetProperty("mapId").GetInt32());
        Assert.True(maps[0].Selected!.activeSelf);
        Assert.False(maps[1].Selected!.activeSelf);
        Assert.Equal(maps[0].NameLabel!.text, editor.MapNameLabel!.text);
        Assert.True(editor.SelectLevel.activeSelf);
        Click(road.Client, Child(editor, "SelectLevel/Black"));
        Assert.False(editor.SelectLevel.activeSelf);
    }

    [Fact]
    public void Slots_are_added_before_the_finish_carry_their_condition_on_the_next_send_and_go_again()
    {
        using var road = LevelList(out var list);
        var editor = Edit(road, list, 2);
        SaveAnswered(road, () => Click(road.Client, Child(editor, "PlotPanel/AddNewPlot")), "the wave slot");
        // The success toast and the redrawn slots are separate events, so the row count gets its
        // own wait.
        road.RunUntil(() => Slots(editor).Count == 3, "three slots");
        // Index 1 lies between start and finish. The label counts from 1, so this slot reads as
        // number 2.
        var wave = Slots(editor)[1];
        Assert.Equal(Language.text("UI_Part_IdLabel", 2), wave.IDLabel!.text);
        Assert.True(wave.Condition!.activeSelf);
        Assert.False(wave.LayyyLabel!.activeSelf);
        // The start slot offers no delete button; the added slot does and is removed through it at
        // the end.
        Assert.False(Slots(editor)[0].DeleteThisPlotGo!.activeSelf);

        // Changing the condition or its parameter is held in the form: five frames later no new
        // save has gone out. Both values travel with the next send, here the one from the save
        // button.
        var sends = road.FramesOf(Module, Save).Length;
        wave.PopupList!.value = UIStageBrowserDataMgr.WinConditionStr(3);
        wave.parameterInput!.value = "5";
        road.Client.RunFrames(5);
        Assert.Equal(sends, road.FramesOf(Module, Save).Length);

        // the level is typed past its bounds and saved empty: 99 while typed, 1 when sent
        editor.RecommendLVSet!.value = "150";
        Assert.Equal("99", editor.RecommendLVSet.value);
        editor.RecommendLVSet.value = string.Empty;
        SaveAnswered(road, () => Click(road.Client, Child(editor, "SaveBtn")), "the save");
        var saved = LastSave(road);
        Assert.Equal(1, saved.GetProperty("representLevel").GetInt32());
        var sentWave = saved.GetProperty("plotStr")[1];
        // The condition goes out as a number and its parameter as text, so 3 and "5" are read with
        // different getters. The next check shows that the client's own stage holds the same pair.
        Assert.Equal((3, "5"), (sentWave.GetProperty("WinCondition").GetInt32(), sentWave.GetProperty("value").GetString()));
        Assert.Equal((3, "5"), (editor.DiyVo!.plotStr[1].WinCondition, editor.DiyVo.plotStr[1].value));

        SaveAnswered(road, () => Click(road.Client, Slots(editor)[1].DeleteThisPlotGo!), "the wave slot removed");
        Assert.Equal(2, LastSave(road).GetProperty("plotStr").GetArrayLength());
        road.RunUntil(() => Slots(editor).Count == 2, "two slots again");
    }

    [Fact]
    public void A_slot_opens_the_editor_scene_on_its_map_in_timed_steps_and_the_exit_lands_back_in_the_level_editor()
    {
        using var road = LevelList(out var list);
        var editor = Edit(road, list, 1);
        var plot = editor.DiyVo!.Plot_start.PlotValue;
        // Stamps messages with the client's unscaled clock, the same one that start is read from,
        // so the intervals below do not depend on how fast the test machine is.
        var messages = new MessageRecorder().Timed(() => road.Client.Host.Time.unscaledTime);
        try
        {
            var battleFrames = road.Frames.Count(f => f.module == BattleModule);
            var start = road.Client.Host.Time.unscaledTime;
            Click(road.Client, Child(Slots(editor)[0].gameObject!.transform, "EditThisPlot"));
            road.RunUntil(() => messages.Opened.Contains(EPanelID.DIYStageEditor), "the plot editor's panel asked", 15);

            Assert.Equal(EBattleType.DIYStage, BackMainCityMgr.instance.battleType);
            // The plot editor works on the very slot object of the stage, not a copy, so a plot
            // written there is in the stage when it is next sent.
            Assert.Same(editor.DiyVo.Plot_start, UIStageBrowserDataMgr.Plotstr!.plotstr);
            Assert.Equal((plot, 2001), (DIYStagePlotEditorManager.Instance.GetPlot(), DIYStagePlotEditorManager.Instance.GetMapID()));
            // the click itself waits a few frames before it lands: the steps are timed from the first
            var times = new[] { 0, 20, 70, 100 }.Select(v => messages.TimeOf("loading " + Language.text(BattleLoadMgr.LoadingTextKey, v))).ToArray();
            Assert.InRange(times[0] - start, 0, 1);
            // Times relative to the first step. Steps seen at 10, 11, 13 and 14 seconds give 0, 1,
            // 3 and 4, which the ranges below accept with some room for frame length.
            var steps = times.Select(t => t - times[0]).ToArray();
            Assert.InRange(steps[1], 0.95, 1.3);
            Assert.InRange(steps[2], 2.95, 3.4);
            Assert.InRange(steps[3], 3.95, 4.5);
            Assert.Contains(("open", EPanelID.Loading), messages.Views);
            // the loading screen shown is the start-up's: it tells the editor's progress, not the update's last line
            Assert.Equal(Language.text(BattleLoadMgr.LoadingTextKey, 100), Zomu.Client.Session.UILoadingLogic.instance.label);
            Assert.True(messages.TimeOf("hide Loading") >= times[3]);
            Assert.Equal(SceneRule.StageEdit, road.Client.Host.Scenes.activeScene.name);
            Assert.Equal((EBattleType.PlotEditor, 2001), (BattleDataMgr.mapInfo!.battleType, BattleDataMgr.mapInfo.mapCfg!.id));
            Assert.True(messages.TimeOf("open " + EPanelID.DIYStageEditor) > messages.TimeOf("open " + EPanelID.BattleActorHp));
            // The battle scene is set up for the editor without any frame of the battle module
            // going to the server.
            Assert.Equal(battleFrames, road.Frames.Count(f => f.module == BattleModule));

            // the exit sends the slot's plot back unchanged and goes home to the stage's level editor
            var saves = road.FramesOf(Module, Save).Length;
            DIYStagePlotEditorManager.Instance.PlotEditorExit();
            road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.EditLevel) == true, "the level editor again", 20);
            // the exit's upload, then the level editor's own showing sends the stage once more
            road.RunUntil(() => road.FramesOf(Module, Save).Length == saves + 2, "the exit's and the showing's sends");
            // Reaching two sends does not rule out a third, so a few more frames run before the
            // count is checked again.
            road.Client.RunFrames(10);
            Assert.Equal(saves + 2, road.FramesOf(Module, Save).Length);
            Assert.All(road.FramesOf(Module, Save).Skip(saves), sent =>
                Assert.Equal(plot, JsonDocument.Parse(sent.body).RootElement.GetProperty("plotStr")[0].GetProperty("PoltValue").GetString()));
            // Recording began in the level editor, so the first MainCity belongs to the way home;
            // what opened before it is dropped and the order of the return can be compared.
            var opened = messages.Opened.SkipWhile(id => id != EPanelID.MainCity).ToList();
            Assert.Equal([EPanelID.MyBuildCopy, EPanelID.CopyLevelSelect, EPanelID.EditLevel], opened.Where(id => id is EPanelID.MyBuildCopy or EPanelID.CopyLevelSelect or EPanelID.EditLevel));
            Assert.Equal(SceneRule.Main, road.Client.Host.Scenes.activeScene.name);
            Assert.Equal(1, Panel<UIEditLevelPanel>(EPanelID.EditLevel).DiyVo!.stageId);

            // the server kept the plot text as sent and gives it back as it is
            UIStageBrowserDataMgr.MeAuditDiyProjectModel = null;
            UIDiyStageRequest.GetMyDiy();
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null, "the project again");
            Assert.Equal(plot, UIStageBrowserDataMgr.MeAuditDiyProjectModel!.stageList.Single(s => s.stageId == 1).plotStr[0].PlotValue);
        }
        finally
        {
            messages.Dispose();
        }
    }

    [Fact]
    public void A_stage_on_a_map_not_offered_keeps_its_map_and_its_slot_still_opens_the_editor()
    {
        using var road = LevelList(out var list);
        using var log = new LogCapture();
        // Changes the client's copy alone, and does so before the editor opens, so the editor
        // starts on a map id that the server does not offer.
        Cells(list).Single(c => c.Diy!.stageId == 3).Diy!.mapId = 77;
        var editor = Edit(road, list, 3, sends: false);
        // An absent send cannot be waited for, so some frames run to give one the chance to
        // appear.
        road.Client.RunFrames(10);
        Assert.Empty(road.FramesOf(Module, Save));
        Assert.Equal(string.Empty, editor.MapNameLabel!.text);
        Assert.Equal(77, editor.MapId);

        // the save sends the stage's own map, which the server refuses; nothing of the stage is lost
        Click(road.Client, Child(editor, "SaveBtn"));
        // Waits for the frame itself, because this save is refused and SaveAnswered would look for
        // a success toast in vain.
        road.RunUntil(() => road.FramesOf(Module, Save).Length == 1, "the save");
        Assert.Equal(77, LastSave(road).GetProperty("mapId").GetInt32());
        road.RunUntil(() => road.Toasts.Any(t => t == "error_472" || t == Language.text("error_472")), "the refusal");
        Assert.Equal(3, UIStageBrowserDataMgr.NowDiyStageVo!.stageId);

        var messages = new MessageRecorder();
        try
        {
            Click(road.Client, Child(Slots(editor)[0].gameObject!.transform, "EditThisPlot"));
            // a second entry while the first loads is refused: one scene switch, one map
            Assert.True(DIYStagePlotEditorManager.Instance.Loading);
            // Called directly while the first entry is loading, with another plot and map 3. The
            // check on GetPlot and GetMapID below still finds null and 77, so the refused call
            // left the first entry's values alone.
            DIYStagePlotEditorManager.Instance.PlotEditorStart("{}", 3);
            road.RunUntil(() => messages.Opened.Contains(EPanelID.DIYStageEditor), "the plot editor's panel asked", 15);
            Assert.Single(messages.Opened, id => id == EPanelID.DIYStageEditor);
            Assert.Contains("still loading", log.AllText(), StringComparison.Ordinal);
            Assert.Equal((null, 77), (DIYStagePlotEditorManager.Instance.GetPlot(), DIYStagePlotEditorManager.Instance.GetMapID()));
            Assert.Contains(log.AllText().Split('\n'), l => l.Contains("plot map 77", StringComparison.Ordinal));
        }
        finally
        {
            messages.Dispose();
        }
    }
}
