using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>The guild's icon names, text formats and rank checks that its screens share.</summary>
public static class UIGuildUtil
{
    /// <summary>The guild icons as they travel in <c>guildIcon</c>; the first is a new guild's.</summary>
    public static readonly IReadOnlyList<string> AllIcons =
        ["公会图标1", "公会图标2", "公会图标3", "公会图标4", "公会图标5", "公会图标6", "公会图标7", "公会图标8", "公会图标9"];

    /// <summary>Put before a number that falls short.</summary>
    public const string RedColor = "[d20000]";

    /// <summary>
    /// The sprite a guild's <c>guildIcon</c> names. The name comes from another player, so only the nine icons are
    /// drawn: anything else shows the first one, and is logged.
    /// </summary>
    public static string IconOf(string? unionIcon)
    {
        if (unionIcon != null && AllIcons.Contains(unionIcon)) return unionIcon;
        OutLog.LogWarning($"guild icon \"{unionIcon}\" is none of the guild icons; the first is shown");
        return AllIcons[0];
    }

    public static string GetPosition(int guildPosition) => Language.text(guildPosition switch
    {
        (int)GuildPosition.PRESIDENT => "ui_guild_Master",
        (int)GuildPosition.ELDERS => "ui_guild_Veteran",
        _ => "ui_guild_Member",
    });

    /// <summary>Members over the most the guild's level holds.</summary>
    public static string GetPeopleNum(int curNum, int guildLv) =>
        TextUtil.GetProgressText(curNum, GuildLevelCfgHelper.instance.GetCfg(guildLv)?.maxMeneber ?? 0, false);

    /// <summary>Fragments given over those asked for; a request without its figure asks for the usual number.</summary>
    public static string GetPieceJindu(int value, int max) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max == 0 ? WorldRule.guild_heroPiece_maxNum : max);

    public static string GetBuildLv(int level) => "Lv." + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the guild's level opens the feature; with <paramref name="isTips"/> a closed one says from which level.</summary>
    public static bool CheckModuleOpen(GuildModule guildModule, bool isTips)
    {
        var level = GuildModuleOpenCfgHelper.instance.GetModuleOpenLevel(guildModule);
        if ((UIGuildDataMgr.instance.guildData?.guildLv ?? 0) >= level) return true;
        if (isTips) UIDialog.Show(Language.text("ui_guild_levelNotEnough", level));
        return false;
    }

    /// <summary>The president and the elders run the guild's buildings and its boss.</summary>
    public static bool IsManager() =>
        UIGuildDataMgr.instance.guildData?.myPosition is (int)GuildPosition.PRESIDENT or (int)GuildPosition.ELDERS;

    public static string GetNeedHonor(int honor)
    {
        var shortOf = (UIGuildDataMgr.instance.guildData?.honor ?? 0) < honor;
        return Language.text("UI_Guild_NeedRon", (shortOf ? RedColor : string.Empty) + honor.ToString(CultureInfo.InvariantCulture));
    }

    public static string GetSelNum(int countDown) =>
        Language.text("UI_Guild_SelNum", (countDown < 1 ? RedColor : string.Empty) + countDown.ToString(CultureInfo.InvariantCulture));
}
