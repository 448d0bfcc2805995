namespace Zomu.Client.Arena;

/// <summary>The ranked arena's data; dropped at a forced logout.</summary>
public sealed class UIJJCRankDataMgr : PureSingletonForcible<UIJJCRankDataMgr>
{
    /// <summary>The player's rank and fights left; an empty record until the first answer.</summary>
    public UIJJCRankNetVo.RankArenaInfoSvo JJCRankInfo = new();

    /// <summary>The server list; empty until the start-up data has it.</summary>
    public UIJJCRankNetVo.RankServerListSVo serverIdList = new();

    /// <summary>The name key of a listed server, or none.</summary>
    public string? ServerName(int serverId) => serverIdList.rankServer.Find(s => s.id == serverId)?.name;
}
