namespace Zomu.Client.Guild;

/// <summary>Wire records of the guild module; field names are the JSON keys.</summary>
public static class UIGuildNetVo
{
    /// <summary>The player's guild.</summary>
    public sealed class GetUnionInfoSVo : CommonResult
    {
        public int giveCount;
    }

    /// <summary>One line of the guild's event log: a notice template filled with its parameters.</summary>
    public sealed class UnionEventVo
    {
        /// <summary>The notice row whose content key is the event's text.</summary>
        public int noticeId;

        /// <summary>The text's parameters, each a kind and a value joined by a colon.</summary>
        public List<string> _paramArr = new();

        public string? time;
        public bool isRead;
    }

    /// <summary>The guild's current boss.</summary>
    public sealed class GetBossInfoSVo : CommonResult
    {
        /// <summary>0 when the guild has no boss.</summary>
        public int currBossId;

        /// <summary>The boss's row; none when the guild has no boss or the row is missing.</summary>
        public UnionBossCfg? bossCfg => UnionBossCfgHelper.instance.GetCfg(currBossId);
    }

    /// <summary>A guild-war stronghold.</summary>
    public sealed class StrongholdVo
    {
        public int id;
    }

    /// <summary>A card as another player's team lists it: its card row and its level.</summary>
    public sealed class CardVo
    {
        public int baseId;
        public int level;
    }
}
