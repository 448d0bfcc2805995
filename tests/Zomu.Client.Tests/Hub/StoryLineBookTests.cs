/*
 * Drives the lore book panel through opens and taps, then reads back what its tabs and page labels
 * show. The constructor resets the account, loads the sample tables in English and adds the three
 * views before a test opens the panel, and Dispose takes this down again. Topics and entries sit
 * mixed in one tab list, so the helpers sort them out by component and judge folding and selection
 * by which game objects are active. They look the panel up afresh at each read and need it to have
 * been opened first.
 */
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Hub;

/// <summary>The lore book over the sample topics and entries: opening on an entry, folding, paging and reopening.</summary>
[Collection("EngineLog")]
public sealed class StoryLineBookTests : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly PanelFixture _ui = new();

    public StoryLineBookTests()
    {
        ClientReset.Account();
        // The page texts the tests expect are the English ones.
        SettingData.setting.language = SettingInfo.LanguageId.english;
        _tables.SampleTables();
        _tables.Reload(DictionaryCfgHelper.instance.ReloadConfig, DictionaryTabCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig, LanguageTypeCfgHelper.instance.ReloadConfig);
        _ui.AddViews("UI_Main/UI_Dictionary", "UI_Main/PART_Dictionary", "UI_Main/PART_SubObjectDictionary");
    }

    public void Dispose()
    {
        ClientReset.Account();
        _ui.Dispose();
        _tables.Dispose();
    }

    private static UIStoryLinePanel Book => (UIStoryLinePanel)UIManager.Instance!.GetPanel(EPanelID.StoryLine)!;

    private static List<StoryTypeTab> Topics => Book.tabs.Select(t => t.GetComponent<StoryTypeTab>()).OfType<StoryTypeTab>().ToList();

    private static List<StoryContentTab> Entries => Book.tabs.Select(t => t.GetComponent<StoryContentTab>()).OfType<StoryContentTab>().ToList();

    /// <summary>
    /// Ids come in tab order, so comparing with 4, 5, 6 checks the order of the entries as well as
    /// which are visible.
    /// </summary>
    private static int[] Unfolded => Entries.Where(e => e.gameObject.activeSelf).Select(e => e.mCfg!.id).ToArray();

    /// <summary>
    /// SingleOrDefault throws when two topics are highlighted at once, so reading this also checks
    /// that there is at most one; null means none.
    /// </summary>
    private static int? SelectedTopic => Topics.SingleOrDefault(t => t.mGo_selected!.activeSelf)?.mCfg!.id;

    private static int? SelectedEntry => Entries.SingleOrDefault(t => t.mGo_selected!.activeSelf)?.mCfg!.id;

    private static void Open(int? entry = null) => PanelFixture.Open(EPanelID.StoryLine, entry is { } id ? new PanelData(id) : null);

    private static void Tap(StoryTypeTab topic) => UICamera.Tap(topic.gameObject.FindCom("Normal")!);

    /// <summary>
    /// Unlike a topic, an entry is tapped after the host has run on for a while.
    /// </summary>
    private void Tap(StoryContentTab entry)
    {
        _ui.Host.Run(40);
        UICamera.Tap(entry.gameObject.FindCom("Normal")!);
    }

    [Fact]
    public void Opening_on_an_entry_unfolds_only_its_topic_selects_both_and_shows_its_page_beside_its_picture()
    {
        Open(5);

        Assert.Equal([4, 5, 6], Unfolded);
        Assert.Equal(2, SelectedTopic);
        Assert.Equal(5, SelectedEntry);
        Assert.Equal("He waits under the sea for the day the tide goes out.", Book.mLbl_halfPage!.text);
        Assert.Equal(string.Empty, Book.mLbl_fullPage!.text);
        Assert.True(Book.mTexture_content!.gameObject.activeSelf);
    }

    [Fact]
    public void An_entry_without_a_picture_fills_the_page_and_its_tap_moves_the_topic_selection_to_its_topic()
    {
        Open();
        Tap(Topics[0]);
        Tap(Topics[2]);
        Assert.Equal(3, SelectedTopic);

        // Entry 3 belongs to topic 1 while topic 3 holds the highlight, so the tap has to carry
        // the highlight back to 1.
        Tap(Entries.Single(e => e.mCfg!.id == 3));

        Assert.Equal(1, SelectedTopic);
        Assert.Equal(3, SelectedEntry);
        Assert.Equal("An old tortoise that never sleeps lives in the marsh.", Book.mLbl_fullPage!.text);
        Assert.Equal(string.Empty, Book.mLbl_halfPage!.text);
        Assert.False(Book.mTexture_content!.gameObject.activeSelf);
    }

    [Fact]
    public void Tapping_an_unfolded_topic_folds_it_keeps_it_selected_and_leaves_the_page()
    {
        Open(2);
        var page = Book.mLbl_halfPage!.text;
        // Opening on entry 2 has already unfolded topic 1, so this tap is the one that folds it.
        Tap(Topics[0]);

        Assert.Empty(Unfolded);
        Assert.Equal(1, SelectedTopic);
        Assert.Equal(page, Book.mLbl_halfPage.text);
    }

    [Fact]
    public void Reopening_after_closing_shows_every_topic_folded_nothing_chosen_and_builds_no_tab_again()
    {
        Open(7);
        // A copy, so that the comparison after reopening is with the tabs of the first opening and
        // not with the panel's own list.
        var built = Book.tabs.ToList();
        UICamera.Tap(Book.mBtn_close!);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.StoryLine));

        Open();

        Assert.Equal(built, Book.tabs);
        Assert.Equal(11, built.Count);
        Assert.Empty(Unfolded);
        Assert.Null(SelectedTopic);
        Assert.Null(SelectedEntry);
        // Joining both labels lets one comparison prove that neither holds text.
        Assert.Equal(string.Empty, Book.mLbl_fullPage!.text + Book.mLbl_halfPage!.text);
    }

    [Fact]
    public void An_entry_id_without_a_row_opens_the_book_with_nothing_chosen()
    {
        Open(404);

        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.StoryLine));
        Assert.Empty(Unfolded);
        Assert.Null(SelectedEntry);
        // The unknown id must be logged exactly once; Single fails on none and on two.
        Assert.Single(_tables.Containing("lore entry 404 has no row"));
    }
}
