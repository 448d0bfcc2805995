namespace Zomu.Client.Shop;

/// <summary>Wire records of the shop module; field names are the JSON keys, in the wire's order.</summary>
public static class UIShopRecords
{
    /// <summary>Buys the goods at <see cref="index"/> of the shop's list as the server sent it.</summary>
    public sealed class BuyItemArgs
    {
        public ShopType shopType;
        public int index;
    }

    public sealed class GetShopInfoArgs
    {
        public ShopType shopType;
    }

    public sealed class RefreshShopArgs
    {
        public ShopType shopType;
    }

    /// <summary>One or ten draws of a card pool.</summary>
    public sealed class OpenTreasureArgs
    {
        public int tresureType;
        public int num;
    }

    /// <summary>The gift of one VIP level.</summary>
    public sealed class BuyVipGiftArgs
    {
        public int giftId;
    }

    /// <summary>Asks for that many gold purchases at once.</summary>
    public sealed class BuyGoldArgs
    {
        public int buyNum;
    }

    /// <summary>That many draw tickets of one item.</summary>
    public sealed class BuyTreasureCardArgs
    {
        public int itemId;
        public int num;
    }

    /// <summary>Claims a progress reward of a pool site.</summary>
    public sealed class CardPoolRewardArgs
    {
        public int siteType;
        public int id;
    }

    /// <summary>Asks for the shop of one card pool site.</summary>
    public sealed class CardPoolShopArgs
    {
        public int siteType;
    }

    /// <summary>Claims the reward of a pool task.</summary>
    public sealed class CardTaskRewardArgs
    {
        public int id;
    }

    public sealed class BuyItemReply : CommonResult
    {
        public ShopType shopType;

        /// <summary>The goods' position in the shop's list as the server sent it.</summary>
        public int index;

        public int shopId;
    }

    /// <summary>One item shop's goods (<c>ShopCfg</c> ids), their sold flags and today's diamond refreshes.</summary>
    public sealed class GetShopInfoReply : CommonResult
    {
        public ShopType shopType;
        public List<int> goods = new();
        public int refreshCountToDay;
        public List<bool> isSold = new();
    }

    public sealed class RefreshShopReply : CommonResult;

    /// <summary>The answer to a draw: what was drawn, the pool's new luck and free time, and every site's progress.</summary>
    public sealed class OpenTreasureReply : CommonResult
    {
        public int tresureType;
        public long freeTime;
        public RewardResultRecord rewardResultVo = new();
        public int LuckValue;
        public int LuckState;
        public List<CardPoolInfo> poolVos = new();
    }

    /// <summary>The VIP levels whose gift was bought; the record has no result.</summary>
    public sealed class BuyVipGiftRecordReply
    {
        public List<int> getedList = new();
    }

    public sealed class BuyVipGiftReply : CommonResult
    {
        public int giftId;
    }

    /// <summary>One gold purchase: the diamonds paid, the gold received and its lucky multiple (0 or 1: none).</summary>
    public sealed class GoldPurchaseRecord
    {
        public int cost;
        public int addGold;
        public int crits;
    }

    /// <summary>The answer to a gold purchase: one record per purchase made.</summary>
    public sealed class BuyGoldReply : CommonResult
    {
        public List<GoldPurchaseRecord> records = new();
    }

    /// <summary>The whole card-pool state: the pools in service, each site's progress and each pool task.</summary>
    public sealed class CardPoolStateReply : CommonResult
    {
        public List<TreasureInfo> infos = new();
        public List<CardPoolInfo> poolVos = new();
        public List<CardTaskRecord> taskVos = new();
    }

    /// <summary>A site's progress and the progress rewards (<c>TreasureGiveawayCfg</c> ids) claimed there.</summary>
    public sealed class CardPoolInfo
    {
        public int siteType;
        public int count;
        public List<int> drawList = new();
    }

    /// <summary>A pool task's count and state: 0 in progress, 1 ready to claim, any other value done.</summary>
    public sealed class CardTaskRecord
    {
        public int id;
        public int siteType;
        public int num;
        public int type;
    }

    /// <summary>One pool in service: its window, luck and next free draw (0 due now); times are ms of the server clock.</summary>
    public sealed class TreasureInfo
    {
        public int type;
        public long openTime;
        public long endTime;
        public int LuckValue;
        public int LuckState;
        public long freeTime;

        /// <summary>The pool's row, looked up on each read; none for an id without one.</summary>
        public TreasureTypeCfg? cfg => TreasureTypeCfgHelper.instance.GetCfg(type);
    }

    /// <summary>A pool shop's goods bought so far; the record has no result.</summary>
    public sealed class CardPoolShopReply
    {
        public int siteType;
        public List<CardPoolShopInfo> list = new();
    }

    public sealed class CardPoolShopInfo
    {
        public int id;
        public int buyNum;
    }
}
