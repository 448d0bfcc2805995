namespace Zomu.Client.Items;

/// <summary>Wire records of the bag module; field names are the JSON keys.</summary>
public static class BagRecords
{
    public sealed class GoodsSynthesisArgs
    {
        /// <summary>The item to make.</summary>
        public int targetGoodsId;

        public int targetNum;
    }

    public sealed class SellGoodsArgs
    {
        public List<SellGoods> sellGoods = new();

        public sealed class SellGoods
        {
            public int itemId;
            public int count;

            public SellGoods()
            {
            }

            public SellGoods(int itemId, int count)
            {
                this.itemId = itemId;
                this.count = count;
            }
        }
    }

    public sealed class UseGoodsArgs
    {
        public int itemId;
        public int count;

        /// <summary>The drop group chosen from a choose-one item; 0 for any other use.</summary>
        public int selectUseArg;
    }

    public sealed class GoodsSynthesisReply : CommonResult;

    public sealed class DeleteGoodsReply
    {
        public int deleteId;

        /// <summary>Carried; nothing reads it.</summary>
        public int type;

        /// <summary>Carried; nothing reads it.</summary>
        public int wayType;
    }

    public sealed class GoodsListReply : CommonResult
    {
        public List<GoodsRecord>? goods;
    }

    public sealed class SellGoodsReply : CommonResult;

    public sealed class UseGoodsReply : CommonResult;

    public sealed class WalletBalance
    {
        /// <summary>The wallet balance.</summary>
        public float fenMoney;
    }

    public sealed class GoodsChangeReply
    {
        public int wayType;
        public int goodsId;

        /// <summary>The new total, not a change.</summary>
        public int goodsNum;

        /// <summary>Carried; nothing reads it.</summary>
        public int number;
    }
}
