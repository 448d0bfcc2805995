using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>Turns data into display text: server-sent text parameters, Chinese chapter numbers and progress pairs.</summary>
public static class TextUtil
{
    /// <summary>The colour tag of pure red that a label reads before a text.</summary>
    public const string RedTag = "[FF0000]";

    private static readonly string[] Digits = ["", "一", "二", "三", "四", "五", "六", "七", "八", "九"];

    /// <summary>
    /// The server's text parameters ("kind:value") in the player's language, one for each, in order: a kind that
    /// names a thing of the tables gives that thing's name, any other kind its value, and a text without a kind stays
    /// as it is. None for none.
    /// </summary>
    public static List<string>? ParamToLocal(List<string>? paramList)
    {
        if (paramList == null) return null;
        var result = new List<string>(paramList.Count);
        foreach (var param in paramList) result.Add(Local(param));
        return result;
    }

    private static string Local(string? param)
    {
        if (string.IsNullOrEmpty(param)) return string.Empty;
        var colon = param.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0) return param;
        if (!int.TryParse(param.AsSpan(0, colon), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)) return param;
        var rest = param[(colon + 1)..];
        var next = rest.IndexOf(':', StringComparison.Ordinal);
        var value = next < 0 ? rest : rest[..next];
        return (WireCodes.EscapeType)kind switch
        {
            WireCodes.EscapeType.ItemName => Language.text(value),
            WireCodes.EscapeType.Dan => DanCfgHelper.instance.GetCfg(value)?.name ?? value,
            WireCodes.EscapeType.UnionBossId => GuildBossCfgHelper.instance.GetCfg(value)?.name ?? value,
            WireCodes.EscapeType.TaskId => TaskCfgHelper.instance.GetCfg(value) is { } task ? Language.text(task.name) : value,
            WireCodes.EscapeType.CardId => CardCfgHelper.instance.GetCfg(value)?.name ?? value,
            WireCodes.EscapeType.CONVOY_TYPE_ID => EscortCfgHelper.instance.GetCfg(value)?.CarName ?? value,
            WireCodes.EscapeType.TEAM_FUBEN_ID => TeamStageCfgHelper.instance.GetCfg(value) is { } copy ? Language.text(copy.fubenName) : value,
            _ => value,
        };
    }

    /// <summary>
    /// In the Chinese languages the numeral of 2 to 30, and "一" for any other number; in every other language the
    /// number in decimal.
    /// </summary>
    public static string NumToChinese(int num)
    {
        var language = SettingData.setting.language;
        if (language != SettingInfo.LanguageId.simplified_chinese && language != SettingInfo.LanguageId.traditional_chinese)
            return num.ToString(CultureInfo.InvariantCulture);
        if (num < 2 || num > 30) return Digits[1];
        if (num < 10) return Digits[num];
        var tens = num / 10;
        var ones = num % 10;
        return (tens == 1 ? string.Empty : Digits[tens]) + "十" + Digits[ones];
    }

    /// <summary>"Chapter n" in the player's language; empty below 1.</summary>
    public static string NumToChapter(int num) => Numbered(num, "ui_chapter_numbered");

    /// <summary>"Section n" in the player's language; empty below 1.</summary>
    public static string NumToSection(int num) => Numbered(num, "ui_section_numbered");

    // one text with the number's place in it: the word comes after the number in Chinese and before it in English,
    // so a prefix and a suffix joined around the number read wrong in one of them
    private static string Numbered(int num, string key) =>
        num < 1 ? string.Empty : Language.textFilled(key, NumToChinese(num));

    /// <summary>"current/max", in red when <paramref name="isRed"/>.</summary>
    public static string GetProgressText(object current, object max, bool isRed)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        return isRed ? RedTag + text : text;
    }
}
