namespace Zomu.Client.Guild;

/// <summary>
/// What the building hub shows of one building: the row drawn (the current level, or the top one), the next level's
/// row when one exists, whether the guild's level opens the building, and whether the level-up tip and button show
/// and may be pressed.
/// </summary>
public readonly record struct UIGuildBuildState(IGuildBuildCfg? Shown, IGuildBuildCfg? Next, bool ModuleOpen, bool ShowsLevelUp, bool CanAfford)
{
    /// <summary>The building's state from the guild cache and its level table.</summary>
    public static UIGuildBuildState Of(UIGuildBuildPartType type)
    {
        var guild = UIGuildDataMgr.instance.guildData;
        var level = LevelOf(type, guild);
        var rows = Rows(type);
        var open = UIGuildUtil.CheckModuleOpen(ModuleOf(type), false);
        var top = rows.Count == 0 ? null : rows[^1];
        var current = rows.FirstOrDefault(r => r.Id() == level);
        if (current == null)
        {
            OutLog.LogError($"guild buildings: the {type} has no level row {level}; it shows no picture and cannot be levelled", Environment.StackTrace);
            return new UIGuildBuildState(null, null, open, false, false);
        }
        if (top != null && level == top.Id()) return new UIGuildBuildState(top, null, open, false, false);
        var next = rows.FirstOrDefault(r => r.Id() == level + 1);
        var levelable = next != null && (guild?.guildLv ?? 0) >= next.UnionLevel();
        var honor = guild?.honor ?? 0;
        return new UIGuildBuildState(current, next, open, levelable && UIGuildUtil.IsManager(), next != null && honor >= next.NeedHonor());
    }

    public static int LevelOf(UIGuildBuildPartType type, UIGuildRecords.GetGuildInfoReply? guild) => type switch
    {
        UIGuildBuildPartType.Temple => guild?.templeLevel ?? 0,
        UIGuildBuildPartType.worldTree => guild?.treeLevel ?? 0,
        _ => guild?.smeltLevel ?? 0,
    };

    public static GuildModule ModuleOf(UIGuildBuildPartType type) => type switch
    {
        UIGuildBuildPartType.Temple => GuildModule.Temple,
        UIGuildBuildPartType.worldTree => GuildModule.WorldTree,
        _ => GuildModule.Smelt,
    };

    /// <summary>The key of the level-up question, which takes the honour it costs.</summary>
    public static string ConfirmKey(UIGuildBuildPartType type) => type switch
    {
        UIGuildBuildPartType.Temple => "ui_guild_temple_upLevelTips",
        UIGuildBuildPartType.worldTree => "ui_guild_worldTree_upLevelTips",
        _ => "ui_guild_smelte_upLevelTips",
    };

    public static IReadOnlyList<IGuildBuildCfg> Rows(UIGuildBuildPartType type) => type switch
    {
        UIGuildBuildPartType.Temple => GuildTempleCfgHelper.instance.GetAllCfg(),
        UIGuildBuildPartType.worldTree => GuildTreeCfgHelper.instance.GetAllCfg(),
        _ => GuildSmeltCfgHelper.instance.GetAllCfg(),
    };

    /// <summary>Asks for the building's information; its reply opens the building's screen.</summary>
    public static void RequestInfo(UIGuildBuildPartType type)
    {
        switch (type)
        {
            case UIGuildBuildPartType.Temple:
                UIGuildRequest.GetTempleInfo();
                break;
            case UIGuildBuildPartType.worldTree:
                UIGuildRequest.GetWorTreeInfo();
                break;
            default:
                UIGuildRequest.GetSmeltInfo();
                break;
        }
    }

    public static void RequestLevelUp(UIGuildBuildPartType type)
    {
        switch (type)
        {
            case UIGuildBuildPartType.Temple:
                UIGuildRequest.TempleUpLevel();
                break;
            case UIGuildBuildPartType.worldTree:
                UIGuildRequest.WorldTreeUpLevel();
                break;
            default:
                UIGuildRequest.SmeleteUpLevel();
                break;
        }
    }
}
