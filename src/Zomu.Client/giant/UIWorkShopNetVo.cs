namespace Zomu.Client.Giant;

/// <summary>Wire records of the workshop module; field names are the JSON keys, and lists the server leaves out are empty.</summary>
public static class UIWorkShopNetVo
{
    /// <summary>The player's own workshop (reply of 1, no result).</summary>
    public sealed class GetWorkShopInfoSVo
    {
        /// <summary>Helps the player may still give at friends' workshops.</summary>
        public int restHelpNum;

        public List<MachineVo> machineList = new();
    }

    /// <summary>One machine of the own workshop or of a friend's.</summary>
    public sealed class MachineVo
    {
        /// <summary>The owner.</summary>
        public long playerId;

        public int vipLevel;
        public int level;

        /// <summary>0 free, 1 a product is in it (running, or finished and not picked up).</summary>
        public int status;

        /// <summary>The machine's number, its <c>MachineCfg</c> row; machines count from 1.</summary>
        public int machineId;

        public ProductVo? currProductVo;
        public int stealedCounts;
        public List<long> stealedPlayerList = new();
        public List<long> helpedPlayerList = new();
    }

    public sealed class ProductVo
    {
        /// <summary>When the product is ready (ms, server clock).</summary>
        public long finishTime;

        public int productioItemId;

        /// <summary>Units in the machine now; below <see cref="originalItemNum"/> once stolen from.</summary>
        public int productioItemNum;

        public int originalItemNum;
    }

    /// <summary>One friend's workshop; the friend is known only by the owner of its machines.</summary>
    public sealed class FrientWorkShopVo
    {
        public string friendName = string.Empty;
        public List<MachineVo> machineList = new();
    }

    public sealed class GetFriendWorkShopListSVo
    {
        public List<FrientWorkShopVo> frientWorkShops = new();
    }

    /// <summary>One line of the workshop log: a notice template and its "kind:value" parameters.</summary>
    public sealed class MachineRecordVo
    {
        public long time;
        public int noticeId;
        public List<string> paramList = new();
    }

    public sealed class GetRecordSVo
    {
        public List<MachineRecordVo> recordVos = new();
    }

    public sealed class ProductionCVo
    {
        public int itemId;
        public int machineId;
    }

    public sealed class AccelerateCVo
    {
        public long playerId;
        public int machineId;
    }

    public sealed class PickupCVo
    {
        public long playerId;
        public int machineId;
    }

    public sealed class MakeFoodCVo
    {
        public int itemId1;
        public int itemId2;

        /// <summary>Success-rate bonus the minigame earned, in hundredths of a percent.</summary>
        public int addSuccessRatio;

        /// <summary>Cooking experience the minigame earned; may be negative.</summary>
        public int addCookExp;
    }

    /// <summary>The machine after a production, speed-up, help, pick-up or steal.</summary>
    public class MachineSVo : CommonResult
    {
        public MachineVo? machineVo;
    }

    public sealed class ProductionSVo : MachineSVo;

    public sealed class AccelerateSVo : MachineSVo;

    public sealed class PickupSVo : MachineSVo;

    public sealed class MakeFoodSVo : CommonResult
    {
        public int itemId;
        public int num;
        public bool isSuccess;
    }

    /// <summary>A machine the server changed, the player's own or a friend's (no result).</summary>
    public sealed class PushMachineInfoSVo
    {
        public MachineVo? machineVo;
    }
}
