/*
 * Checks how card cells, the formation tile and the scrolling card list draw card records, table
 * rows and entries that are empty or not cards. The constructor registers the views, reloads the
 * tables and hangs a parent panel under the UI root, and the helpers then build cells, records and
 * scroll lists on that parent. A test feeds data through UpdateItem, UpItem or UpdateList and
 * reads sprites, labels and active flags back from the widgets. Touch tests also feed pointer
 * input and run frames, because presses and scrolling advance only with the host. Tables, managers
 * and the message centre are shared static state, so tests that alter a table row or add handlers
 * undo that in a finally block.
 */
using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>The card cell, the formation tile and the card list view on their views of content/ui, over the sample tables.</summary>
[Collection("EngineLog")]
public sealed class CardCellTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly GameObject _parent;

    public CardCellTests()
    {
        // The views are registered before anything else, since the cells, stars, tile and fragment
        // item made later are built from them.
        _ui.AddViews("UI_Cards/PART_Card", "UI_Cards/Part_CardStar", "UI_JJC/PART_SetCard2", "UI_Cards/PART_CardFragment");
        CardItemUtil.Reset();
        WorldInitialize.instance.Initialize();
        // Reloads the monster, star-up and advance tables through the probe, so that rows such as
        // the first monster are there for the tile test.
        _probe.Tables.Reload(MonsterCfgHelper.instance.ReloadConfig, CardStarUpCfgHelper.instance.ReloadConfig, CardAdvanceCfgHelper.instance.ReloadConfig);
        _parent = new GameObject("Cells");
        _parent.transform.SetParent(_ui.Manager.GetUIRoot(), false);
        // The cells need a panel above them to be drawn and hit; the list helper nests its own
        // clipped panel under this one.
        _parent.AddComponent<UIPanel>().depth = 500;
    }

    public void Dispose()
    {
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Falls back to plain options when none are given. The null-forgiving mark holds because
    /// GetCardItem returns null for a missing parent or missing options, and neither can occur
    /// here.
    /// </summary>
    private PartCardItem Cell(CardItemOptions? options = null) => CardItemUtil.GetCardItem(_parent, options ?? CardItemOptions.Plain())!;

    /// <summary>
    /// Each record gets card id 77, so a test that must tell cards apart has to overwrite it. The
    /// minTypeAdd argument lands in gradeAdd, which raises the quality step of the row: row 4 with
    /// gradeAdd 2 shows the background of step 3.
    /// </summary>
    private static PlayerCardRecord Card(int baseId = 4, int star = 3, int minTypeAdd = 0) => new() { cardId = 77, baseId = baseId, star = star, level = 12, gradeAdd = minTypeAdd, name = "card_" + baseId };

    /// <summary>A clipped scroll view with a grid "Grid" of 130 x 160 cells, as a card list screen has it.</summary>
    private GameObject List(UIScrollView.Movement movement, Vector2 clip, Vector3 gridAt, int perLine)
    {
        // The clip region is centred on the list object, so a clip of 560 x 600 shows x from -280
        // to 280 and y from -300 to 300. The grid's own position then decides where the first cell
        // falls inside it.
        var list = new GameObject("Library");
        list.transform.SetParent(_parent.transform, false);
        var panel = list.AddComponent<UIPanel>();
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        panel.baseClipRegion = new Vector4(0, 0, clip.X, clip.Y);
        list.AddComponent<UIScrollView>().movement = movement;
        var grid = new GameObject("Grid");
        grid.transform.SetParent(list.transform, false);
        grid.transform.localPosition = gridAt;
        var layout = grid.AddComponent<UIGrid>();
        (layout.cellWidth, layout.cellHeight, layout.maxPerLine) = (130, 160, perLine);
        return list;
    }

    /// <summary>
    /// Looks only at the object's own active flag, not at its parents, and counts a missing object
    /// as not shown.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && go.activeSelf;

    [Fact]
    public void No_parent_or_no_options_makes_no_cell_and_the_options_scale_it()
    {
        Assert.Null(CardItemUtil.GetCardItem(null, CardItemOptions.Plain()));
        Assert.Null(CardItemUtil.GetCardItem(_parent, null));
        Assert.Null(CardItemUtil.GetBuCardItem(null));
        var cell = Cell(new CardItemOptions { scale = 0.8f });
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), cell.gameObject!.transform.localScale);
        Assert.NotNull(CardItemUtil.GetCardFragmentItem(_parent)!.SummonBtn);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    public void A_collection_row_at_minus_one_stars_shows_the_stars_of_its_quality_step(int minType, int stars)
    {
        var row = CardCfgHelper.instance.GetCfg(4)!;
        var saved = row.cardMinType;
        // The row belongs to the shared table, so its quality step is changed only for the length
        // of the assertion and put back even when that fails. Star count -1 makes the entry take
        // its stars from the step: step 1 gives 3, step 3 gives 5 and step 4 gives 6.
        row.cardMinType = minType;
        try
        {
            Assert.Equal(stars, new CardItemData(row, -1).cardStar);
        }
        finally
        {
            row.cardMinType = saved;
        }
    }

    [Fact]
    public void A_quality_step_without_collection_stars_is_logged_and_shows_none()
    {
        using var log = new LogCapture();
        // The row is built by hand instead of changing a table row, so nothing has to be restored.
        // Step 9 has no star count, and the result must be 0 with a warning that names both the
        // card and the step.
        var row = new CardCfg { id = 99, cardMinType = 9 };
        Assert.Equal(0, new CardItemData(row, -1).cardStar);
        Assert.Contains(log.Warnings, l => l.Contains("card 99: quality step 9", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cell_without_a_touch_loses_its_button_and_one_with_a_touch_calls_back()
    {
        // The plain cell stays under the same parent while the second one is clicked, so the
        // single entry in the list also shows that only the cell with a callback answers.
        var plain = Cell();
        Assert.Null(plain.gameObject!.GetComponent<UIButton>());
        var touched = new List<PartCardItem>();
        var cell = Cell(new CardItemOptions { itemClick = touched.Add });
        Assert.NotNull(cell.gameObject!.GetComponent<UIButton>());
        _ui.Host.Run(40);
        _ui.Click(0, 0);
        Assert.Equal([cell], touched);
    }

    [Fact]
    public void A_long_press_posts_the_camp_tip_after_300_ms_and_the_release_closes_it()
    {
        var posts = new List<string>();
        // The handlers are kept in variables because removal needs the same delegates that were
        // added. They write short text entries, so one list records both the kind of message and
        // the order.
        var onPress = new Handler<Vector3, CardCfg>((at, row) => posts.Add("521 " + row.id));
        var onClose = new Handler(() => posts.Add("522"));
        MessageCenter.AddMessage(EMessage.PresetTeam_CardItem_OnPress, onPress);
        MessageCenter.AddMessage(EMessage.PresetTeam_TipsCamp_Closed, onClose);
        try
        {
            var cell = Cell(new CardItemOptions { hasPress = true });
            cell.UpdateItem(Card());
            _ui.Host.Input.FeedPointer(_ui.Screen(0, 0));
            _ui.Host.Input.FeedButtonDown(0);
            // At 60 frames a second 17 frames are about 283 ms, just short of the 300 ms limit,
            // and the 3 that follow bring the hold to about 333 ms. The tip must therefore be
            // posted between the two checks, and once only.
            _ui.Host.Run(17);
            Assert.Empty(posts);
            _ui.Host.Run(3);
            Assert.Equal(["521 4"], posts);
            _ui.Host.Input.FeedButtonUp(0);
            _ui.Host.Run(2);
            Assert.Equal(["521 4", "522"], posts);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.PresetTeam_CardItem_OnPress, onPress);
            MessageCenter.RemoveMessage(EMessage.PresetTeam_TipsCamp_Closed, onClose);
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Grade_5_and_above_lights_the_cell(int grade, bool lit)
    {
        var cell = Cell();
        // Row 4 starts at step 1, so a gradeAdd of grade - 1 gives the wanted step: 3 gives step
        // 4, which stays dark, and 4 gives step 5, which lights up.
        cell.UpdateItem(Card(minTypeAdd: grade - 1));
        Assert.Equal(lit, Shown(cell.Lighting));
        Assert.Equal("卡牌底框" + grade, cell.backgroundSprite!.spriteName);
    }

    /// <summary>
    /// Both parts are needed: a name with friend id 0 shows nothing, and neither does id 99 with no
    /// name.
    /// </summary>
    [Theory]
    [InlineData(0, "Ivy", false)]
    [InlineData(99, "", false)]
    [InlineData(99, "Ivy", true)]
    public void A_friends_card_shows_the_friends_name_only_with_one(long friendId, string friendName, bool shown)
    {
        var cell = Cell();
        var card = Card();
        card.FriendId = friendId;
        card.FriendName = friendName;
        cell.UpdateItem(card);
        Assert.Equal(shown, Shown(cell.ByFriends));
        if (shown) Assert.Equal("Ivy", cell.FriendName!.text);
    }

    [Fact]
    public void An_owned_card_shows_its_frame_icon_level_name_stars_and_element()
    {
        var cell = Cell();
        var row = CardCfgHelper.instance.GetCfg(4)!;
        var card = Card(star: 9);
        // Element and career are copied from the row into the record, so that the icons expected
        // below can be worked out from the row.
        card.element = row.element;
        card.career = row.career;
        cell.UpdateItem(card);
        Assert.Equal(row.stageIconBg, cell.iconBg!.spriteName);
        Assert.Equal(("LV 12", row.Name), (cell.levelLabel!.text, cell.CardName!.text));
        Assert.Equal((CardUtil.GetElementIcon(row.element, row.element2), CardUtil.GetCareerIcon(row.career)), (cell.elementSprite!.spriteName, cell.careerSprite!.spriteName));
        // 9 stars: two of the second tier
        Assert.Equal(2, cell.starts.Count(s => s.gameObject.activeSelf));
        Assert.All(cell.starts.Where(s => s.gameObject.activeSelf), s => Assert.Equal("星2", s.spriteName));
    }

    [Fact]
    public void The_red_mark_follows_the_card_badge_and_is_dark_once_the_library_was_closed()
    {
        // The badge is worked out by CheckCard from the goods and the card list, so both must be
        // set before that call. The cell only reads the result when it is updated.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = (int)MoneyType.Gold, goodsNum = 10000 }, new GoodsRecord { baseId = 10001, goodsNum = 100 }]);
        var card = Card(star: 0);
        UICardDataMgr.instance.cardAllList = [card];
        RedPointManager.instance.CheckCard();
        var cell = Cell(new CardItemOptions { hasMark = true });
        cell.UpdateItem(card);
        Assert.True(Shown(cell.Mark));
        // Setting the flag does not touch a cell that is already drawn; the second UpdateItem is
        // what turns the mark off, although the badge was not recomputed.
        UICardDataMgr.instance.IsOpenCard = true;
        cell.UpdateItem(card);
        Assert.False(Shown(cell.Mark));
    }

    [Fact]
    public void Escort_greys_and_the_collection_greys_rows_not_owned()
    {
        var escort = Cell(new CardItemOptions { hasEscort = true });
        var card = Card();
        card.isEscort = true;
        escort.UpdateItem(card);
        Assert.True(escort.iconBg!.IsGreyed());
        // Cells are reused, so the grey has to be taken off again when the same cell is updated
        // with a card that is no longer on escort.
        card.isEscort = false;
        escort.UpdateItem(card);
        Assert.False(escort.iconBg!.IsGreyed());

        // Ownership is looked up by base id in the card list: with only base id 4 in it, row 4
        // keeps its colours and row 9 turns grey.
        UICardDataMgr.instance.cardAllList = [Card(baseId: 4)];
        var owned = Cell(new CardItemOptions { hasGray = true });
        owned.UpdateItem(CardCfgHelper.instance.GetCfg(4)!, 1, null);
        var missing = Cell(new CardItemOptions { hasGray = true });
        missing.UpdateItem(CardCfgHelper.instance.GetCfg(9)!, 1, null);
        Assert.False(owned.iconBg!.IsGreyed());
        Assert.True(missing.iconBg!.IsGreyed());
        Assert.Equal("LV 1", missing.levelLabel!.text);
    }

    [Fact]
    public void A_list_entry_renames_the_cell_and_anything_else_leaves_it_as_it_was()
    {
        var cell = Cell();
        // The index has to be set before the update, because the object's name is built from it
        // during UpdateItem.
        cell.index = 3;
        cell.UpdateItem(new CardItemData(Card()));
        Assert.Equal("Guide_Card_CardItem3", cell.gameObject!.name);
        Assert.Equal(77, cell.cardVo!.cardId);
        cell.index = 4;
        // The name follows the index for any entry, but an entry of another type leaves the card
        // record alone, so id 77 from the first update is still there.
        cell.UpdateItem("not a card");
        Assert.Equal(("Guide_Card_CardItem4", 77L), (cell.gameObject.name, cell.cardVo.cardId));
    }

    [Fact]
    public void The_empty_cell_clears_what_it_showed_and_hides_its_marks()
    {
        var cell = Cell(new CardItemOptions { hasMark = true, hasBattleMark = true });
        // The cell is filled first, at a raised grade, so that the checks below prove a reset and
        // not merely the look of a new cell.
        cell.UpdateItem(Card(minTypeAdd: 5));
        // The cast picks the record overload, since a bare null would not say which one is meant.
        cell.UpdateItem((PlayerCardRecord?)null);
        Assert.Null(cell.cardVo);
        Assert.Equal(("CardQuality_1", "LV 1", string.Empty), (cell.iconBg!.spriteName, cell.levelLabel!.text, cell.CardName!.text));
        Assert.False(Shown(cell.starGrid?.gameObject));
        Assert.False(Shown(cell.gameObject!.transform.Find("IntoBattle")?.gameObject));
        Assert.Equal(CardUtil.GetBackground(1), cell.backgroundSprite!.spriteName);
    }

    [Fact]
    public void A_lent_team_copy_card_shows_its_level_and_its_quality_steps()
    {
        var cell = Cell();
        // The lent record has its own field names for base id, star and level. Its gradeAdd of 2
        // on top of step 1 leads to background 3, as with an owned card.
        cell.UpdateItem(new UITeamStageRecords.ProvideCardRecord { cardBaseId = 4, cardStar = 2, cardLv = 33, gradeAdd = 2 });
        Assert.Equal(("LV 33", CardUtil.GetBackground(3)), (cell.levelLabel!.text, cell.backgroundSprite!.spriteName));
    }

    [Fact]
    public void The_formation_tile_shows_a_card_or_a_monster_and_hides_for_none()
    {
        var tile = CardItemUtil.GetBuCardItem(_parent)!;
        tile.UpItem(Card());
        Assert.Equal(("LV 12", CardCfgHelper.instance.GetCfg(4)!.stageIconBg), (tile.Level!.text, tile.Kuang!.spriteName));
        tile.UpItem(MonsterCfgHelper.instance.GetAllCfg()[0]);
        Assert.Equal(PartFormationCardItem.MonsterFrame, tile.Kuang.spriteName);
        tile.UpItem((PlayerCardRecord?)null);
        Assert.False(tile.go.activeSelf);
        // A null card switches the tile off, and giving it a card again does not switch it back
        // on; code that reuses a tile has to activate it itself.
        tile.UpItem(Card());
        Assert.False(tile.go.activeSelf);
    }

    [Fact]
    public void The_card_list_shows_owned_cards_and_then_collection_rows_in_its_recycled_cells()
    {
        var list = List(UIScrollView.Movement.Horizontal, new Vector2(800, 200), Vector3.Zero, 0);
        // The list starts inactive to show that filling it with owned cards activates it. Filling
        // it with collection rows, further down, leaves it inactive but still binds the cells.
        list.SetActive(false);
        var view = new CardLibraryView(list, new CardItemOptions { hasGray = true });
        view.UpdateList([Card(baseId: 4), Card(baseId: 7)]);
        Assert.True(list.activeSelf);
        _ui.Host.Run(2);
        // The cells are sorted by index because the dictionary promises no order of its own.
        var cells = view.CardGrid!.itemDic.Values.OrderBy(c => c.index).ToList();
        Assert.Equal([4, 7], cells.Select(c => c.cardVo!.baseId));

        list.SetActive(false);
        view.UpdateList(CardCfgHelper.instance.GetAllCfg().Where(r => r.pokedex != 0).Take(3).ToList());
        Assert.False(list.activeSelf);
        Assert.All(view.CardGrid.itemDic.Values, c => Assert.NotNull(c.cardCfg));
        view.Dispose();
    }

    [Fact]
    public void A_drag_that_starts_on_a_card_scrolls_the_list_through_new_cells_and_a_tap_still_opens_the_card()
    {
        // Four columns of 130 starting at x -195 lie at -195, -65, 65 and 195, and lines of 160
        // starting at y 220 lie at 220, 60, -100, -260 and -420. The fifth line is thus wholly
        // below the clip edge at -300 until the list scrolls.
        var list = List(UIScrollView.Movement.Vertical, new Vector2(560, 600), new Vector3(-195, 220, 0), 4);
        var opened = new List<long>();
        var view = new CardLibraryView(list, new CardItemOptions { itemClick = c => opened.Add(c.cardVo!.cardId) });
        view.UpdateList(Enumerable.Range(0, 40).Select(i =>
        {
            var card = Card();
            // Card() gives the same id each time, so each card gets its own here; otherwise the
            // tap at the end could not prove which card was opened.
            card.cardId = 100 + i;
            return card;
        }).ToList());
        _ui.Host.Run(2);
        var cells = view.CardGrid!;
        // Remembers the highest live index before the drag; a higher one afterwards means that
        // cells were bound to new entries.
        var shown = cells.itemDic.Keys.Max();

        // on the second card of the third line, then 300 px up the screen
        var start = _ui.Screen(-65, -100);
        _ui.Host.Input.FeedPointer(start);
        _ui.Host.Input.FeedButtonDown(0);
        _ui.Host.Run(1);
        for (var i = 1; i <= 30; i++)
        {
            // The pointer moves 10 px a frame over 30 frames, so the list sees a steady drag and
            // not one jump. The release must then count as the end of a scroll, not as a click on
            // the card where it began.
            _ui.Host.Input.FeedPointer(start - new Vector2(0, 10 * i));
            _ui.Host.Run(1);
        }
        _ui.Host.Input.FeedButtonUp(0);
        // the list coasts to a stop
        _ui.Host.Run(90);
        Assert.True(cells.svPanel.clipOffset.Y < -250, "the list moved " + cells.svPanel.clipOffset);
        Assert.True(cells.itemDic.Keys.Max() > shown, "no cell scrolled in");
        Assert.Empty(opened);

        // a card of the fifth line, which came in with the drag
        var tapped = cells.itemDic[17];
        var at = tapped.gameObject!.transform.UIPosition();
        _ui.Click(at.X, at.Y);
        Assert.Equal([tapped.cardVo!.cardId], opened);
        view.Dispose();
    }
}

/// <summary>Whether a widget carries the grey flag colour of <see cref="ColorUtil.Gray(GameObject?, bool)"/>.</summary>
internal static class GreyFlag
{
    /// <summary>
    /// Compares red, green and blue exactly and ignores alpha, so a faded widget still counts as
    /// grey.
    /// </summary>
    public static bool IsGreyed(this UIWidget widget) => widget.color.r == ColorUtil.GetGrey.r && widget.color.g == ColorUtil.GetGrey.g && widget.color.b == ColorUtil.GetGrey.b;
}
