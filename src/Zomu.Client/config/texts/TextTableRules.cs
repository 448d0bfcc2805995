/*
 * Declares the content checks for the title, notice and local notification tables. Tables() yields
 * one CfgTable per table, pairing the row type with its helper and chaining the column checks onto
 * it. A Check lambda returns an empty array for a good row and a message for a bad one.
 */
namespace Zomu.Client.Config;

/// <summary>The player titles, notice templates and local notifications.</summary>
public sealed class TextTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<TitleIconCfg, TitleIconCfgHelper>()
            .Text(nameof(TitleIconCfg._name), r => r._name)
            .Ref(nameof(TitleIconCfg.pointItemId), ItemRowRules.Item, r => r.pointItemId);
        yield return CfgTable.Of<NoticeCfg, NoticeCfgHelper>()
            .Text(nameof(NoticeCfg.content), r => r.content);
        // Only Once rows need a real date, so other styles pass the day check with any year, month
        // and day; hour and minute are checked for every style.
        yield return CfgTable.Of<LocalNoticeCfg, LocalNoticeCfgHelper>()
            .Check(nameof(LocalNoticeCfg.style), (r, _) => Enum.IsDefined(r.Style) ? Array.Empty<string>() : new[] { $"{r.style} is no LocalNoticeSendStyle" })
            .Check(nameof(LocalNoticeCfg.custom_string), (r, _) => r.Style == LocalNoticeSendStyle.Custom && r.custom_string.Length == 0
                ? new[] { "empty, but a custom notification must name its sender" }
                : Array.Empty<string>())
            .Text(nameof(LocalNoticeCfg.message), r => r.message)
            .Check(nameof(LocalNoticeCfg.day), (r, _) => r.Style == LocalNoticeSendStyle.Once && !IsDate(r.year, r.month, r.day)
                ? new[] { $"{r.year}/{r.month}/{r.day} is no date for a notification sent once" }
                : Array.Empty<string>())
            .Check(nameof(LocalNoticeCfg.hour), (r, _) => r.hour is < 0 or > 23 ? new[] { $"{r.hour} is no hour from 0 to 23" } : Array.Empty<string>())
            .Check(nameof(LocalNoticeCfg.minute), (r, _) => r.minute is < 0 or > 59 ? new[] { $"{r.minute} is no minute from 0 to 59" } : Array.Empty<string>());
    }

    /// <summary>
    /// The year and month ranges must be tested first, because DateTime.DaysInMonth throws outside
    /// them. 2023/2/29 fails, as 29 exceeds 28, while 2024/2/29 passes.
    /// </summary>
    private static bool IsDate(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);
}
