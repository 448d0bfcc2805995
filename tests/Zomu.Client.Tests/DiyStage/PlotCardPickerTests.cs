/*
 * Runs the plot editor's picker, level selector and preview menu on its PreviewCard object, alone
 * in most tests and inside the opened DIYStageEditor panel in the last. The constructor adds a
 * unit of its own to the monster table before it makes the object, and a test then shows the
 * object to start the picker. A tab change fills the list, a later frame sends the first pick as
 * EditCard_PitchOnCard, and _picked collects such messages, including those a test posts itself.
 * Data manager, message center, timers and model slots are static and are cleaned around each
 * test.
 */
using System.Globalization;
using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Resources;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The plot editor's card picker and preview on the view's "PreviewCard" object: the list that waits for a side, the first
/// pick two frames after the fill, the refresh of the player's own characters, the level selector and its drop-down,
/// and the preview menu's skills and animations on the host's card model.
/// </summary>
[Collection("EngineLog")]
public sealed class PlotCardPickerTests : IDisposable
{
    // a 3D unit whose rows come in the table as levels 10, 1 and 5, with four skills on its first row
    private const int FourSkillUnit = 2951;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly List<GetEditCardItem> _picked = new();
    private readonly Handler<GetEditCardItem> _onPicked;
    private readonly GameObject _root;

    public PlotCardPickerTests()
    {
        TimerManager.instance.RemoveAllHandler();
        _panels.AddViews(PlotEditorView.Views);
        foreach (var model in new[] { "tpl_pixel_hero", "tpl_3d_knight" })
            _panels.AddBundle("prefabs/cards/update/" + model + ".prefab.ab", "views/" + model + ".json", File.ReadAllText(ResourceFixture.RepositoryFile("content/models/" + model + ".json")));
        _kit = new KitProbe();
        // The packed table has to be in place before the reload on the next line, which is what
        // reads it.
        _kit.Tables.Bytes("MonsterCfg", CfgTablePacker.PackFor("MonsterCfg", MonsterRows()));
        _kit.Tables.Reload(MonsterCfgHelper.instance.ReloadConfig, SkillCfgHelper.instance.ReloadConfig, SkillEffectCfgHelper.instance.ReloadConfig);
        UIModel.ResetSlots();
        _onPicked = e => _picked.Add(e);
        MessageCenter.AddMessage(EMessage.EditCard_PitchOnCard, _onPicked);
        // Made last, when views, tables and the message listener are ready for the scripts on it.
        _root = PlotEditorView.PreviewCard();
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.EditCard_PitchOnCard, _onPicked);
        // The object goes before the data manager, slots and tables that its scripts use.
        EngineObject.DestroyImmediate(_root);
        EditCardDataMgr.instance.Dispose();
        UIModel.ResetSlots();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>The sample templates and three rows of one more unit, the first of them with four skills.</summary>
    private static string MonsterRows()
    {
        // Trailing line breaks are cut so that the added rows follow the last one directly, with
        // no blank row between.
        var text = File.ReadAllText(ResourceFixture.RepositoryFile("content/config/MonsterCfg.txt")).TrimEnd('\n', '\r');
        var lines = text.Split('\n');
        var header = lines[0].TrimEnd('\r').Split('\t');
        // A full row of the knight serves as the pattern, so the columns that the new rows do not
        // set still hold valid values.
        var knight = lines.First(l => l.StartsWith("2001\t", StringComparison.Ordinal)).TrimEnd('\r').Split('\t');
        // Columns are found by name in the header. A name that is not there gives index -1 and
        // throws, so a renamed column stops the tests at once instead of filling the wrong cell.
        string Row(int id, int level, params (string column, string value)[] more)
        {
            // A copy for each row, so that the skills set on the first do not carry over to the
            // other two.
            var cells = (string[])knight.Clone();
            cells[Array.IndexOf(header, "id")] = id.ToString(CultureInfo.InvariantCulture);
            cells[Array.IndexOf(header, "baseId")] = "295";
            cells[Array.IndexOf(header, "level")] = level.ToString(CultureInfo.InvariantCulture);
            foreach (var (column, value) in more) cells[Array.IndexOf(header, column)] = value;
            return string.Join('\t', cells);
        }
        // Ids 2951, 2952 and 2953 get levels 10, 1 and 5. As this is neither rising nor falling, a
        // drop-down that merely followed the table would show the wrong order.
        return text + "\n" + Row(FourSkillUnit, 10, ("attackSkill", "101"), ("activeSkill", "141"), ("mergeSkill", "201"), ("superSkill", "211"))
            + "\n" + Row(2952, 1) + "\n" + Row(2953, 5) + "\n";
    }

    private DIYStagePlotSelectCard List() => _root.FindThenScript<DIYStagePlotSelectCard>("TapNSelectPart")!;

    private PartPreviewCard Preview() => _root.GetComponent<PartPreviewCard>()!;

    private static GetEditCardItem Template(EditDiyTabType tap, int id) => new() { TapType = tap, Monstercfg = MonsterCfgHelper.instance.GetCfg(id) };

    /// <summary>
    /// Goes through Template(), so it reads the ids in cell order whatever kind of entry a cell
    /// holds.
    /// </summary>
    private static int[] Shown(DIYStagePlotSelectCard list) =>
        list.bagGrid!.itemDic.OrderBy(p => p.Key).Select(p => p.Value.Cfg!.Template()!.id).ToArray();

    [Fact]
    public void First_shown_it_asks_for_the_characters_lists_nothing_until_a_side_and_then_picks_the_first_card_two_frames_later()
    {
        _root.SetActive(true);
        var list = List();
        // No frame has run yet, so showing the object must itself send the request for the
        // player's characters.
        Assert.Contains(_kit.Frames(), f => f.cmd == (int)DIYStageCmd.UIEditCard_GetDiy_Data);
        // Side None stands here as it is and lists nothing, whereas the card editor's picker falls
        // back to All and fills at once.
        Assert.Equal((EditDiyTabType.ThreeD, EditSideType.None), (list.BuildTapNum, list.BtType));
        Assert.True(list.BuildTapBtnGroup!.groupUnits[0].selected);
        Assert.All(list.BTTapBtnGroup!.groupUnits, u => Assert.False(u.selected));
        Assert.Equal(0, list.bagGrid!.infoCount);
        // Longer than the wait before a first pick, so an empty result means that no pick was due
        // and not that it was checked too early.
        _panels.Host.Run(4);
        Assert.Empty(_picked);

        list.BTTapBtnGroup.Change((int)EditSideType.All);
        // One entry for each unit, taken from its first row in the table: 2001 also covers 2002,
        // and 2951 covers 2952 and 2953 although its level is 10.
        Assert.Equal([2001, 2003, FourSkillUnit], Shown(list));
        _panels.Host.Run(1);
        Assert.Empty(_picked);
        _panels.Host.Run(2);
        Assert.Equal(2001, Assert.Single(_picked).Monstercfg!.id);
        Assert.Same(list.bagGrid.itemDic[0], EditCardDataMgr.instance.buildcard);

        // once picked, another source reloads the list but picks nothing by itself
        list.BuildTapBtnGroup.Change((int)EditDiyTabType.Pixel);
        _panels.Host.Run(4);
        Assert.Single(_picked);
        Assert.Equal([2101, 2102], Shown(list));
    }

    [Fact]
    public void A_pick_among_the_players_characters_reads_the_list_again_where_it_stands_and_a_side_tab_goes_back_to_the_top()
    {
        var characters = Enumerable.Range(1, 14).Select(i => new DIYCharacterModel { PlayerDiyid = i, Cardid = 2101, edit_name = "C" + i }).ToList();
        // Only 13 of the 14 characters are known at first. The fourteenth, added later, shows
        // whether the list was really read again.
        EditCardDataMgr.instance.SetDiyData(characters.Take(13).ToList());
        _root.SetActive(true);
        var list = List();
        list.BuildTapBtnGroup!.Change((int)EditDiyTabType.My);
        list.BTTapBtnGroup!.Change((int)EditSideType.All);
        // Lets the first pick go by. It is itself a pick among the player's characters, and left
        // pending it could blur what the posted one does.
        _panels.Host.Run(3);
        var scroll = list.bagGrid!.scrollView;
        var top = scroll.transform.localPosition;
        scroll.MoveRelative(new Vector3(0, 120, 0));
        var scrolled = scroll.transform.localPosition;
        Assert.NotEqual(top, scrolled);

        EditCardDataMgr.instance.SetDiyData(characters);
        // The picker hears its own kind of message. The list must hold 14 entries on return from
        // the post, before any frame, with the scroll position untouched.
        MessageCenter.PostMessage(EMessage.EditCard_PitchOnCard, new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = characters[0] });
        Assert.Equal(14, list.bagGrid.infoCount);
        Assert.Equal(scrolled, scroll.transform.localPosition);

        // A side tab is a new list to the player, so unlike the refresh above it must not keep the
        // old scroll position.
        list.BTTapBtnGroup.Change((int)EditSideType.My);
        _panels.Host.Run(30);
        Assert.Equal(top, scroll.transform.localPosition);
    }

    [Fact]
    public void Hidden_it_stops_listening_to_picks_and_its_pending_first_pick_is_dropped()
    {
        EditCardDataMgr.instance.SetDiyData([new DIYCharacterModel { PlayerDiyid = 1, Cardid = 2101 }]);
        _root.SetActive(true);
        var list = List();
        list.BuildTapBtnGroup!.Change((int)EditDiyTabType.My);
        list.BTTapBtnGroup!.Change((int)EditSideType.All);
        // Hidden before any frame has run, so the first pick is still waiting. The four frames
        // that follow would be enough for it to come.
        _root.SetActive(false);
        _panels.Host.Run(4);
        Assert.Empty(_picked);

        EditCardDataMgr.instance.SetDiyData([new DIYCharacterModel { PlayerDiyid = 1, Cardid = 2101 }, new DIYCharacterModel { PlayerDiyid = 2, Cardid = 2102 }]);
        // The manager now holds two characters, so a picker that still listened would show 2. The
        // test's own listener hears this post as well, which is why _picked is checked before it.
        MessageCenter.PostMessage(EMessage.EditCard_PitchOnCard, new GetEditCardItem());
        Assert.Equal(1, list.bagGrid!.infoCount);
        // nor does a tab touched while hidden fill it
        list.BTTapBtnGroup.Change((int)EditSideType.Enemy);
        Assert.Equal(1, list.bagGrid.infoCount);
    }

    [Theory]
    [InlineData(EditDiyTabType.ThreeD, 2001, true)]
    [InlineData(EditDiyTabType.Pixel, 2101, false)]
    [InlineData(EditDiyTabType.My, 2102, false)]
    public void The_level_selector_is_shown_only_for_a_3D_template_and_the_preview_keeps_the_unit(EditDiyTabType tap, int template, bool levels)
    {
        _root.SetActive(true);
        var preview = Preview();
        // An entry of the player's own carries a character and no config row, so the preview has
        // to find the unit through Cardid.
        var item = tap == EditDiyTabType.My
            ? new GetEditCardItem { TapType = tap, DiyCharacterModel = new DIYCharacterModel { PlayerDiyid = 7, Cardid = template, edit_name = "Mine" } }
            : Template(tap, template);
        preview.UpdateSelectCard(item);
        Assert.Equal(levels, preview.SelectCardLV!.activeSelf);
        Assert.Equal(template, preview.MonsterItem!.id);
        // The preview keeps the entry object itself and not a copy, so a level swapped into that
        // entry is seen by both.
        Assert.Same(item, preview.EditItem);
        Assert.Equal(tap == EditDiyTabType.My ? "Mine" : Language.text(preview.MonsterItem._name), preview.mModelPreview!.mLabel_cardName!.text);
    }

    [Fact]
    public void The_level_drop_down_lists_the_units_levels_in_order_only_while_open_and_a_level_row_repicks_the_entry_at_that_level()
    {
        _root.SetActive(true);
        var preview = Preview();
        Assert.False(preview.DropDown!.activeSelf);
        Assert.Equal(110, preview.downMenuPanel!.depth);
        var item = Template(EditDiyTabType.ThreeD, FourSkillUnit);
        preview.UpdateSelectCard(item);
        string[] Rows() => preview.SelectLv!.itemList.Where(r => r.gameObject!.activeSelf).Select(r => r.Label!.text).ToArray();
        // The unit is set but the drop-down is closed: rows are made on opening and not when a
        // card is selected.
        Assert.Empty(Rows());

        // The button's handler opens a closed drop-down and closes an open one. It gets no object
        // here, so it must not depend on the one clicked.
        preview.Sbtn(null);
        Assert.Equal(["LV. 1", "LV. 5", "LV. 10"], Rows());
        var five = preview.SelectLv!.itemList[1];
        MyEventListener.Get(five.gameObject!).onClick?.Invoke(five.gameObject!);
        var again = Assert.Single(_picked);
        // The level is swapped inside the entry that was already selected, and that entry is sent
        // again. It now holds the row with base 295 and level 5, no longer level 10.
        Assert.Same(item, again);
        Assert.Equal((295, 5), (again.Monstercfg!.baseId, again.Monstercfg.level));

        // This press closes the drop-down, so choosing a row had left it open.
        preview.Sbtn(null);
        Assert.False(preview.DropDown.activeSelf);
    }

    [Fact]
    public void Shown_the_picker_brings_its_tab_part_and_hidden_it_takes_the_whole_object()
    {
        var preview = Preview();
        // The argument means shown, in spite of the method's name: true switches the object on and
        // false switches it off.
        preview.IsHide(true);
        // Switches off only the tab part while the object stays on. Asking to show again must
        // bring the part back even though the object was never hidden.
        preview.TapNSelectPart!.SetActive(false);
        preview.IsHide(true);
        Assert.True(_root.activeSelf && preview.TapNSelectPart.activeSelf);
        preview.IsHide(false);
        Assert.False(_root.activeSelf);
    }

    [Fact]
    public void The_preview_menu_shows_a_cell_per_skill_hides_the_rest_and_plays_its_animations_on_the_hosts_card_model()
    {
        _root.SetActive(true);
        var info = new EditCardInfoView(_root.FindCom("CenterPartPanel/CardInfor")!, null);
        // The menu is given a way to reach the info view and not a model. The model is made only
        // when the view gets a card, after the menu is built, and a later click must still find
        // it.
        var menu = new PreviewMenuView(_root.FindCom("CenterPartPanel/PreviewMenu")!, null, () => info);
        var four = MonsterCfgHelper.instance.GetCfg(FourSkillUnit)!;
        Assert.Equal(4, four.skillList.Count);
        menu.UpdateView(four);
        var cells = menu.SkillItemGrid!.Item!;
        Assert.Equal(four.skillList, cells.Where(c => c.go!.activeSelf).Select(c => c.skillData!.id));
        // A skill has no level of its own in the config row: each cell takes the unit's level,
        // here 10.
        Assert.All(cells.Where(c => c.go!.activeSelf), c => Assert.Equal(four.level, c.skillData!.level));
        Assert.All(cells.Skip(4), c => Assert.False(c.go!.activeSelf));
        // each skill's name sits under its frame, not over its icon
        Assert.All(cells.Take(4), c => Assert.True(WidgetBox.Of(c.go!.FindThenScript<UILabel>("Label")!).Top <= WidgetBox.Of(c.spriteType!).Bottom));

        var pixel = MonsterCfgHelper.instance.GetCfg(2101)!;
        // The same cells are used again for another unit, so those left over from the four skills
        // have to be hidden.
        menu.UpdateView(pixel);
        Assert.Equal(pixel.skillList.Count, cells.Count(c => c.go!.activeSelf));

        // Gives the info view its card model; without it the click below would have nothing to
        // play on.
        info.UpdateView(Template(EditDiyTabType.Pixel, 2101));
        var weak = _root.FindCom("CenterPartPanel/PreviewMenu/Menu/Build_CardInfo_weakBtn")!;
        MyEventListener.Get(weak).onClick?.Invoke(weak);
        Assert.True(info.CardModel!.animator!.GetBool("HP"));
        info.HideView();
    }

    [Fact]
    public void In_the_editor_panel_nothing_is_picked_before_the_picker_opens_and_a_pick_fills_the_panels_preview_whose_menu_plays_on_its_model()
    {
        // The whole panel needs one more view than the PreviewCard object alone.
        _panels.AddViews("UI_Building/PART_OrderList");
        // The test's own _root is not shown here, so the picks come from the panel's PreviewCard.
        PanelFixture.Open(EPanelID.DIYStageEditor);
        // Six frames are more than a first pick needs, so the empty _picked below shows that the
        // closed picker does not start by itself.
        _panels.Host.Run(6);
        var panel = Assert.IsType<DIYStagePanel>(_panels.Manager.GetPanel(EPanelID.DIYStageEditor));
        var list = panel.gameObject.FindThenScript<DIYStagePlotSelectCard>("PreviewCard/TapNSelectPart")!;
        // The panel must hold the script already on its view and not a second picker, or a pick
        // would be made twice.
        Assert.Same(list, panel.mPart_select);
        Assert.False(panel.PreviewCard!.activeSelf);
        Assert.Empty(_picked);

        var picker = panel.PreviewCard.GetComponent<PartPreviewCard>()!;
        picker.IsHide(true);
        list.BTTapBtnGroup!.Change((int)EditSideType.All);
        _panels.Host.Run(3);
        var first = Assert.Single(_picked);
        Assert.Equal(2001, first.Monstercfg!.id);
        // one list on the tab part: every cell under its grid is the picker's
        Assert.Equal(list.bagGrid!.itemDic.Count, list.bagGrid.go.transform.childCount);
        // The panel hears the same message as the test and fills its card info with the very entry
        // that was picked.
        Assert.Same(first, panel.CardInfo!.CardItem);
        Assert.Equal(first.Monstercfg.skillList.Count, panel.PreviewMenu!.SkillItemGrid!.Item!.Count(c => c.go!.activeSelf));

        var weak = panel.gameObject.FindCom("PreviewCard/CenterPartPanel/PreviewMenu/Menu/Build_CardInfo_weakBtn")!;
        MyEventListener.Get(weak).onClick?.Invoke(weak);
        Assert.True(panel.CardInfo.CardModel!.animator!.GetBool("HP"));
        // Closes the panel within the test and runs two more frames while the tables and views it
        // uses are still there.
        PanelFixture.DestroyView(EPanelID.DIYStageEditor);
        _panels.Host.Run(2);
    }
}
