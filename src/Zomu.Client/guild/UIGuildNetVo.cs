namespace Zomu.Client.Guild;

/// <summary>Wire records of the guild module; field names are the JSON keys.</summary>
public static class UIGuildNetVo
{
    /// <summary>The player's guild.</summary>
    public sealed class GetUnionInfoSVo : CommonResult
    {
        /// <summary>The guild's id, shown to players.</summary>
        public int unionId;

        public int unionLv;

        /// <summary>Guild honour, spent on guild and building levels.</summary>
        public int honor;

        public string? unionName;
        public string? Notice;
        public int memenberNum;

        /// <summary>The icon's sprite name, one of the guild icons.</summary>
        public string? unionIcon;

        /// <summary>The player's own rank.</summary>
        public GuildPosition myPosition;

        /// <summary>Fragment donations the player made today.</summary>
        public int giveCount;

        /// <summary>The player's personal contribution.</summary>
        public int myHonor;

        public List<UnionMeneberVo> unionMenList = new();
    }

    /// <summary>One member of a guild: the profile, the contribution and the rank.</summary>
    public sealed class UnionMeneberVo
    {
        public OtherInfoVo? infoVo;
        public int honor;
        public GuildPosition position;
    }

    /// <summary>A guild level reached: the new level and the honour left.</summary>
    public sealed class UpdateUnionLevelSVo : CommonResult
    {
        public int unionLevel;
        public int honor;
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
