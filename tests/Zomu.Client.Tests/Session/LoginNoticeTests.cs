/*
 * Checks how a login notice is cut into titled pages and when the notice panel opens by itself.
 * Today is a replaceable static function, fixed at 14 by the tests that compare days and restored
 * in Dispose together with the shared settings.
 */
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Session;

public sealed class LoginNoticeTests : IDisposable
{
    public LoginNoticeTests()
    {
        LoginNoticeMgr.instance.ResetForTests();
        SettingData.ResetForTests();
    }

    public void Dispose()
    {
        LoginNoticeMgr.instance.ResetForTests();
        LoginNoticeMgr.Today = LoginNoticeMgr.DeviceDay;
        SettingData.ResetForTests();
    }

    [Theory]
    [InlineData("A{con}B{-}{title}C{con}D", "A|B;C|D")]
    [InlineData("X{con}Y{con}Z", "默认分页|X")]
    [InlineData("A{CON}B", "A|B")]
    [InlineData("{TITLE}A{con}B", "{TITLE}A|B")]
    [InlineData("only text", "默认分页|only text")]
    [InlineData("A{con}B{-}", "A|B;默认分页|")]
    [InlineData("one{-}TWO{-}three", "默认分页|one;默认分页|TWO;默认分页|three")]
    [InlineData("", "默认分页|")]
    public void A_notice_splits_into_pages_with_their_titles(string notice, string expected)
    {
        // {-} parts the pages and {con} parts title from body, so the first row gives A|B and C|D,
        // with the leading {title} dropped. A page without exactly one {con} gets the default
        // title and keeps the text before the first. {con} matches in either case, {title} only in
        // lower case.
        var pages = LoginNoticePage.ParseAll(notice);
        Assert.Equal(expected, string.Join(";", pages.Select(p => p.Title + "|" + p.Body)));
    }

    [Theory]
    [InlineData("text", 0, false, true)]
    [InlineData("text", 14, false, false)]
    [InlineData("text", 14, true, true)]
    [InlineData("", 0, false, false)]
    [InlineData("", 0, true, true)]
    public void The_notice_opens_by_itself_unless_it_was_put_away_today(string notice, int lastShowDay, bool byButton, bool shows)
    {
        LoginNoticeMgr.Today = () => 14;
        LoginNoticeMgr.instance.noticeData = notice;
        SettingData.setting.lastShowDay = lastShowDay;
        // A saved day equal to today (14 and 14) holds back the automatic opening, while panel
        // data carrying true opens the notice regardless.
        Assert.Equal(shows, LoginNoticeMgr.instance.ShouldShow(byButton ? new PanelData(0, true) : null));
    }

    [Fact]
    public void Closing_with_the_toggle_keeps_the_day_and_without_it_clears_it()
    {
        LoginNoticeMgr.Today = () => 14;
        LoginNoticeMgr.Close(noMoreToday: true);
        Assert.Equal(14, SettingData.setting.lastShowDay);
        // the automatic opening with no data and an explicit false are both refused that day
        LoginNoticeMgr.instance.noticeData = "text";
        Assert.False(LoginNoticeMgr.instance.ShouldShow(new PanelData(0, false)));
        LoginNoticeMgr.Close(noMoreToday: false);
        Assert.Equal(0, SettingData.setting.lastShowDay);
    }
}
