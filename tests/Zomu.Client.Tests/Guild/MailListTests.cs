/*
 * Checks the mailbox in three steps: the data manager's sorting of its list, what an opened mail
 * and its list cell derive from the attachments, and how their texts are looked up. The sorting
 * tests share the static data manager, which is dropped before and after each case. The other
 * tests pass mail records straight to static methods of the panel and the cell, and the text test
 * also needs language tables loaded and a language chosen first.
 */
using Zomu.Client.Config;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using static Zomu.Client.Guild.UIEmailRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The mailbox as the screens show it: the list's order, sorted in the data manager's own list, and what an opened
/// mail and a list cell show of a mail's attachments.
/// </summary>
public sealed class MailListTests : IDisposable
{
    public MailListTests() => UIEmailDataMgr.Existing?.Dispose();

    public void Dispose() => UIEmailDataMgr.Existing?.Dispose();

    /// <summary>Mails written "id:r:time" (read) or "id:u:time" (unread).</summary>
    private static List<EmailInfoRecord> Mails(string mails) => mails.Split(' ').Select(m =>
    {
        var p = m.Split(':');
        return new EmailInfoRecord { id = int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), isRead = p[1] == "r", sendTime = long.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture) };
    }).ToList();

    /// <summary>
    /// The third row's times differ by 3000000000, more than an int holds, so a comparison that
    /// cast the difference to int would turn negative and reverse the order. The equal times need a
    /// stable sort, which List.Sort doesn't promise.
    /// </summary>
    [Theory]
    [InlineData("read ones newest first", "1:r:100 2:r:300 3:r:200", "2,3,1")]
    [InlineData("unread before read, the unread ones in their order", "1:r:500 2:u:100 3:r:900 4:u:50", "2,4,3,1")]
    [InlineData("times further apart than an int's range", "1:r:1000 2:r:3000001000", "2,1")]
    [InlineData("a mail of this year beside one of 1970", "1:r:5 2:r:1798448400000", "2,1")]
    [InlineData("equal times keep their places", "1:r:100 2:r:100 3:r:100", "1,2,3")]
    [InlineData("an unread mail older than every read one still leads", "1:r:1798448400000 2:u:1", "2,1")]
    public void TheListSortsItsOwnListUnreadFirstThenNewestFirst(string what, string mails, string order)
    {
        var list = Mails(mails);
        var data = UIEmailDataMgr.instance;
        data.SetMailData(list);

        data.Sort();

        // The manager must keep and reorder the very list it was given, since the order is read
        // from that list below.
        Assert.Same(list, data.mailList);
        Assert.True(order == string.Join(",", list.Select(m => m.id)), what + ": " + string.Join(",", list.Select(m => m.id)));
    }

    [Fact]
    public void WithNoListHeldTheSortDoesNothing()
    {
        var data = UIEmailDataMgr.instance;
        // Null is a valid state of the manager, and sorting must leave it null rather than create
        // an empty list.
        data.SetMailData(null);

        data.Sort();

        Assert.Null(data.mailList);
    }

    /// <summary>
    /// Items are written "1x5" for id 1, count 5, and cards "13*2" for id 13, star 2. An empty
    /// string is handled apart, because splitting it gives one empty entry that int.Parse would
    /// reject.
    /// </summary>
    private static EmailInfoRecord Attached(string items, string cards, bool collected) => new()
    {
        isGetItem = collected,
        items = items.Length == 0 ? [] : items.Split(' ').Select(i => new MailItemRecord { itemId = int.Parse(i.Split('x')[0], System.Globalization.CultureInfo.InvariantCulture), num = int.Parse(i.Split('x')[1], System.Globalization.CultureInfo.InvariantCulture) }).ToList(),
        cards = cards.Length == 0 ? [] : cards.Split(' ').Select(c => new MailCardRecord { cardId = int.Parse(c.Split('*')[0], System.Globalization.CultureInfo.InvariantCulture), star = int.Parse(c.Split('*')[1], System.Globalization.CultureInfo.InvariantCulture) }).ToList(),
    };

    /// <summary>
    /// Goods returns items and cards in one mixed sequence, so each is named by its type. Any other
    /// type, or null, becomes "?" and fails the comparison.
    /// </summary>
    private static string Cells(EmailInfoRecord mail) => string.Join(" ", UIOpenMailPanel.Goods(mail).Select(g => g switch
    {
        MailItemRecord i => "item " + i.itemId + "x" + i.num,
        MailCardRecord c => "card " + c.cardId + "*" + c.star,
        _ => "?",
    }));

    /// <summary>
    /// The three results follow different rules. The button deletes only when nothing is left to
    /// collect, and a card entry of 0 still counts as something, though it gets no cell. The marker
    /// looks at uncollected items alone, so a mail with just a card shows none.
    /// </summary>
    [Theory]
    [InlineData("nothing attached", "", "", false, true, "", false)]
    [InlineData("items", "1x5 2x3", "", false, false, "item 1x5 item 2x3", true)]
    [InlineData("a card only: no marker in the list", "", "13*2", false, false, "card 13*2", false)]
    [InlineData("a card entry of 0 alone: no cell, yet something to collect", "", "0*0", false, false, "", false)]
    [InlineData("items, then the cards that name one", "1x5", "0*0 13*1", false, false, "item 1x5 card 13*1", true)]
    [InlineData("collected", "1x5", "13*1", true, true, "", false)]
    public void TheOpenedMailsButtonAndCellsAndTheListsMarkerFollowTheAttachments(string what, string items, string cards, bool collected, bool deletes, string cells, bool marker)
    {
        var mail = Attached(items, cards, collected);

        Assert.True(deletes == UIOpenMailPanel.Deletes(mail), what + ": the button");
        Assert.True(cells == Cells(mail), what + ": " + Cells(mail));
        Assert.True(marker == UIEmailItem.ShowsGoodsMark(mail), what + ": the marker");
    }

    [Fact]
    public void AMailOfTextKeysShowsThemLookedUpWithItsValuesInTheirLanguage()
    {
        using var scope = new TableScope();
        var keys = new[] { "ui_mail_rankTitle", "ui_mail_rankContent", "item_2", "ui_mail_arenaTitle" };
        // Only the rows whose first tab-separated column is one of the keys are loaded, so a text
        // the test newly relies on must have its key added above.
        scope.Rows<LanguageCfg>(ContentFiles.Rows<LanguageCfg>().Where(r => keys.Contains(r.Split('\t')[0])).ToArray());
        scope.Rows<LanguageTypeCfg>(ContentFiles.Rows<LanguageTypeCfg>().ToArray());
        // The helpers are reloaded after the rows are in place, so that lookups see the scope's
        // tables.
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        // The first value, "9:Lanterns", appears as written, while the second, "2:item_2", is
        // looked up in turn and appears as Diamonds.
        var mail = new EmailInfoRecord { name = "ui_mail_rankTitle", content = "ui_mail_rankContent", isNeedTurn = true, paramList = ["9:Lanterns", "2:item_2"] };
        // isNeedTurn is left false, so the same title key is shown raw and the braces aren't
        // treated as a placeholder.
        var plain = new EmailInfoRecord { name = "ui_mail_rankTitle", content = "{0} stays as written" };

        Assert.Equal(("A gift from your guild", "The members of Lanterns thank you for your help and send you Diamonds as a token of thanks."), UIOpenMailPanel.Texts(mail));
        Assert.Equal("A gift from your guild", UIEmailItem.Title(mail));
        Assert.Equal(("ui_mail_rankTitle", "{0} stays as written"), UIOpenMailPanel.Texts(plain));
        Assert.Equal("ui_mail_rankTitle", UIEmailItem.Title(plain));
        // the arena's marker names the mail's kind, not its title
        var arena = new EmailInfoRecord { name = UIEmailItem.ArenaMailName, content = "The season has ended." };
        // The title is looked up although isNeedTurn is false, because the name equals the arena
        // marker; the content stays as written.
        Assert.Equal(("Arena rewards", "The season has ended."), UIOpenMailPanel.Texts(arena));
        Assert.Equal("Arena rewards", UIEmailItem.Title(arena));
    }
}
