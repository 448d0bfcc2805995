namespace Zomu.Client.Guild;

/// <summary>The player's guild data; dropped at a forced logout.</summary>
public sealed class UIGuildDataMgr : PureSingletonForcible<UIGuildDataMgr>
{
    /// <summary>Null until the guild information arrives.</summary>
    public UIGuildNetVo.GetUnionInfoSVo? guildData;

    /// <summary>The guild's boss; null until its information arrives.</summary>
    public UIGuildNetVo.GetBossInfoSVo? bossInfo;

    /// <summary>Applications waiting for an answer; none until they arrive.</summary>
    public List<OtherInfoVo>? applyList;

    /// <summary>The guild's event log, oldest first.</summary>
    public List<UIGuildNetVo.UnionEventVo> eventList = new();

    /// <summary>
    /// A guild record becomes the player's guild, its members ordered by rank and then level, both downward; the
    /// guild screen opens on it.
    /// </summary>
    public void SetGuildData(UIGuildNetVo.GetUnionInfoSVo data)
    {
        data.unionMenList = data.unionMenList.Where(m => m != null)
            .OrderByDescending(m => m.position).ThenByDescending(m => m.infoVo?.level ?? 0).ToList();
        guildData = data;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Guild);
    }

    /// <summary>The guild's new level and the honour left after it.</summary>
    public void GuildUpLevel(int level, int honor)
    {
        if (guildData == null) return;
        guildData.unionLv = level;
        guildData.honor = honor;
        MessageCenter.PostMessage(EMessage.Guild_OnChangeMessage);
    }

    /// <summary>Some guild event is unread.</summary>
    public bool GetEventPoint() => eventList.Exists(e => !e.isRead);
}
