namespace Zomu.Client.Items;

/// <summary>Wire records of the bag module; field names are the JSON keys.</summary>
public static class GoodsNetVo
{
    public sealed class CompoundGoodsCVo
    {
        /// <summary>The item to make.</summary>
        public int targetGoodsId;

        public int targetNum;
    }

    public sealed class SellGoodsCVo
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

    public sealed class UseGoodsCVo
    {
        public int itemId;
        public int count;

        /// <summary>The drop group chosen from a choose-one item; 0 for any other use.</summary>
        public int selectUseArg;
    }

    public sealed class CompoundGoodsSVo : CommonResult;

    public sealed class DeleteGoodsSVo
    {
        public int deleteId;

        /// <summary>Carried; nothing reads it.</summary>
        public int type;

        /// <summary>Carried; nothing reads it.</summary>
        public int wayType;
    }

    public sealed class GoodsListSVo : CommonResult
    {
        public List<GoodsSVo>? goods;
    }

    public sealed class SellGoodsSVo : CommonResult;

    public sealed class UseGoodsSVo : CommonResult;

    public sealed class Fenmoney
    {
        /// <summary>The wallet balance.</summary>
        public float fenMoney;
    }

    public sealed class GoodsChangeSVo
    {
        public int wayType;
        public int goodsId;

        /// <summary>The new total, not a change.</summary>
        public int goodsNum;

        /// <summary>Carried; nothing reads it.</summary>
        public int number;
    }
}
