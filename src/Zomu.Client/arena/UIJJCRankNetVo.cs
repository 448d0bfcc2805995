namespace Zomu.Client.Arena;

/// <summary>Records of the ranked arena module.</summary>
public static class UIJJCRankNetVo
{
    /// <summary>The player's standing in the ranked arena; no result code.</summary>
    public sealed class RankArenaInfoSvo
    {
        public int myRank;

        /// <summary>Fights left today; may come negative.</summary>
        public int restBattleCount;
    }

    /// <summary>The ranked arena's list of servers.</summary>
    public sealed class RankServerListSVo : CommonResult
    {
        public List<RankServerSVo> rankServer = new();
    }

    /// <summary>One server of the list: its id and the language key of its name.</summary>
    public sealed class RankServerSVo
    {
        public int id;
        public string name = string.Empty;
    }
}
