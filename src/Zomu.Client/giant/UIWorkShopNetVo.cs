namespace Zomu.Client.Giant;

/// <summary>Wire records of the workshop module; field names are the JSON keys. So far what the workshop badge reads.</summary>
public static class UIWorkShopNetVo
{
    /// <summary>The player's own workshop.</summary>
    public sealed class WorkShopInfoSVo
    {
        public List<MachineVo> machineList = new();
    }

    /// <summary>One machine and the product in it.</summary>
    public sealed class MachineVo
    {
        public int machineId;

        /// <summary>0 free, 1 a product is in it (running, or finished and not picked up).</summary>
        public int status;

        public ProductVo? currProductVo;
    }

    public sealed class ProductVo
    {
        /// <summary>When the product is ready (ms, server clock).</summary>
        public long finishTime;

        public int productioItemId;
        public int productioItemNum;
    }

    /// <summary>A cooking: the two ingredients and what the minigame earned.</summary>
    public sealed class MakeFoodCVo
    {
        public int itemId1;
        public int itemId2;

        /// <summary>Bonus to the success rate, in hundredths of a percent.</summary>
        public int addSuccessRatio;

        /// <summary>Cooking experience; may be negative.</summary>
        public int addCookExp;
    }

    /// <summary>What a cooking gave.</summary>
    public sealed class MakeFoodSVo : CommonResult
    {
        public int itemId;
        public int num;
        public bool isSuccess;
    }
}
