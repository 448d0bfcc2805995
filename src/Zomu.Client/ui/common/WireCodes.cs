/*
 * Gives names to integers that are shared with the server, so the numbers are the contract and the
 * names are local. Each enum stands alone: the same number, or even the same name, means different
 * things in two of them, as RANK is 17 in ParamChangeType and 3 in EscapeType. All values are
 * written out, so reordering lines changes nothing, while changing a number breaks the match with
 * what is sent. A cast from an integer is not checked by the language, so a number without a
 * member passes through unnamed.
 */
namespace Zomu.Client.UI.Common;

/// <summary>The numbers the server sends for item sources, role parameters and text parameters, and small shared kinds.</summary>
public static class WireCodes
{
    /// <summary>The source of a change of goods or cards, as the server sends it.</summary>
    public enum GetWayType
    {
        /// <summary>
        /// Zero is also what an unset field of this type holds, so it reads as no source.
        /// </summary>
        NONE = 0,
        MINING = 1,
        MINING_BOX = 2,
        MINING_SWEEP = 3,
        MINING_BUY = 4,
        FUBEN = 5,
        ARENA = 6,
        SUPEREVOLUTION = 7,
        CARDCOMPOUND = 8,
        SHOP = 9,
        EMAIL = 10,
        QUIPFENJIE = 11,
        QIANDAO = 12,
        FRISTCHARGE = 13,
        TREASURE = 14,
        SYSTTEM_ADD = 15,
        DECOMPOSE_CARD = 16,
        SYNTHESIS = 17,
        GM = 18,
        WELFARE = 19,
        VIPGIFT = 20,
        TASK = 21,
        CHARGEORDER = 22,
        ACITIVITY = 23,
        BuyGold = 24,
        USEITEM = 25,
        UNION_GIVE = 26,
        TRAIN = 27,
        CARD_UPGRADE = 28,
        CARD_ADVANCE = 29,
        CARD_ADD_STAR = 30,
        UNION_TREE = 31,
        UNION_SMELTE = 32,
        MIRACLE = 33,
        PRAY = 34,
        CONVOY_REWARD = 35,
        CONVOY_GADGET_REWARD = 36,
        LEVEL_FUBEN_REWARD = 37,
        BUY_SWEEP_COUPON = 38,
        OPER_ACTIVITY = 39,
        BUY_ACTIVITY_REWARD = 40,
        GET_CARD_REWARD = 41,
        BUY_FUBEN_COUNTS = 42,
        ACTIVITY_FUBEN = 43,
        EXCHAGNE_CODE = 44,
        BUY_ACCET_ITEM = 45,
        MAKE_FOOD = 46,
        WORKSHOP = 47,
        BLESS = 48,
        BUY_FUBEN_COUPON = 49,
        RANK_ARENA_BATTLE = 50,
        /// <summary>
        /// The numbers jump from 50 to 59, and 62 is absent too. A cast of 55 gives a value for
        /// which Enum.IsDefined is false and whose text is just "55".
        /// </summary>
        FIXED_GIFT = 59,
        OPEN_ITEM = 60,
        FuBenSaodang = 61,
        LOGIN_ITEM = 63,
        EXP_ITEM = 64,
        /// <summary>
        /// Shares 64 with EXP_ITEM, so the two compare equal and cannot be told apart once stored.
        /// A switch cannot have a case for both, and code should not rely on which of the two names
        /// ToString returns.
        /// </summary>
        ROULETTE = 64,
        LEACH_ITEM = 65,
        MONTH_ITEM = 66,
        BU_MONTH_ITEM = 67,
        ACTIVITY_FUBEN_FANHUAN = 68,
        BREACH_SKILL_ITEM = 69,
        BREACH_UPDATE_SKILL_ITEM = 70,
        INVITATION_REWARD_ITEM = 71,
        INPUT_INVITATION_REWARD = 72,
        CLOCK = 73,
        LIMIT_BOX = 74,
        TREASURE_BOX = 75,
        FLOP = 76,
        EGGS_GOLD = 77,
        PRAY_COUNT = 78,
        /// <summary>
        /// From here to 100 each name only repeats its number, so a value such as 85 is defined and
        /// prints as BackUP85.
        /// </summary>
        BackUP79 = 79,
        BackUP80 = 80,
        BackUP81 = 81,
        BackUP82 = 82,
        BackUP83 = 83,
        BackUP84 = 84,
        BackUP85 = 85,
        BackUP86 = 86,
        BackUP87 = 87,
        BackUP88 = 88,
        BackUP89 = 89,
        BackUP90 = 90,
        BackUP91 = 91,
        BackUP92 = 92,
        BackUP93 = 93,
        BackUP94 = 94,
        BackUP95 = 95,
        BackUP96 = 96,
        BackUP97 = 97,
        BackUP98 = 98,
        BackUP99 = 99,
        BackUP100 = 100,
    }

    /// <summary>The role parameter a role push changes.</summary>
    public enum ParamChangeType
    {
        /// <summary>
        /// Zero is a real parameter here, so an unset field reads as LEVEL and not as nothing.
        /// </summary>
        LEVEL = 0,
        VIP_LEVEL = 1,
        PLAYER_EXP = 2,
        PLAYER_VIP_EXP = 3,
        UNION_ID = 4,
        UNION_NAME = 5,
        MY_GIVE_COUNT = 6,
        GUIDE_ID = 7,
        TITLE = 8,
        BUY_GOLD_NUM = 9,
        CREATEDAYS = 10,
        LOGINCOUNT = 11,
        CUMULATIVECHARGEVALUE = 12,
        CUMULACTIVECONSUMEVALUE = 13,
        COOK_LEVEL = 14,
        COOK_EXP = 15,
        BUYCOUPONCOUNTS = 16,
        RANK = 17,
        PAY_ITEM_COUNT = 18,
        COUPON = 19,
        MAXCOUPON = 20,
        RANKBATTLECOUNT = 21,
        COUPONCOUNTS = 22,
        GET_CODE = 23,
        GuidDillCount = 24,
    }

    /// <summary>The kind prefix of a server text parameter written kind:value.</summary>
    public enum EscapeType
    {
        /// <summary>
        /// The number stands before the colon: in "2:15" the kind is ItemName and the value is 15.
        /// Zero is a real kind, so it cannot serve as a mark for none.
        /// </summary>
        PlayerName = 0,
        Position = 1,
        ItemName = 2,
        RANK = 3,
        Dan = 4,
        SCORE_RANK = 5,
        KillNum = 6,
        CostDimand = 7,
        ShutdownTime = 8,
        UnionName = 9,
        UnionBossId = 10,
        VideoId = 11,
        Damage = 12,
        BossDamageRank = 13,
        Straight = 14,
        TaskId = 15,
        CardId = 16,
        CardStar = 17,
        Multiple = 18,
        CONVOY_TYPE_ID = 19,
        CONVOY_RESTNUM = 20,
        CONVOY_NUM = 21,
        GADGET_NUM = 22,
        TEAM_FUBEN_ID = 23,
        TEAM_ID = 24,
    }

    /// <summary>Arena rank tiers.</summary>
    public enum DanType
    {
        /// <summary>
        /// The tiers count upward from here, so they can be compared by number: Gold (4) is above
        /// Silver (3). A new tier in the middle would shift that order.
        /// </summary>
        None = 0,
        Shield = 1,
        Bronze = 2,
        Silver = 3,
        Gold = 4,
        Platinum = 5,
        Diamonds = 6,
        Master = 7,
    }

    /// <summary>Shop kinds.</summary>
    public enum ShopType
    {
        /// <summary>
        /// The default value, which names no shop; the real kinds start at 1.
        /// </summary>
        None = 0,
        ARENASHOP = 1,
        TRAINSHOP = 2,
        GOLDSHOP = 3,
        GUILDSHOP = 4,
    }

    /// <summary>Kinds of battlers.</summary>
    public enum BattlerType
    {
        /// <summary>
        /// The default value is a real kind, so a battler whose kind was never set counts as CARD.
        /// </summary>
        CARD = 0,
        MONTSET = 1,
        NPC = 2,
    }

    /// <summary>Task kinds.</summary>
    public enum TaskType
    {
        /// <summary>
        /// The default value, kept apart from the real kinds 1 and 2.
        /// </summary>
        NONE = 0,
        NOVICEWELFARE = 1,
        ACHIEVEMENT = 2,
    }

    /// <summary>Guild positions.</summary>
    public enum GuildPositionType
    {
        /// <summary>
        /// The lowest number and the default, so an unset position reads as MEMENBER; PRESIDENT has
        /// the highest.
        /// </summary>
        MEMENBER = 0,
        ELDERS = 1,
        PRESIDENT = 2,
    }
}
