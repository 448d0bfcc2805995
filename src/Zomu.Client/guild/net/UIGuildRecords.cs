using System.Text.Json.Serialization;

namespace Zomu.Client.Guild;

/// <summary>
/// Wire records of the guild module; field names are the JSON keys, misspellings included. Ranks and join
/// conditions travel as numbers (<see cref="GuildPosition"/>, <see cref="VerificationType"/>).
/// </summary>
public static class UIGuildRecords
{
    public sealed class CreateGuildArgs
    {
        [JsonPropertyName("unionName")]
        public string? guildName;
        [JsonPropertyName("unionIcon")]
        public string? guildIcon;
        public int type;
    }

    public sealed class ApplyGuildArgs
    {
        [JsonPropertyName("unionId")]
        public int guildId;
    }

    /// <summary>A search by id or by name: only one of the two is filled.</summary>
    public sealed class SearchGuildArgs
    {
        [JsonPropertyName("unionId")]
        public int guildId;
        [JsonPropertyName("unionName")]
        public string? guildName;
    }

    public sealed class AcceptApplyArgs
    {
        public long playerId;
        public bool accept;
    }

    public sealed class SetNoticeArgs
    {
        public string? notice;
    }

    public sealed class SetIconArgs
    {
        public string? icon;
    }

    public sealed class SetConditionArgs
    {
        public int type;
    }

    public sealed class KickMemberArgs
    {
        public long playerId;
    }

    public sealed class SetPositionArgs
    {
        public long playerId;

        /// <summary>1 promotes to elder, 0 demotes.</summary>
        public int position;
    }

    public sealed class TransferChairmanArgs
    {
        public long playerId;
    }

    public sealed class GiveFragmentArgs
    {
        public long playerId;
        public int num;
    }

    public sealed class AddFragmentRequestArgs
    {
        public int itemId;
        public int num;
    }

    /// <summary>The player's guild (reply 2, push 10004).</summary>
    public sealed class GetGuildInfoReply : CommonResult
    {
        [JsonPropertyName("unionId")]
        public int guildId;
        [JsonPropertyName("unionLv")]
        public int guildLv;

        /// <summary>Guild honour, spent on the guild's and its buildings' levels.</summary>
        public int honor;

        [JsonPropertyName("unionName")]
        public string? guildName;
        public string? Notice;
        public int memenberNum;
        public int treeLevel;
        [JsonPropertyName("smelteLevel")]
        public int smeltLevel;
        public int templeLevel;
        [JsonPropertyName("unionIcon")]
        public string? guildIcon;
        public int applySet;
        public int myPosition;

        /// <summary>Fragment donations the player made today.</summary>
        public int giveCount;

        /// <summary>The player's own contribution.</summary>
        public int myHonor;

        [JsonPropertyName("unionMenList")]
        public List<GuildMemberRecord> guildMenList = new();
    }

    /// <summary>A member of the guild (element of the guild record, push 10007).</summary>
    public sealed class GuildMemberRecord
    {
        public OtherPlayerRecord? infoVo;

        /// <summary>The member's contribution.</summary>
        public int honor;

        public int position;
    }

    public sealed class GetGuildListReply : CommonResult
    {
        [JsonPropertyName("unionList")]
        public List<GuildRecord> guildList = new();
    }

    /// <summary>A guild as the join list shows it.</summary>
    public sealed class GuildRecord
    {
        [JsonPropertyName("unionId")]
        public int guildId;
        [JsonPropertyName("unionName")]
        public string? guildName;
        public int memenbers;
        [JsonPropertyName("unionIcon")]
        public string? guildIcon;
        [JsonPropertyName("unionLv")]
        public int guildLv;
        public int honor;
        public int applySet;
    }

    public sealed class SearchGuildReply : CommonResult
    {
        [JsonPropertyName("unionVO")]
        public GuildRecord? guildVO;
    }

    public sealed class GetApplyListReply : CommonResult
    {
        public List<OtherPlayerRecord> applyList = new();
    }

    public sealed class AcceptApplyReply : CommonResult
    {
        public long playerId;
    }

    public sealed class SetPositionReply : CommonResult
    {
        [JsonPropertyName("meneberVo")]
        public GuildMemberRecord? memberVo;
    }

    public sealed class TransferChairmanReply : CommonResult
    {
        public long playerId;
    }

    /// <summary>A member's request for card fragments.</summary>
    public sealed class FragmentRequestRecord
    {
        public int requestItem;
        public int requestNum;

        /// <summary>Server time in ms when the request expires.</summary>
        public long endTime;

        public int currNum;

        /// <summary>Fragments the requester has collected already.</summary>
        public int receiveNum;

        public long requestPlayerId;
        public string? playerName;
    }

    public sealed class MyFragmentRequestReply : CommonResult
    {
        public FragmentRequestRecord? myGiveVo;
    }

    public sealed class FragmentRequestListReply : CommonResult
    {
        public List<FragmentRequestRecord> requestList = new();
    }

    public sealed class PushChangeRequestReply
    {
        public FragmentRequestRecord? requestGiveVo;
    }

    /// <summary>One line of the guild's event log: a notice template filled with its parameters.</summary>
    public sealed class GuildEventRecord
    {
        /// <summary>The notice row whose content key is the event's text.</summary>
        public int noticeId;

        /// <summary>The text's parameters, each a kind and a value joined by a colon.</summary>
        public List<string> _paramArr = new();

        public string? time;

        /// <summary>Kept by the client: the badge counts the unread.</summary>
        public bool isRead;
    }

    public sealed class GetEventListReply : CommonResult
    {
        public List<GuildEventRecord> events = new();
    }

    public sealed class UpdateGuildLevelReply : CommonResult
    {
        [JsonPropertyName("unionLevel")]
        public int guildLevel;
        public int honor;
    }

    public sealed class PushApplyReply
    {
        public OtherPlayerRecord? infoVo;
    }

    public sealed class PushRefuseApplyReply
    {
        public OtherPlayerRecord? refuseInfo;
        public int position;
        [JsonPropertyName("unionName")]
        public string? guildName;
    }

    public sealed class PushKickedReply
    {
        public OtherPlayerRecord? kickerInfo;
        public int position;
    }

    public sealed class PushLeaveGuildReply
    {
        public long playerId;
    }

    public sealed class PushNewPositionReply
    {
        public long playeId;
        public string? playerName;
        public int newPistion;
    }

    public sealed class FertilizationArgs
    {
        /// <summary>0 waters the tree, 1 fertilises it.</summary>
        public int type;
    }

    public sealed class SmeltArgs
    {
        /// <summary>0 puts in ore, 1 spar.</summary>
        public int type;
    }

    public sealed class GuildPrayArgs
    {
        public int prayId;
    }

    public sealed class WorldTreeReply : CommonResult
    {
        public int currLevel;
        public int currMaturityPoint;
        public bool watering;

        /// <summary>Fertilisations made; the key of the next price row.</summary>
        public int fertilizeNum;

        public bool pick;
    }

    public sealed class WorldTreeUpdateReply : CommonResult
    {
        public int treeLevel;
        public int honor;
        public int TreeMaturityPoint;
    }

    public sealed class FertilizationReply : CommonResult
    {
        public int currMaturityPoint;
        public bool watering;
        public int fertilizeNum;
        public int honor;
        public int myHonor;
        public int type;
    }

    public sealed class PickReply : CommonResult
    {
        public RewardResultRecord? reward;
    }

    public sealed class SmeltingFurnaceReply : CommonResult
    {
        public int furnaceLevel;
        public int currFurnaceLaunchPoint;
        public bool isMineral;

        /// <summary>Spar uses made; the key of the next price row.</summary>
        public int sparNum;

        public bool isCoin;
    }

    public sealed class SmeltReply : CommonResult
    {
        public bool mineral;
        public int currFurnaceLaunchPoint;
        public int sparNum;
        public int honor;
        public int myHonor;
        public int type;
    }

    public sealed class SmeltingFurnaceUpdateReply : CommonResult
    {
        [JsonPropertyName("smelteLevel")]
        public int smeltLevel;
        public int honor;
        public int FurnaceLaunchPoint;
    }

    public sealed class GetSmeltRewardReply : CommonResult
    {
        public RewardResultRecord? reward;
    }

    public sealed class UpdateTempleLevelReply : CommonResult
    {
        public int honor;
        public int templeLevel;
    }

    public sealed class GuildPrayReply : CommonResult
    {
        public List<int> hasPrayed = new();
        public int myHonor;
        [JsonPropertyName("unionHonor")]
        public int guildHonor;
        public int prayId;
    }

    public sealed class GetTempleInfoReply : CommonResult
    {
        public List<int> hasPrayed = new();
    }

    /// <summary>Another member's tree action.</summary>
    public sealed class PushWorldTreeReply
    {
        public int treeLevel;
        public int currTreeMaturityPoint;
        public int honor;
    }

    /// <summary>Another member's smelter action.</summary>
    public sealed class PushSmeltReply
    {
        public int honor;
        public int furnaceLevel;
        public int currFurnaceLaunchPoint;
    }

    public sealed class CallBossArgs
    {
        public int bossId;
    }

    /// <summary>The guild's current boss.</summary>
    public sealed class GetBossInfoReply : CommonResult
    {
        /// <summary>0 when the guild has no boss.</summary>
        public int currBossId;

        public long bossHP;

        /// <summary>Server time in ms when the boss leaves.</summary>
        public long leaveTime;

        public long maxBossHp;
        public int restCallCount;

        /// <summary>Server time in ms when the player may fight again.</summary>
        public long nextBattleBossTime;

        /// <summary>The boss's row; none when the guild has no boss or the row is missing.</summary>
        public GuildBossCfg? bossCfg => GuildBossCfgHelper.instance.GetCfg(currBossId);
    }

    public sealed class CallBossReply : CommonResult
    {
        public int bossId;
        [JsonPropertyName("unionHonor")]
        public int guildHonor;
        public int restCallCount;
    }

    public sealed class GetDamageRankReply : CommonResult
    {
        public List<DamageRankRecord> damageList = new();

        /// <summary>The killing blow, or none.</summary>
        public DamageRankRecord? lastDamage;

        /// <summary>0 when the player is not ranked.</summary>
        public int myRank;

        public long damage;
    }

    public sealed class DamageRankRecord
    {
        public int rank;
        public long damage;
        public OtherPlayerRecord? infoVo;
    }

    public sealed class PushBossHpReply
    {
        public long bossHp;
    }

    public sealed class PushBossCloseReply
    {
        public bool isWin;
    }

    /// <summary>A boss was called.</summary>
    public sealed class PushBossOpenReply
    {
        public int bossId;
        public long bossHP;
        public long leaveTime;
        public long maxBossHp;
    }

    public sealed class SetBossCountReply
    {
        public int freeCount;
        public int buyCount;
    }

    /// <summary>A guild-war stronghold: who holds it, its durability, and whether the player's guild made it a target.</summary>
    public sealed class StrongholdRecord
    {
        public int id;

        /// <summary>The guild holding it; 0 or less when none.</summary>
        [JsonPropertyName("unionId")]
        public int guildId;

        [JsonPropertyName("unionName")]
        public string? guildName;

        /// <summary>Its <see cref="StrongHoldCfg"/> row, and the suffix of its name key and icon sprite.</summary>
        public int type;

        public int hp;
        public int maxHp;
        public long createTime;

        /// <summary>The player's guild made it an attack target.</summary>
        public bool isActOwner;

        /// <summary>1 an attack target of the player's guild, 3 held by it, 2 any other.</summary>
        public int GetState()
        {
            if (isActOwner) return 1;
            var mine = PlayerData.playerVo?.guildId ?? 0;
            return guildId > 0 && guildId == mine ? 3 : 2;
        }
    }

    /// <summary>A member in the guild war: strength, dispatch state and defence team.</summary>
    public sealed class GuildWarMemberInfo
    {
        public long playerId;
        public string? name;
        public string? icon;

        /// <summary>The member's strength, shown as a number.</summary>
        public int maxHp;

        /// <summary>Dispatched to an attack.</summary>
        public bool isSend;

        [JsonPropertyName("unionCardList")]
        public List<TeamCardRecord>? guildCardList;
    }

    /// <summary>The war overview: every stronghold, the guild's members, its reputation.</summary>
    public sealed class GuildWarOverviewReply : CommonResult
    {
        public List<StrongholdRecord>? storongholdList;
        public List<GuildWarMemberInfo>? memberList;

        /// <summary>The guild's reputation, the war shop's currency.</summary>
        public int reputation;

        public int count;
    }

    public sealed class StrongholdSelectArgs
    {
        public int id;
        public List<long> players = new();
    }

    public sealed class SetStrongholdTeamArgs
    {
        public List<long> cards = new();
    }

    public sealed class BuyStrongholdReputationArgs
    {
        public int shopId;
    }

    /// <summary>Names one stronghold: its ranking, dropping it as a target, abandoning it, its detail.</summary>
    public sealed class StrongholdRankArgs
    {
        public int id;
    }

    public sealed class StrongholdRankReply : CommonResult
    {
        public List<StrongholdRankItemRecord>? hurtRank;
    }

    public sealed class StrongholdRankItemRecord
    {
        public string? name;
        public int hurt;
    }

    public sealed class AttackStrongholdArgs
    {
        public int id;

        /// <summary>The defender challenged.</summary>
        public long playerId;
    }

    /// <summary>The war shop's entries with the purchases made.</summary>
    public sealed class GuildWarShopListReply
    {
        public List<GuildWarShopInfo>? shop;
    }

    public sealed class GuildWarShopInfo
    {
        /// <summary>The <see cref="GuildWarExchangeCfg"/> row.</summary>
        public int id;

        /// <summary>The server's count against the row's limit.</summary>
        public int upperLimit;
    }

    /// <summary>A purchase in the war shop: the entry's count and the reputation left.</summary>
    public sealed class BuyShopReply
    {
        public GuildWarShopInfo? shopInfo;
        public int point;
    }

    /// <summary>A stronghold with its defenders, as its detail shows it.</summary>
    public sealed class DefStrongholdReply
    {
        public StrongholdRecord? strongHoldSVo;
        public List<GuildWarMemberInfo>? defLists;
    }

    /// <summary>A changed stronghold, its defenders and the dispatch state of the player's guild.</summary>
    public sealed class StrongholdInfoReply
    {
        public StrongholdRecord? StrongHoldSVo;
        public List<GuildWarMemberInfo>? defplayerlist;
        public List<GuildWarMemberInfo>? defourplayerlist;
    }

    /// <summary>A card as another player's team lists it: its card row and its level.</summary>
    public sealed class TeamCardRecord
    {
        public int baseId;
        public int level;
    }
}
