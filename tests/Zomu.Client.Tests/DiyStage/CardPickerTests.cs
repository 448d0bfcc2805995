/*
 * Drives the character picker and the level drop-down on one instance of the UI_EditCard prefab,
 * without the editor panel around them. The constructor loads the views and the monster table,
 * listens for EditCard_PitchOnCard and instantiates the prefab; each test then wraps the part it
 * needs. The picker's choices arrive as messages collected in _chosen, after frames stepped with
 * _panels.Host.Run, while the drop-down reports to a small fake panel. The data manager, message
 * center and timers are reached through static members, so what one test leaves there would reach
 * the next unless it is cleared.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The character picker and the level drop-down on the card editor's real layout: the first cell chosen two frames
/// after a reload, the tabs and groups, the cells' looks, and the levels of a unit.
/// </summary>
[Collection("EngineLog")]
public sealed class CardPickerTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly List<GetEditCardItem> _chosen = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate that was added; a second
    /// lambda with the same body would not match it.
    /// </summary>
    private readonly Handler<GetEditCardItem> _onChosen;
    private readonly GameObject _root;

    public CardPickerTests()
    {
        // The timer manager is a singleton: a delayed choice still pending from an earlier test
        // would otherwise fire during this test's frames.
        TimerManager.instance.RemoveAllHandler();
        _panels.AddViews("UI_Building/UI_EditCard", "UI_Building/PART_BuildCardUnit", "UI_Building/PART_LV");
        _kit = new KitProbe();
        _kit.Tables.Reload(MonsterCfgHelper.instance.ReloadConfig);
        _onChosen = e => _chosen.Add(e);
        MessageCenter.AddMessage(EMessage.EditCard_PitchOnCard, _onChosen);
        _root = EngineObject.Instantiate(AssetMgr.LoadUIPrefab("UI_Building/UI_EditCard")!);
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.EditCard_PitchOnCard, _onChosen);
        // Drops the characters a test gave to SetDiyData, so the next test starts with an empty
        // list of its own.
        EditCardDataMgr.instance.Dispose();
        EngineObject.DestroyImmediate(_root);
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// Each call wraps the same scene object in a new picker, so a test calls it once and keeps the
    /// result. Nothing is listed until UpdateView or a tab change.
    /// </summary>
    private EditCardTabSelectPart Picker() => new(_root.FindCom("TapNSelectPart")!, null);

    /// <summary>
    /// The dictionary's keys are the cell positions, with 0 the first cell. Sorting by key gives
    /// the order on screen, which the dictionary's own enumeration does not promise.
    /// </summary>
    private static string[] Names(EditCardTabSelectPart picker) =>
        picker.bagGrid!.itemDic.OrderBy(p => p.Key).Select(p => p.Value.NameLabel!.text).ToArray();

    [Fact]
    public void The_first_showing_lists_every_3D_template_and_chooses_the_first_two_frames_later()
    {
        var picker = Picker();
        picker.UpdateView(null);
        // three group buttons: the "nothing chosen" group falls back to the first, all
        Assert.Equal((EditDiyTabType.ThreeD, EditSideType.All), (picker.BuildTapNum, picker.BtType));
        Assert.Equal([Language.text("tpl_3d_knight"), Language.text("tpl_3d_brute")], Names(picker));
        // One frame is too early for the choice, and after two more it must have been made exactly
        // once. Stepping in two parts catches both a choice made at once and a repeated one.
        _panels.Host.Run(1);
        Assert.Empty(_chosen);
        _panels.Host.Run(2);
        var chosen = Assert.Single(_chosen);
        Assert.Equal((EditDiyTabType.ThreeD, 2001), (chosen.TapType, chosen.Monstercfg!.id));
        // The chosen cell is also kept in the data manager, as the very cell object of the grid
        // and not as a copy of its entry.
        Assert.Same(picker.bagGrid!.itemDic[0], EditCardDataMgr.instance.buildcard);
        Assert.True(picker.bagGrid.itemDic[0].Selected!.activeSelf);
        Assert.False(picker.IsOne);

        // a tab change, the group kept, lists the tab's entries once and chooses its first: the shown entry was the old tab's
        _chosen.Clear();
        picker.BuildTapBtnGroup!.Change((int)EditDiyTabType.Pixel);
        Assert.Equal([Language.text("tpl_pixel_hero"), Language.text("tpl_pixel_imp")], Names(picker));
        _panels.Host.Run(3);
        chosen = Assert.Single(_chosen);
        Assert.Equal((EditDiyTabType.Pixel, 2101), (chosen.TapType, chosen.Monstercfg!.id));

        // so does a group change
        _chosen.Clear();
        picker.BTTapBtnGroup!.Change((int)EditSideType.Enemy);
        _panels.Host.Run(3);
        // Within the pixel tab 2101 is the ally and 2102 the enemy, so the enemy group has 2102 as
        // its first entry.
        Assert.Equal(2102, Assert.Single(_chosen).Monstercfg!.id);
    }

    [Fact]
    public void After_a_save_the_picker_moves_to_the_characters_of_the_side_and_chooses_the_first_once_the_two_reloads_are_done()
    {
        // Character 1 is built on the ally template 2101 and character 2 on the enemy template
        // 2102. The enemy group can therefore hold only character 2.
        EditCardDataMgr.instance.SetDiyData([new DIYCharacterModel { PlayerDiyid = 1, Cardid = 2101, edit_name = "Sprout" }, new DIYCharacterModel { PlayerDiyid = 2, Cardid = 2102 }]);
        var picker = Picker();
        picker.UpdateView(null);
        _panels.Host.Run(3);
        // The choice that belongs to the first showing has been made by now. Clearing here leaves
        // only the choices that the move to the saved characters causes.
        _chosen.Clear();
        picker.SetEditPartBuildBtn(EditDiyTabType.My, EditSideType.Enemy, true);
        // a character without a name shows its template's
        Assert.Equal([Language.text("tpl_pixel_imp")], Names(picker));
        _panels.Host.Run(3);
        // The call changes both tab and group, so the list reloads twice and the number of choices
        // is left open. What matters is that none of them is an entry of an earlier list.
        Assert.NotEmpty(_chosen);
        Assert.All(_chosen, e => Assert.Equal(2, e.DiyCharacterModel!.PlayerDiyid));

        // none keeps the group
        _chosen.Clear();
        picker.SetEditPartBuildBtn(EditDiyTabType.My, EditSideType.None, false);
        Assert.Equal(EditSideType.Enemy, picker.BtType);
        // With no tab given, the group asked for is not taken over either: All is passed and Enemy
        // stays.
        picker.SetEditPartBuildBtn(EditDiyTabType.None, EditSideType.All, false);
        Assert.Equal(EditSideType.Enemy, picker.BtType);
    }

    [Fact]
    public void A_cell_tints_by_side_marks_a_boss_and_choosing_a_saved_character_drops_its_draft_level()
    {
        // Saved on template 2101 but carrying a draft on 2102. Once the draft is dropped,
        // GetMonSter must answer 2101 again, which tells the two apart.
        var sprout = new DIYCharacterModel { PlayerDiyid = 1, Cardid = 2101, edit_name = "Sprout", IsNoSave = new EditDiyNoSave(true, 2102) };
        EditCardDataMgr.instance.SetDiyData([sprout]);
        var picker = Picker();
        picker.UpdateView(null);
        var cells = picker.bagGrid!.itemDic;
        Assert.Equal(EditPartBuildCard.FriendTint, cells[0].NotSource!.color);
        Assert.Equal(EditPartBuildCard.EnemyTint, cells[1].NotSource!.color);
        Assert.False(cells[0].isBossObj!.activeSelf);

        picker.SetEditPartBuildBtn(EditDiyTabType.My, EditSideType.All, false);
        Assert.Equal(["Sprout"], Names(picker));
        // Choosing a cell directly sends its message at once, so no frame has to run before
        // _chosen is read.
        cells[0].XuanZhong();
        Assert.False(sprout.IsNoSave.IsNoSave);
        Assert.Equal(2101, sprout.GetMonSter()!.id);
        Assert.Same(sprout, _chosen[^1].DiyCharacterModel);

        // pooled cells that showed an ally and an enemy template show an enemy's and an ally's character: the marks follow
        EditCardDataMgr.instance.SetDiyData([new DIYCharacterModel { PlayerDiyid = 2, Cardid = 2102 }, sprout]);
        // The order is now enemy first, ally second, the reverse of the templates first shown.
        // cells was taken before the reloads, so these checks also rely on the grid keeping one
        // dictionary.
        picker.ResetOne();
        Assert.Equal([Language.text("tpl_pixel_imp"), "Sprout"], Names(picker));
        Assert.Equal(EditPartBuildCard.EnemyTint, cells[0].NotSource!.color);
        Assert.Equal(EditPartBuildCard.FriendTint, cells[1].NotSource!.color);
    }

    /// <summary>
    /// Plays the card editor's side of the drop-down: it only records which level rows are handed
    /// over and applies none of them.
    /// </summary>
    private sealed class Editor : IEditCardPanel
    {
        public readonly List<TemplateLevelRow> Chosen = new();

        public List<AnimTexture> AnimTextureList { get; } = new();

        public void SelectLv(TemplateLevelRow item) => Chosen.Add(item);

        public void ClearCard()
        {
        }
    }

    [Theory]
    [InlineData(2001, new[] { "LV. 1", "LV. 5" }, "LV. 1")]
    [InlineData(2003, new[] { "LV. 1" }, "LV. 1")]
    public void The_level_drop_down_lists_every_level_of_the_unit(int template, string[] rows, string label)
    {
        var editor = new Editor();
        var levels = new EditCardSelectCardLV(_root.FindCom("CenterPartPanel/SelectCardLV")!, editor);
        levels.UpdateView(new GetEditCardItem { TapType = EditDiyTabType.ThreeD, Monstercfg = MonsterCfgHelper.instance.GetCfg(template) });
        Assert.Equal(label, levels.SelectLvLabel!.text);
        // The list can hold rows that are switched off, so only active ones count as shown.
        Assert.Equal(rows, levels.SelectLv!.itemList.Where(r => r.gameObject!.activeSelf).Select(r => r.Label!.text).ToArray());
    }

    [Fact]
    public void A_level_row_hands_its_level_to_the_card_editor_and_the_button_opens_and_closes_the_drop_down()
    {
        var editor = new Editor();
        var levels = new EditCardSelectCardLV(_root.FindCom("CenterPartPanel/SelectCardLV")!, editor);
        levels.UpdateView(new GetEditCardItem { TapType = EditDiyTabType.ThreeD, Monstercfg = MonsterCfgHelper.instance.GetCfg(2001) });
        levels.Toggle();
        Assert.True(levels.DropDown!.activeSelf);
        // Rows follow the levels of unit 200, which are 1 and 5, so index 1 is level 5. The click
        // goes through the row's own listener.
        var five = levels.SelectLv!.itemList[1].gameObject!;
        MyEventListener.Get(five).onClick!(five);
        Assert.Equal((200, 5), (editor.Chosen.Single().BaseID, editor.Chosen.Single().level));
        Assert.True(levels.DropDown.activeSelf);
        // closed by someone else while the flag says open: the button closes it and clears the flag
        levels.DropDown.SetActive(false);
        levels.Toggle();
        Assert.Equal((false, false), (levels.DropDown.activeSelf, levels.boo));
        // Toggle goes by its flag and not by what is visible. After something else closed the
        // drop-down, the first press only brings flag and object back in line, and this second one
        // opens it.
        levels.Toggle();
        Assert.Equal((true, true), (levels.DropDown.activeSelf, levels.boo));
    }

    [Fact]
    public void Trying_a_level_swaps_a_template_entry_row_and_gives_a_character_a_draft_that_lists_every_level()
    {
        var entry = new GetEditCardItem { TapType = EditDiyTabType.ThreeD, Monstercfg = MonsterCfgHelper.instance.GetCfg(2001) };
        // Apply looks for the row with base 200 and level 5, finds 2002 and puts it into the same
        // entry in place of 2001.
        Assert.True(CardLevels.Apply(entry, new TemplateLevelRow(200, 5)));
        Assert.Equal(2002, entry.Monstercfg!.id);
        Assert.Equal([1, 5], entry.Monstercfg.LeveList);
        // Base 201 is not the entry's unit, and level 9 is not among its levels 1 and 5. Both
        // calls return false and leave the entry on row 2002.
        Assert.False(CardLevels.Apply(entry, new TemplateLevelRow(201, 1)));
        Assert.False(CardLevels.Apply(entry, new TemplateLevelRow(200, 9)));
        Assert.Equal(2002, entry.Monstercfg.id);

        var rook = new DIYCharacterModel { PlayerDiyid = 2, Cardid = 2002 };
        var mine = new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = rook };
        Assert.True(CardLevels.Apply(mine, new TemplateLevelRow(200, 1)));
        Assert.Equal((true, 2001), (rook.IsNoSave.IsNoSave, rook.GetMonSter()!.id));
        // For a character only the draft moves: GetMonSter answers 2001 while the saved Cardid
        // stays 2002, so trying a level is not yet a save.
        Assert.Equal(2002, rook.Cardid);
    }
}
