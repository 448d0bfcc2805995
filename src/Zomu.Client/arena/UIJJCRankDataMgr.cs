namespace Zomu.Client.Arena;

/// <summary>The ranked arena's data; dropped at a forced logout.</summary>
public sealed class UIJJCRankDataMgr : PureSingletonForcible<UIJJCRankDataMgr>
{
    /// <summary>The server list; empty until the start-up data has it.</summary>
    public UIJJCRankNetVo.RankServerListSVo serverIdList = new();

    /// <summary>The name key of a listed server, or none.</summary>
    public string? ServerName(int serverId) => serverIdList.rankServer.Find(s => s.id == serverId)?.name;
}
