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

    /// <summary>Some guild event is unread.</summary>
    public bool GetEventPoint() => eventList.Exists(e => !e.isRead);
}
