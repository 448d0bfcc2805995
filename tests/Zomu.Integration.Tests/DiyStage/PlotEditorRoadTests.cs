using System.Numerics;
using System.Text.Json;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// The seeded maker writes a stage's start plot in the plot editor over loopback, as a player would: a summon of a
/// template picked in the card picker and placed by a map touch, a dialogue on its alias, a sound from the file list,
/// an insert and a remove, the preview and its stop, and the close that uploads the plot and returns to the level editor.
/// </summary>
[Collection("GameSocket")]
public sealed class PlotEditorRoadTests
{
    private const int Module = 30;
    private const int Save = 17;
    private const int BattleModule = 6;
    private const string Grid = UIPlotEditBase.GridPath;

    private static UIInput Input(Component form, string row) => Widget<UIInput>(form, Grid + row + "/Input");

    private static void Type(Component form, string row, string text) => Input(form, row).SetValue(text, false);

    /// <summary>A touch of the map cell's centre as the editor's camera shows it; the cell the battle's own picking finds there.</summary>
    private static Vector2 TouchCell(RoadHarness road, int x, int y)
    {
        var map = GameObject.Find(BattleMapUtil.BattleMapName)!;
        var at = Camera.main!.WorldToScreenPoint(map.transform.TransformPoint(BattleMapPositionUtil.GetPosition(x, y)));
        var point = new Vector2(at.X, at.Y);
        road.Client.RunFrames(40);
        road.Client.Host.Input.Click(point);
        road.Client.RunFrames(3);
        return BattleMapMouse.CellAt(point) ?? new Vector2(-1, -1);
    }

    private static string[] Aliases(DIYStagePlotEdit form) => form.plotCfg.stepList.Select(s => s.modelAlias).ToArray();

    [Fact]
    public void A_start_slot_gets_a_picked_summon_a_dialogue_on_it_and_a_sound_previews_them_and_goes_up_on_close()
    {
        using var road = LevelEditorRoadTests.LevelList(out var list);
        var editor = LevelEditorRoadTests.Edit(road, list, 2);
        var battleFrames = road.Frames.Count(f => f.module == BattleModule);
        Click(road.Client, Child(LevelEditorRoadTests.Slots(editor)[0].gameObject!.transform, "EditThisPlot"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.DIYStageEditor) == true, "the plot editor", 20);
        var panel = Panel<DIYStagePanel>(EPanelID.DIYStageEditor);
        var form = panel.PlotEdit!;
        road.RunUntil(() => form.AddedStep != null, "the form started on an unsaved step 1");
        Assert.Equal((EBattleType.PlotEditor, 3), (BattleDataMgr.mapInfo!.battleType, BattleDataMgr.mapInfo.mapCfg!.id));
        Assert.Equal(battleFrames, road.Frames.Count(f => f.module == BattleModule));
        var saves = road.FramesOf(Module, Save).Length;

        // the summon: a template from the picker, an alias, a cell touched on the map, a short delay
        Click(road.Client, Child(form, Grid + "ModelID/SelectBtn"));
        Assert.True(panel.PreviewCard!.activeSelf);
        Click(road.Client, Child(panel, "PreviewCard/TapNSelectPart/ChildGrid/BT_CardInfo0"));
        road.RunUntil(() => Input(form, "ModelID").value.Length > 0, "the first card picked");
        Assert.Equal("2001", Input(form, "ModelID").value);
        Assert.Equal(2001, panel.PreviewCard.GetComponent<PartPreviewCard>()!.MonsterItem!.id);
        // then one of the maker's own characters: its template's id, and the character rides on the summon
        Click(road.Client, Child(panel, "PreviewCard/TapNSelectPart/BuildTap_Template2"));
        road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 2, "the maker's characters");
        Click(road.Client, Child(panel, "PreviewCard/TapNSelectPart/Panel/Grid/0"));
        Assert.Equal("Sprout", form.CardDIyModel!.edit_name);
        Assert.Equal("2101", Input(form, "ModelID").value);
        Assert.False(panel.PreviewCard.GetComponent<PartPreviewCard>()!.SelectCardLV!.activeSelf);
        Click(road.Client, Child(panel, "PreviewCard/CenterPartPanel/confirmBtn"));
        Assert.False(panel.PreviewCard.activeSelf);
        Type(form, "ModelMark", "K1");
        var touched = TouchCell(road, 6, 6);
        Assert.True(touched.X >= 1 && touched.Y >= 1, "the touch is on the map");
        var (cx, cy) = ((int)touched.X, (int)touched.Y);
        Assert.Equal((cx.ToString(System.Globalization.CultureInfo.InvariantCulture), cy.ToString(System.Globalization.CultureInfo.InvariantCulture)), (Input(form, "XY/X").value, Input(form, "XY/Y").value));
        Type(form, "DelayTime", "300");
        Click(road.Client, Child(form, Grid + "SaveOrderButton"));
        var summon = Assert.Single(form.plotCfg.stepList);
        Assert.Equal((EPlotType.创建机甲, 2101, "K1", cx, cy, 500), (summon.plotType, summon.modelId, summon.modelAlias, summon.x, summon.y, summon.delayTime));

        // a dialogue on that alias
        Click(road.Client, Child(form, Grid + "AddOrderButton"));
        form.SelectOrderType((int)EPlotType.卡牌对话);
        Type(form, "ModelMark", "K1");
        Type(form, "Value", "Hold the gate!");
        Click(road.Client, Child(form, Grid + "SaveOrderButton"));
        Assert.Equal(["K1", "K1"], Aliases(form));
        Assert.Equal(EPlotType.卡牌对话, form.plotCfg.stepList[1].plotType);
        Assert.Equal("Sprout", summon.CardItem!.edit_name);
        Assert.Same(summon.CardItem, form.plotCfg.stepList[1].CardItem);

        // a sound from the file list: the cell marked, its name in the form, its path in the value, the sound played
        Click(road.Client, Child(form, Grid + "AddOrderButton"));
        form.SelectOrderType((int)EPlotType.播放声音);
        Click(road.Client, Child(form, Grid + "SelectFile/SelectBtn"));
        Assert.True(panel.PreviewFile!.activeSelf);
        var cell = panel.TxGrid!.itemList.First(c => c.gameObject!.activeSelf);
        Click(road.Client, cell.gameObject!);
        Assert.True(cell.Selected!.activeSelf);
        Assert.Same(cell, DiyLanguage.EditPreviewItem);
        Assert.Equal(cell.DiyFile!.Name(), form.SelectFileLabel!.text);
        Assert.StartsWith("Voice/", Input(form, "Value").value, StringComparison.Ordinal);
        Assert.Equal(DiyFile.YX, panel.JLType);
        Assert.Equal(Path.GetFileName(cell.DiyFile.fileName).ToLowerInvariant(), ((Zomu.Platform.Audio.HeadlessMixer)road.Client.Host.Audio).Played[^1].clip);
        Type(form, "ModelMark", "gate");
        Click(road.Client, Child(form, Grid + "SaveOrderButton"));
        Assert.Equal(3, form.plotCfg.stepList.Count);
        Assert.Equal(cell.DiyFile.FileName(), form.plotCfg.stepList[2].value);

        // an insert before the dialogue and its removal renumber the steps; nothing is sent meanwhile
        form._AddInsertLabel!.SetValue("2", false);
        Click(road.Client, Child(form, Grid + "AddOrderButton/InsertOrderButton"));
        Assert.Equal(4, form.plotCfg.stepList.Count);
        Assert.Equal([1, 2, 3, 4], form.plotCfg.stepList.Select(s => s.stepId));
        Assert.Equal("K1", form.plotCfg.stepList[2].modelAlias);
        form._RemoveInsertLabel!.SetValue("2", false);
        Click(road.Client, Child(form, Grid + "SaveOrderButton/RemoveOrderButton"));
        Assert.Equal(["K1", "K1", "gate"], Aliases(form));
        Assert.Equal([1, 2, 3], form.plotCfg.stepList.Select(s => s.stepId));
        Assert.Equal(saves, road.FramesOf(Module, Save).Length);

        // the preview summons the figure on the touched cell; the stop clears the map
        Click(road.Client, Child(form, Grid + "PlayButton"));
        road.RunUntil(() => BattleActorMgr.instance.GetPositionTarget(cx, cy) != null, "the summoned figure on its cell");
        Click(road.Client, Child(form, Grid + "PlayButton/StopButton"));
        Assert.Null(BattleActorMgr.instance.GetPositionTarget(cx, cy));
        Assert.Empty(BattleActorMgr.instance.roleList.Concat(BattleActorMgr.instance.enemyList));

        // the close sends the stage with the slot's plot and lands in the level editor through the city
        var written = UIStageBrowserDataMgr.Plotstr!.plotstr.PlotValue;
        Click(road.Client, Child(panel, "ClosedBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.EditLevel) == true, "the level editor again", 30);
        var sent = road.FramesOf(Module, Save)[saves];
        var plot = JsonDocument.Parse(sent.body).RootElement.GetProperty("plotStr")[0].GetProperty("PoltValue").GetString()!;
        Assert.Equal(written, plot);
        var steps = JsonDocument.Parse(plot).RootElement.GetProperty("stepList");
        Assert.Equal([0, 22, 12], steps.EnumerateArray().Select(s => s.GetProperty("plotType").GetInt32()));
        Assert.Equal("3", JsonDocument.Parse(plot).RootElement.GetProperty("id").GetString());
        Assert.Equal(2, Panel<UIEditLevelPanel>(EPanelID.EditLevel).DiyVo!.stageId);
    }
}
