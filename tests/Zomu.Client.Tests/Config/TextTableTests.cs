/*
 * Checks that random names follow the language setting and that notification rows turn their style
 * number into a LocalNoticeSendStyle.
 */
using Zomu.Client.Config;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class TextTableTests : IDisposable
{
    /// <summary>
    /// The setting is static and outlives the test, so it goes back to english for whatever runs
    /// next.
    /// </summary>
    public void Dispose() => SettingData.setting.language = SettingInfo.LanguageId.english;

    /// <summary>
    /// The none setting matches rows with language 0 and english those with 3. Row 3 has language 1
    /// and fits none of these cases; a language without rows gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(SettingInfo.LanguageId.none, new[] { 1, 4 })]
    [InlineData(SettingInfo.LanguageId.english, new[] { 2 })]
    [InlineData(SettingInfo.LanguageId.Japanese, new int[0])]
    public void RandomNamesAreTheRowsOfTheSettingsLanguage(SettingInfo.LanguageId language, int[] rows)
    {
        using var scope = new TableScope();
        var names = scope.Load<RandomNameCfgHelper, RandomNameCfg>(RowText.Of<RandomNameCfg>(("id", 1), ("language", 0)),
            RowText.Of<RandomNameCfg>(("id", 2), ("language", 3)), RowText.Of<RandomNameCfg>(("id", 3), ("language", 1)),
            RowText.Of<RandomNameCfg>(("id", 4), ("language", 0)));
        // Set after the load, so the language has to be applied when names are asked for, not
        // while the table is read.
        SettingData.setting.language = language;

        Assert.Equal(rows, names.GetByLanguage().Select(r => r.id));
    }

    [Theory]
    [InlineData(1, LocalNoticeSendStyle.EveryDay)]
    [InlineData(2, LocalNoticeSendStyle.Once)]
    [InlineData(3, LocalNoticeSendStyle.Custom)]
    public void ANotificationsStyleIsItsNumber(int style, LocalNoticeSendStyle sent)
    {
        using var scope = new TableScope();
        var notices = scope.Load<LocalNoticeCfgHelper, LocalNoticeCfg>(RowText.Of<LocalNoticeCfg>(("noticeID", 7), ("style", style), ("message", "test_notice")));

        // The row is found by its noticeID, which serves as the table's key.
        Assert.Equal(sent, notices.GetCfg(7)!.Style);
        Assert.Equal("test_notice", notices.GetCfg(7)!.Message);
    }
}
