/*
 * Drives the card book and the card screen behind it in a running client, signed in as one of two
 * accounts, and checks what the panels show. A test opens the book with ToBook, opens a row with
 * ToRow, then taps buttons and reads the panels' fields. The chosen tab is a static field and the
 * listed rows sit in the UIPokedexDataMgr singleton, so earlier taps decide what later steps see.
 * Frames must run between an action and the check of its result. The GameSocket collection keeps
 * xUnit from running this class beside others of that collection.
 */
using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The card book and its card screen, reached from the top bar by the collectors cards@zomu.test and cards20@zomu.test.</summary>
[Collection("GameSocket")]
public sealed class CardBookScreensTests
{
    private static RoadHarness Apprentice() => SignedIn("cards20@zomu.test", "zomu_cards20");

    private static UIPokedexPanel ToBook(RoadHarness h)
    {
        ClickInTopMenu(h.Client, UiMainTopPanel.PokedexButtonPath);
        var book = Open<UIPokedexPanel>(h, EPanelID.Pokedex);
        h.Client.RunFrames(3);
        return book;
    }

    /// <summary>
    /// Reads the grid's data list and not its drawn cells, so the ids come back in list order and
    /// their position is the index ToRow takes.
    /// </summary>
    private static List<int> Listed(UIPokedexPanel book) =>
        book.libraryListView!.CardGrid!.infoList.Cast<CardItemData>().Select(d => d.cardCfg!.id).ToList();

    /// <summary>
    /// The index is a position in the current tab's list, which names the grid child to tap; it is
    /// not a card id. Callers that want a certain card look it up with Listed(book).IndexOf(id)
    /// after choosing the tab.
    /// </summary>
    private static UIPokedexInfoPanel ToRow(RoadHarness h, UIPokedexPanel book, int index)
    {
        Tap(h, book, "Scroll View/Grid/" + index);
        var info = Open<UIPokedexInfoPanel>(h, EPanelID.PokedexInfo);
        h.Client.RunFrames(3);
        return info;
    }

    private static Vector3[] Corners(UIPokedexInfoPanel info) => info.sphere.Select(s => s.localPosition).ToArray();

    /// <summary>
    /// The six corners of a card with the same grade on every axis. It calls the same
    /// CardRadar.Corner as the other checks, so the literal vectors in the tests are what pin the
    /// formula itself.
    /// </summary>
    private static Vector3[] Expected(int grade) => Enumerable.Range(0, 6).Select(i => CardRadar.Corner(i, grade)).ToArray();

    [Fact]
    public void The_book_lists_every_catalogue_row_rarest_first_by_tab_and_the_top_bar_opens_it_on_all()
    {
        using var h = Collector();
        var book = ToBook(h);
        Assert.Equal([22, 120, 300, 14, 17, 13, 16, 12, 15, 19, 4, 6, 7, 8, 9, 10, 11, 18, 20, 21], Listed(book));
        Assert.All(Enumerable.Range(1, 7), i => Assert.True(Child(book, UIPokedexPanel.TabPath + i).activeSelf));
        // in colour where a card of the kind is owned
        var cells = book.libraryListView!.CardGrid!.itemDic;
        // The keys are list positions: cell 0 is row 22, which the collector lacks, and cell 3 is
        // row 14, which he owns.
        Assert.Equal(ColorUtil.GetGrey, cells[0].gameObject!.GetComponentInChildren<UITexture>()!.color);
        Assert.NotEqual(ColorUtil.GetGrey, cells[3].gameObject!.GetComponentInChildren<UITexture>()!.color);

        Tap(h, book, UIPokedexPanel.TabPath + "7");
        Assert.Equal([17, 11], Listed(book));
        Assert.Equal(EUICareerType.Pet, UIPokedexPanel.Careertype);
        Assert.Equal([17, 11], UIPokedexDataMgr.instance.cardLibliryList.Select(r => r.id));
        // Careertype is static and outlives the closed panel. Reopening has to set it back to All,
        // or the book would come up with the two pets in place of the 20 rows.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Pokedex);
        h.Client.RunFrames(3);
        book = ToBook(h);
        Assert.Equal(EUICareerType.All, UIPokedexPanel.Careertype);
        Assert.Equal(20, Listed(book).Count);
    }

    [Fact]
    public void At_level_20_the_pet_tab_is_hidden_and_the_all_tab_leaves_out_pets_and_extraction_stays_closed()
    {
        using var h = Apprentice();
        var book = ToBook(h);
        Assert.False(Child(book, UIPokedexPanel.TabPath + "7").activeSelf);
        Assert.DoesNotContain(11, Listed(book));
        Assert.DoesNotContain(17, Listed(book));
        // The collector's 20 rows less the two pets, 11 and 17.
        Assert.Equal(18, Listed(book).Count);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Pokedex);
        h.Client.RunFrames(3);

        var library = ToLibrary(h);
        Assert.False(Child(library, UICardLibraryPanel.CareerTabPath + "7").activeSelf);
        // Kind tab paths count from 1, so tab 3 is the extraction list, while tab 2, the
        // fragments, stays open at this level.
        Assert.False(Child(library, UICardLibraryPanel.KindTabPath + "3").activeSelf);
        Assert.True(Child(library, UICardLibraryPanel.KindTabPath + "2").activeSelf);
    }

    [Fact]
    public void The_card_screen_walks_the_tab_list_and_shows_sources_radar_and_the_skills_after_breakthrough()
    {
        using var h = Collector();
        var book = ToBook(h);
        var info = ToRow(h, book, 0);
        Assert.Equal(22, info.curCfg!.id);
        // Row 22 is first in the list, so there is nothing to its left.
        Assert.Equal((false, true), (info.leftGo!.activeSelf, info.rightGo!.activeSelf));
        Assert.Same(info.introductionView, info.CurView);
        Assert.Equal(CardCfgHelper.instance.GetCfg(22)!.description, info.introductionView!.heroDesc!.text);
        var grades = CardRadar.Grades(info.curCfg);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => CardRadar.Corner(i, grades[i])), Corners(info));
        // the fragment's four sources: a stage with its sweep, events without a jump, the shop, and the random gift without one
        var sources = info.introductionView.jumpItems;
        Assert.Equal([1, 2, 3, 3], sources.Select(s => s.jumpCfg!.outputOrGo));
        // The third and fourth sources share the value 3 but differ in their jump button, so
        // outputOrGo alone does not decide whether a source can be jumped to.
        Assert.Equal([true, false, true, false], sources.Select(s => s.jumpBtn!.activeSelf));
        Assert.Equal([true, false, false, false], sources.Select(s => s.sweepBtn!.activeSelf));
        Assert.Equal(Language.text("source_gift"), sources[3].jumpTips!.text);
        // no awakened form: the transfer button is greyed and off
        Assert.False(info.TransferBtn!.GetComponent<BoxCollider>()!.enabled);
        Assert.Single(info.mGrid_characterCamp!.GetComponentsInChildren<UICampItem>(), c => c.gameObject.activeSelf);

        // The arrow follows the book's order 22, 120, 300, not the order of ids.
        Tap(h, info, "RightBtn");
        Assert.Equal((120, true), (info.curCfg!.id, info.leftGo.activeSelf));
        Assert.Equal(Expected(1), Corners(info));
        Assert.Equal(new Vector3(14, 24, 0), Corners(info)[0]);
        Tap(h, info, "RightBtn");
        Assert.Equal(300, info.curCfg!.id);
        Assert.Equal(new Vector3(73.25f, 1, 0), Corners(info)[5]);

        Tap(h, info, "3Btn/SkillsBtn");
        Assert.Same(info.skillView, info.CurView);
        var shown = info.skillView!.itemList.Where(c => c.go.activeSelf).Select(c => c.curCfg!.id).ToList();
        var own = CardCfgHelper.instance.GetCfg(300)!.Skilldatalist;
        // The list has one cell more than the card's own skills: 106 stands at the place of the
        // Super skill and 107 is added at the end.
        Assert.Equal(own.Count + 1, shown.Count);
        Assert.Equal(106, shown[own.ToList().FindIndex(s => s.SkillType == ESkillType.Super)]);
        Assert.Equal(107, shown[^1]);

        // a finger resting on a skill shows its tips at level 1 and no card; lifting it closes them
        var cell = info.skillView.itemList[0].go;
        // The press is fed by hand because the tips show only while the button is held; a whole
        // click would let go before they could be read.
        h.Client.Host.Input.FeedPointer(cell.GetComponentInParent<UIRoot>()!.WorldToScreen(cell.transform.position));
        h.Client.Host.Input.FeedButtonDown(0);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.SkillTips), "the tips");
        var tips = Panel<UISkillTipsPanel>(EPanelID.SkillTips)._tipsVoVo!;
        Assert.Equal((info.skillView.itemList[0].curCfg!.id, 1, new Vector2(-150, -50)), (tips.skillInfo!.id, tips.skillInfo.level, tips.offset));
        Assert.Null(tips.card);
        h.Client.Host.Input.FeedButtonUp(0);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.SkillTips), "the tips to close");

        // a card change returns to the introduction; the last row has no right arrow
        Tap(h, info, "leftBtn");
        Assert.Same(info.introductionView, info.CurView);
        // Jumps straight to the last row of the tab's list in place of tapping the arrow through
        // all the rows between.
        info.UpdateView(UIPokedexDataMgr.instance.cardLibliryList[^1]);
        Assert.Equal((true, false), (info.leftGo.activeSelf, info.rightGo.activeSelf));
    }

    [Fact]
    public void The_transfer_tab_shows_the_awakened_form_but_a_pet_s_stays_shut()
    {
        using var h = Collector();
        var book = ToBook(h);
        Tap(h, book, UIPokedexPanel.TabPath + "5");
        Assert.Equal([12, 19, 9, 18, 21], Listed(book));
        // Row 9 is third in the list above, so this taps grid child 2.
        var info = ToRow(h, book, Listed(book).IndexOf(9));
        Tap(h, info, "3Btn/TransferBtn");
        Assert.Same(info.transferView, info.CurView);
        // The transfer view names row 21, the form that row 9 turns into, not the row the screen
        // was opened on.
        Assert.Equal(CardCfgHelper.instance.GetCfg(21)!.Name, info.transferView!.CardName!.text);
        Assert.NotNull(info.transferView.model);
        Tap(h, info, "3Btn/IntroductionBtn");
        // The model exists only while the transfer tab is in front; leaving the tab must let go of
        // it.
        Assert.Null(info.transferView.model);

        // Only the card screen is hidden. The book stays open beneath it, so its tabs can be
        // tapped at once.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PokedexInfo);
        h.Client.RunFrames(3);
        Tap(h, book, UIPokedexPanel.TabPath + "7");
        info = ToRow(h, book, Listed(book).IndexOf(11));
        // Unlike row 22, the pet has a live button, so the tap reaches its handler, and it is the
        // handler that keeps the introduction in front.
        Assert.True(info.TransferBtn!.GetComponent<BoxCollider>()!.enabled);
        Tap(h, info, "3Btn/TransferBtn");
        Assert.Same(info.introductionView, info.CurView);

        // the question opens the introduction of the row shown
        Tap(h, info, "QuestionBtn");
        var intro = Open<UICardIntroduceView>(h, EPanelID.Card_Introduce);
        Assert.Equal(11, intro.cfg!.id);
    }
}
