namespace Zomu.Client.Guild;

/// <summary>The guild's icon names and the texts its screens make of ranks and member counts.</summary>
public static class UIGuildUtil
{
    /// <summary>The guild icons by sprite name, as they travel; the first is a new guild's.</summary>
    public static readonly IReadOnlyList<string> AllIcons =
        ["公会图标1", "公会图标2", "公会图标3", "公会图标4", "公会图标5", "公会图标6", "公会图标7", "公会图标8", "公会图标9"];

    /// <summary>The sprite of a guild's icon: only one of the guild icons is looked up, any other shows the first.</summary>
    public static string IconName(string? unionIcon)
    {
        if (unionIcon != null && AllIcons.Contains(unionIcon)) return unionIcon;
        OutLog.LogWarning($"guild: an icon of {unionIcon?.Length ?? 0} characters is none of the guild icons; the first is shown");
        return AllIcons[0];
    }

    public static string GetPosition(int guildPosition) => guildPosition switch
    {
        (int)GuildPosition.PRESIDENT => Language.text("ui_guild_Master"),
        (int)GuildPosition.ELDERS => Language.text("ui_guild_Veteran"),
        _ => Language.text("ui_guild_Member"),
    };

    /// <summary>The member count over the limit of the guild's level.</summary>
    public static string GetPeopleNum(int curNum, int guildLv) =>
        TextUtil.GetProgressText(curNum, UnionLevelCfgHelper.instance.GetCfg(guildLv)?.maxMeneber ?? 0, false);
}
