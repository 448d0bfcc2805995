/*
 * Checks the plot form against the slot it edits, without the map or the editor panel around it.
 * Form puts a plot text into the slot and opens a new form on it; Save fills the inputs for one
 * step and stores it; WithSteps repeats that to build a longer plot. Results are read in two
 * places: Aliases and plotCfg show the plot in memory, while Stored parses the text the form wrote
 * into the slot. A new step lives only in CurPlotCfgStep and the step list's items until a save
 * moves it into stepList, and many of the expectations rest on that difference.
 */
using System.Numerics;
using System.Text.Json;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Battle;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The stage plot form on its shipped view, editing the start slot of a stage on map 2001 (8 × 8 cells): the step
/// waiting outside the plot until its first save, what a save stores and refuses, the plot text written into the
/// slot and read back, the type menu, actors, files and map touches, and stored texts that are no plot.
/// </summary>
[Collection("EngineLog")]
public sealed class PlotScriptFormTests : IDisposable
{
    private const string View = "UI_Building/UI_DiyPlotEdit";
    private const string Grid = UIPlotEditBase.GridPath;

    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle = new();
    /// <summary>
    /// The one record the form writes to: the constructor wraps it in the shared EditedPlot, so a
    /// save made through the form shows up here in PlotValue.
    /// </summary>
    private readonly PlotRecord _slot = new();

    public PlotScriptFormTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews(View, DIYStageMenuGrid.EntryView);
        // the pool outlives a test's engine host: entries it kept belong to a world that is gone
        foreach (var menu in new[] { "Drop-downMenu", "AddInstructions" }) GameObjectPool.Instance.Clear(DIYStageMenuGrid.PoolKeyPrefix + menu);
        _battle.Tables.Bytes("DiyFileCfg", CfgTablePacker.PackFor("DiyFileCfg", ContentFiles.Read("DiyFileCfg")));
        _battle.Tables.Reload(DiyFileCfgHelper.instance.ReloadConfig);
        // The stage and the edited slot are static, so they are cleared before being set and
        // cleared again in Dispose. Stage 41 "Bridge" is what the log check on unreadable text
        // looks for.
        UIStageBrowserDataMgr.ClearShared();
        UIStageBrowserDataMgr.NowDiyStageVo = new DIYStageRecord { stageId = 41, stageName = "Bridge" };
        UIStageBrowserDataMgr.Plotstr = new EditedPlot(0, _slot, 2001);
    }

    public void Dispose()
    {
        UIStageBrowserDataMgr.ClearShared();
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>The form on a fresh view, opened on the slot as it holds its plot text now.</summary>
    private DIYStagePlotEdit Form(string? plotText = null)
    {
        // The text goes both into the slot and into the manager, and with the map id it must be
        // set before Open, which builds the form from them. Null stands for a slot that has no
        // plot yet.
        _slot.PlotValue = plotText;
        var entry = DIYStagePlotEditorManager.Instance;
        entry.mPlot = plotText;
        entry.mMapID = 2001;
        var view = GameObjectUtil.AddChild(GameObject.Find("UI Root"), AssetMgr.LoadUIPrefab(View)!);
        var form = view.GetComponent<DIYStagePlotEdit>()!;
        form.Open();
        return form;
    }

    /// <summary>
    /// Paths are relative to the form's grid. The null-forgiving mark means a wrong path shows up
    /// as a null reference where the input is used.
    /// </summary>
    private static UIInput Input(DIYStagePlotEdit form, string path) => form.gameObject.FindThenScript<UIInput>(Grid + path)!;

    private static void Type(DIYStagePlotEdit form, string path, string text) => Input(form, path).SetValue(text, false);

    /// <summary>Fills the form for a step of the type that passes its checks, and saves it.</summary>
    private static void Save(DIYStagePlotEdit form, EPlotType type, string alias, string value = "", string modelId = "1001")
    {
        // The type is chosen before the inputs are filled. Choosing a type can also drop a picked
        // character, so tests that need one call SaveOrderData themselves.
        form.SelectOrderType((int)type);
        Type(form, "ModelID/Input", modelId);
        Type(form, "ModelMark/Input", alias);
        Type(form, "Value/Input", value);
        form.SaveOrderData();
    }

    /// <summary>A form whose plot holds summon steps of these aliases, each saved in turn.</summary>
    private DIYStagePlotEdit WithSteps(params string[] aliases)
    {
        var form = Form();
        for (var i = 0; i < aliases.Length; i++)
        {
            // An opened empty form already has an unsaved step 1, so the first alias needs no add.
            // Later ones do: three aliases take two adds and three saves, and end as steps 1 to 3.
            if (i > 0) form.OnAddOrderButton();
            Save(form, EPlotType.创建机甲, aliases[i]);
        }
        return form;
    }

    private static string[] Aliases(DIYStagePlotEdit form) => form.plotCfg.stepList.Select(s => s.modelAlias).ToArray();

    private PlotCfg Stored() => PlotText.Read(_slot.PlotValue, "test")!;

    [Fact]
    public void A_slot_without_plot_text_opens_on_one_unsaved_step_that_a_second_add_does_not_duplicate()
    {
        var form = Form();

        // The list shows step 1 while the plot itself is still empty, because the step is only
        // waiting for its first save.
        Assert.Equal(["1"], form._OrderList!.items);
        Assert.Empty(form.plotCfg.stepList);
        Assert.Equal((8, 8, new Vector2(4, 4)), (form.Wide, form.High, form.CentreV2));
        Assert.Equal(DIYStagePlotEdit.DefaultOurCards, form._OurCardIdList!.value);

        // Step 1 is still unsaved, so this add is refused with a dialog and the list keeps its
        // single entry.
        form.OnAddOrderButton();

        Assert.Single(_battle.Dialogs.Saying(Language.text(DiyLanguage.NotAddOrderKey)));
        Assert.Single(form._OrderList.items);

        Save(form, EPlotType.创建机甲, "hero");
        form.OnAddOrderButton();

        // After the save the add is accepted: step 2 appears in the list but not in the plot. The
        // last check shows that no second dialog came up.
        Assert.Equal(2, form.CurPlotCfgStep!.stepId);
        Assert.Equal(2, form._OrderList.items.Count);
        Assert.Single(form.plotCfg.stepList);
        Assert.Single(_battle.Dialogs.Saying(Language.text(DiyLanguage.NotAddOrderKey)));
    }

    [Fact]
    public void A_stored_plot_with_an_empty_step_list_opens_empty_with_no_unsaved_step()
    {
        // Unlike a slot without text, a readable plot with no steps gets no waiting step 1, and
        // its own card list is kept instead of the default.
        var form = Form("{\"roleIdList\":\"1,2\",\"id\":\"2001\",\"stepList\":[]}");

        Assert.Empty(form._OrderList!.items);
        Assert.Null(form.CurPlotCfgStep);
        Assert.Equal("1,2", form._OurCardIdList!.value);
    }

    [Fact]
    public void A_stored_text_that_is_no_plot_opens_on_an_unsaved_step_1_and_stays_in_the_slot_until_a_save()
    {
        // Opening must not overwrite text it cannot read: the slot still holds it after the form
        // opens, and only the save below replaces it with a readable plot.
        var form = Form("{not json");

        Assert.Equal(["1"], form._OrderList!.items);
        Assert.Empty(form.plotCfg.stepList);
        Assert.Equal("{not json", _slot.PlotValue);
        Assert.Contains("stage 41 \"Bridge\": the stored plot does not read as a plot", _battle.Log.File(), StringComparison.Ordinal);

        Save(form, EPlotType.创建机甲, "hero");

        Assert.Equal("hero", Assert.Single(Stored().stepList).modelAlias);
    }

    [Theory]
    [InlineData("300", 500)]
    [InlineData("500", 500)]
    [InlineData("501", 501)]
    [InlineData("", 500)]
    [InlineData("-20", 500)]
    [InlineData("abc", 500)]
    public void A_delay_of_500_or_less_saves_500(string delay, int saved)
    {
        // 500 is the floor: 501 is kept, while 300, a negative, an empty and a non-numeric delay
        // come out as 500 without the save being refused.
        var form = Form();
        Type(form, "DelayTime/Input", delay);

        Save(form, EPlotType.创建机甲, "hero");

        Assert.Equal(saved, Stored().stepList[0].delayTime);
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("", 1)]
    [InlineData("-3", 3)]
    [InlineData("8", 8)]
    [InlineData("9", 1)]
    [InlineData("abc", 1)]
    public void An_x_input_saves_a_cell_on_the_map(string x, int saved)
    {
        // Valid cells are 1 to 8. A minus sign is dropped, so "-3" saves 3, while 0, 9, empty and
        // "abc" save 1; only the "abc" case is also checked for a log line.
        var form = Form();
        Type(form, "XY/X/Input", x);
        Type(form, "XY/Y/Input", x);

        Save(form, EPlotType.创建机甲, "hero");

        var step = Stored().stepList[0];
        Assert.Equal((saved, saved), (step.x, step.y));
        if (x == "abc") Assert.Contains("\"abc\" is no integer", _battle.Log.File(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(3.7f, 0.2f, 4, 1)]
    [InlineData(0.1f, 7.9f, 1, 8)]
    [InlineData(2f, -0.5f, 0, 0)]
    [InlineData(-0.5f, 2f, 0, 0)]
    public void A_touch_on_the_map_names_the_cell_under_it_and_one_off_the_corner_is_ignored(float x, float z, int cellX, int cellY)
    {
        var form = Form();

        // World x and z give the cell, counted from 1: 3.7 lies in the fourth cell and 0.2 in the
        // first, so the touch names (4, 1). One negative coordinate is enough to ignore the touch,
        // and both numbers stay 0.
        form.OnMapHit(new Vector3(x, 0, z));

        Assert.Equal((cellX, cellY), (form.clickX, form.clickY));
        Assert.Equal(cellX == 0 ? "0" : cellX.ToString(), Input(form, "XY/X/Input").value);
    }

    [Fact]
    public void A_changed_base_value_is_stored_as_its_number_and_shows_again_when_the_step_is_loaded()
    {
        var form = Form();
        form.SelectOrderType((int)EPlotType.改变基础数值);
        form.SelectBaseValueType((int)EPlotBaseValue.改变MP);
        Type(form, "ModelMark/Input", "A1");
        Type(form, "Value/Input", "30");

        form.SaveOrderData();

        // Reads the raw JSON because Stored would turn the value back into the enum; the point
        // here is that the file holds the number 1 and not a name.
        using (var doc = JsonDocument.Parse(_slot.PlotValue!))
            Assert.Equal(1, doc.RootElement.GetProperty("stepList")[0].GetProperty("baseValueType").GetInt32());
        var again = Form(_slot.PlotValue);
        Assert.Equal(EPlotBaseValue.改变MP, again.mCurrentPlotBaseValue);
        Assert.Equal(DiyLanguage.GetEPlotBaseValue(EPlotBaseValue.改变MP), again.BaseValueLabel!.text);
    }

    [Fact]
    public void A_step_loaded_with_camera_focus_off_keeps_it_off_when_saved_unchanged()
    {
        var form = Form("{\"id\":\"2001\",\"stepList\":[{\"stepId\":1,\"plotType\":4,\"modelAlias\":\"A1\",\"cameraFocus\":false,\"x\":3,\"y\":2}]}");

        Assert.False(form._CameraFocusLabel!.value);
        // Nothing is edited before this save, so type 4, the cell (3, 2) and the switched-off
        // focus must travel from the text into the inputs and back.
        form.SaveOrderData();

        var step = Stored().stepList[0];
        Assert.Equal((false, EPlotType.机甲移动, 3, 2), (step.cameraFocus, step.plotType, step.x, step.y));
    }

    [Fact]
    public void The_type_menu_lists_23_types_ascending_without_hide_guide_and_auto_battle()
    {
        var form = Form();

        form.OpenSelectMenu(typeof(EPlotType), form.SelectOrderType);

        var entries = form.mGo_orderMenu!.Entries();
        // The expected list is built from the enum itself without 2, 42 and 43, so a newly
        // declared type changes it and also breaks the count of 23.
        var offered = Enum.GetValues<EPlotType>().Select(t => (int)t).Where(n => n is not (2 or 42 or 43)).Order().ToArray();
        Assert.Equal(23, entries.Count);
        Assert.Equal(offered, entries.Select(e => e.Key));
        // A second call while the menu is open closes it.
        form.OpenSelectMenu(typeof(EPlotType), form.SelectOrderType);
        Assert.False(form.mGo_orderMenu.gameObject.activeSelf);
    }

    [Fact]
    public void Choosing_a_type_shows_its_rows_captions_and_tip()
    {
        var form = Form();

        form.SelectOrderType((int)EPlotType.使用技能);

        // Rows are keyed, and both sides are sorted, so only which rows are active matters and not
        // their order.
        var shown = form.goList.Where(r => r.Value.activeSelf).Select(r => r.Key).Order();
        Assert.Equal(DiyLanguage.GetRows(EPlotType.使用技能)!.Order(), shown);
        Assert.Equal(DiyLanguage.GetModelMark(EPlotType.使用技能), form.ModelMarkLabel!.text);
        Assert.Equal(DiyLanguage.GetValue(EPlotType.使用技能), form.ValueLabel!.text);
        Assert.Equal(Language.text("ui_orderTips_31"), form.mLabel_tips!.text);
    }

    [Theory]
    [InlineData("", new[] { "s1", "s2", "s3" })]
    [InlineData("1", new[] { "", "s1", "s2", "s3" })]
    // the place just before the last step can be filled too
    [InlineData("3", new[] { "s1", "s2", "", "s3" })]
    [InlineData("4", new[] { "s1", "s2", "s3" })]
    [InlineData("0", new[] { "s1", "s2", "s3" })]
    public void Insert_puts_a_step_at_a_position_from_1_to_the_step_count(string position, string[] expected)
    {
        var form = WithSteps("s1", "s2", "s3");
        Type(form, "AddOrderButton/InsertInput", position);

        // Positions 1 to 3 are accepted for three steps; an empty input, 0 and 4 leave the plot
        // alone. The new step has an empty alias and pushes the rest back: "3" puts it between s2
        // and s3.
        form.OnInsertOrderButton();

        Assert.Equal(expected, Aliases(form));
        // Step ids are renumbered without gaps after an insert, and the list's texts follow the
        // plot in the same order.
        Assert.Equal(Enumerable.Range(1, expected.Length), form.plotCfg.stepList.Select(s => s.stepId));
        Assert.Equal(form.plotCfg.stepList.Select(s => s.StepText()), form._OrderList!.items);
    }

    [Theory]
    [InlineData("", new[] { "s1", "s2" })]
    [InlineData("1", new[] { "s2", "s3" })]
    [InlineData("4", new[] { "s1", "s2", "s3" })]
    public void Remove_takes_out_the_step_at_the_position_or_the_last_and_writes_the_plot(string position, string[] expected)
    {
        var form = WithSteps("s1", "s2", "s3");
        Type(form, "SaveOrderButton/InsertInput", position);

        // An empty position takes the last step and 1 takes the first; 4 matches no step, so
        // nothing is removed.
        form.OnRemoveOrderButton();

        Assert.Equal(expected, Aliases(form));
        // No save is called after the removal, so the slot must have been written by the button
        // itself, with ids running from 1 again.
        Assert.Equal(expected, Stored().stepList.Select(s => s.modelAlias));
        Assert.Equal(Enumerable.Range(1, expected.Length), Stored().stepList.Select(s => s.stepId));
    }

    [Fact]
    public void Removing_the_only_step_leaves_an_unsaved_step_1_and_a_stored_plot_without_steps()
    {
        var form = WithSteps("only");

        // The slot now holds a plot with an empty step list, yet the open form offers a waiting
        // step 1 so that editing can go on.
        form.OnRemoveOrderButton();

        Assert.Empty(Stored().stepList);
        Assert.Equal(["1"], form._OrderList!.items);
        Assert.Equal(1, form.CurPlotCfgStep!.stepId);
        Assert.Empty(form.plotCfg.stepList);
    }

    [Fact]
    public void A_dialogue_stores_the_character_of_the_summon_of_its_alias_and_none_without_one()
    {
        var knight = new DIYCharacterModel { Cardid = 1001, edit_name = "Knight", TapType = EditDiyTabType.My };
        var form = Form();
        form.SelectOrderType((int)EPlotType.创建机甲);
        // The card is picked after the type, since choosing a type would forget it. The form hears
        // the message and puts the card id 1001 into the model input.
        MessageCenter.PostMessage(EMessage.EditCard_PitchOnCard, new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = knight });
        Assert.Equal("1001", Input(form, "ModelID/Input").value);
        Type(form, "ModelMark/Input", "hero");
        form.SaveOrderData();

        form.OnAddOrderButton();
        // A dialogue names no character itself: it takes the one from the summon step with the
        // same alias. "hero" finds Knight, while "stranger" has no summon and stores null.
        Save(form, EPlotType.卡牌对话, "hero", "Hold the gate");
        form.OnAddOrderButton();
        Save(form, EPlotType.卡牌对话, "stranger", "Who goes there");

        var steps = Stored().stepList;
        Assert.Equal("Knight", steps[0].CardItem!.edit_name);
        Assert.Equal("Knight", steps[1].CardItem!.edit_name);
        Assert.Null(steps[2].CardItem);
    }

    [Fact]
    public void A_type_chosen_from_the_menu_forgets_the_picked_character_unless_the_last_action_was_a_save()
    {
        var form = Form();
        // No save comes between the pick and the type change, so the picked character is dropped.
        form.SelectCard(new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = new DIYCharacterModel { Cardid = 1001 } });

        form.SelectOrderType((int)EPlotType.创建机甲);

        Assert.Null(form.CardDIyModel);
    }

    [Fact]
    public void A_refused_save_shows_the_empty_row_and_changes_neither_the_plot_nor_the_slot()
    {
        var form = Form();

        // Model id "0" counts as empty for this type. The dialog text is made of the type's name,
        // the row's caption and the common suffix, and the slot keeps the null that Form put
        // there.
        Save(form, EPlotType.创建机甲, "hero", modelId: "0");

        var message = DiyLanguage.GetEPlotTypeLan(EPlotType.创建机甲) + " " + Language.text("ui_diyzl_cj_id") + DiyLanguage.GetIsNoll();
        Assert.Single(_battle.Dialogs.Saying(message));
        Assert.Empty(form.plotCfg.stepList);
        Assert.Null(_slot.PlotValue);
    }

    [Fact]
    public void A_save_writes_the_plot_with_the_map_id_and_our_cards_into_the_slot_and_logs_it()
    {
        var form = Form();

        Save(form, EPlotType.创建机甲, "hero");

        var stored = Stored();
        Assert.Equal(("2001", DIYStagePlotEdit.DefaultOurCards), (stored.id, stored.roleIdList));
        // GetPlotString must give exactly the text in the slot, and the log line carries that same
        // text.
        Assert.Equal(_slot.PlotValue, form.GetPlotString());
        Assert.Contains("SaveToLocal. Json = " + _slot.PlotValue, _battle.Log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_chosen_in_the_list_names_itself_and_becomes_the_value()
    {
        var form = Form();
        form.SelectOrderType((int)EPlotType.播放声音);
        var voice = DiyFileCfgHelper.instance.GetCfgList((int)DiyFile.YX)![0];

        // The label shows the row's display name, while the value input gets the path with its
        // "Voice/" folder, which is what the step stores.
        MessageCenter.PostMessage(EMessage.DiyPlot_ResetSelectFileItem, voice);

        Assert.Equal(voice.Name(), form.SelectFileLabel!.text);
        Assert.Equal("Voice/" + voice.fileName, Input(form, "Value/Input").value);
    }

    [Fact]
    public void A_step_of_a_file_no_row_names_shows_an_empty_file_name_and_is_kept()
    {
        // A missing file row affects only the label and the log; the value stays in the input and
        // survives the save.
        var form = Form("{\"id\":\"2001\",\"stepList\":[{\"stepId\":1,\"plotType\":12,\"modelAlias\":\"bell\",\"value\":\"Voice/gone\"}]}");

        Assert.Equal("", form.SelectFileLabel!.text);
        Assert.Contains("\"Voice/gone\", which no file row names", _battle.Log.File(), StringComparison.Ordinal);
        form.SaveOrderData();
        Assert.Equal("Voice/gone", Stored().stepList[0].value);
    }

    [Fact]
    public void A_stored_step_of_a_type_no_name_declares_loads_and_saves_again_unchanged()
    {
        // No enum name exists for 7, so the type is carried as its bare number and must come
        // through loading and saving intact.
        var form = Form("{\"id\":\"2001\",\"stepList\":[{\"stepId\":1,\"plotType\":7,\"value\":\"odd\",\"modelAlias\":\"A1\"}]}");

        Assert.Equal((EPlotType)7, form.mCurrentPlotType);
        form.SaveOrderData();

        var step = Stored().stepList[0];
        Assert.Equal(((EPlotType)7, "odd", "A1"), (step.plotType, step.value, step.modelAlias));
    }

    [Theory]
    [InlineData("3", "2", 3, 2)]
    [InlineData("-3", "2", 3, 2)]
    [InlineData("", "2", 4, 4)]
    [InlineData("0", "2", 4, 4)]
    [InlineData("3", "x", 4, 4)]
    public void An_effect_preview_goes_on_the_form_cell_when_both_inputs_name_one_else_on_the_centre(string x, string y, int cellX, int cellY)
    {
        var form = Form();
        Type(form, "XY/X/Input", x);
        Type(form, "XY/Y/Input", y);

        // The two inputs count only together: with "3" and "x" the cell is (4, 4), not (3, 4). A
        // minus sign is dropped, as it is when saving.
        Assert.Equal(new Vector2(cellX, cellY), form.GetV2());
    }

    [Fact]
    public void The_step_menu_lists_every_step_and_a_pick_loads_that_step_into_the_form()
    {
        var form = WithSteps("s1", "s2");
        // The third step is unsaved but still gets an entry, so the menu lists 1, 2 and 3 while
        // the plot holds two steps.
        form.OnAddOrderButton();

        form.OrderList();

        var entries = form.AddInstructions!.Entries();
        Assert.Equal([1, 2, 3], entries.Select(e => e.Key));
        // Picks go by step id, so 1 loads the plot's first step. The pick of 9 below matches none,
        // and the menu is hidden afterwards all the same.
        form.OrderBtn(1);
        Assert.Same(form.plotCfg.stepList[0], form.CurPlotCfgStep);
        Assert.Equal("s1", Input(form, "ModelMark/Input").value);
        form.OrderBtn(9);
        Assert.False(form.AddInstructions.gameObject.activeSelf);
    }

    [Fact]
    public void Play_hands_the_saved_steps_to_the_plot_player_and_stop_ends_the_preview()
    {
        var form = WithSteps("hero");
        // Leaves an unsaved step 2 in the form, to show that playing hands over only what is
        // saved. The player gets the form's own plot object, not a copy.
        form.OnAddOrderButton();

        form.OnPlayButton();

        var player = BattlePlotMgr.instance;
        Assert.Same(form.plotCfg, player.plotCfg);
        Assert.Single(player.plotCfg!.stepList);
        form.OnStopButton();
        Assert.Equal(999, player.index);
        Assert.Empty(BattleActorMgr.instance.roleList);
    }
}
