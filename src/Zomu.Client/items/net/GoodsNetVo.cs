namespace Zomu.Client.Items;

/// <summary>Wire records of the bag module used so far; field names are the JSON keys.</summary>
public static class GoodsNetVo
{
    /// <summary>Every entry of the bag, items and currencies alike.</summary>
    public sealed class GoodsListSVo : CommonResult
    {
        public List<GoodsSVo>? goods;
    }

    public sealed class DeleteGoodsSVo : CommonResult
    {
        public int deleteId;
        public int type;
        public int wayType;
    }

    /// <summary>A count push: <see cref="goodsNum"/> is the new total, not the change.</summary>
    public sealed class GoodsChangeSVo : CommonResult
    {
        public int wayType;
        public int goodsId;
        public int goodsNum;
        public int number;
    }
}
