using System.Text.Json.Serialization;

namespace Zomu.Client.Giant;

/// <summary>Wire records of the workshop module; field names are the JSON keys, and lists the server leaves out are empty.</summary>
public static class UIWorkShopRecords
{
    /// <summary>The player's own workshop (reply of 1, no result).</summary>
    public sealed class GetWorkShopInfoReply
    {
        /// <summary>Helps the player may still give at friends' workshops.</summary>
        public int restHelpNum;

        public List<MachineRecord> machineList = new();
    }

    /// <summary>One machine of the own workshop or of a friend's.</summary>
    public sealed class MachineRecord
    {
        /// <summary>The owner.</summary>
        public long playerId;

        public int vipLevel;
        public int level;

        /// <summary>0 free, 1 a product is in it (running, or finished and not picked up).</summary>
        public int status;

        /// <summary>The machine's number, its <c>MachineCfg</c> row; machines count from 1.</summary>
        public int machineId;

        public ProductRecord? currProductVo;
        public int stealedCounts;
        public List<long> stealedPlayerList = new();
        public List<long> helpedPlayerList = new();
    }

    public sealed class ProductRecord
    {
        /// <summary>When the product is ready (ms, server clock).</summary>
        public long finishTime;

        public int productioItemId;

        /// <summary>Units in the machine now; below <see cref="originalItemNum"/> once stolen from.</summary>
        public int productioItemNum;

        public int originalItemNum;
    }

    /// <summary>One friend's workshop; the friend is known only by the owner of its machines.</summary>
    public sealed class FriendWorkShopRecord
    {
        public string friendName = string.Empty;
        public List<MachineRecord> machineList = new();
    }

    public sealed class GetFriendWorkShopListReply
    {
        [JsonPropertyName("frientWorkShops")]
        public List<FriendWorkShopRecord> friendWorkShops = new();
    }

    /// <summary>One line of the workshop log: a notice template and its "kind:value" parameters.</summary>
    public sealed class WorkShopEventRecord
    {
        public long time;
        public int noticeId;
        public List<string> paramList = new();
    }

    public sealed class GetWorkShopEventsReply
    {
        public List<WorkShopEventRecord> recordVos = new();
    }

    public sealed class ProductionArgs
    {
        public int itemId;
        public int machineId;
    }

    public sealed class AccelerateArgs
    {
        public long playerId;
        public int machineId;
    }

    public sealed class PickupArgs
    {
        public long playerId;
        public int machineId;
    }

    public sealed class MakeFoodArgs
    {
        public int itemId1;
        public int itemId2;

        /// <summary>Success-rate bonus the minigame earned, in hundredths of a percent.</summary>
        public int addSuccessRatio;

        /// <summary>Cooking experience the minigame earned; may be negative.</summary>
        public int addCookExp;
    }

    /// <summary>The machine after a production, speed-up, help, pick-up or steal.</summary>
    public class MachineReply : CommonResult
    {
        public MachineRecord? machineVo;
    }

    public sealed class ProductionReply : MachineReply;

    public sealed class AccelerateReply : MachineReply;

    public sealed class PickupReply : MachineReply;

    public sealed class MakeFoodReply : CommonResult
    {
        public int itemId;
        public int num;
        public bool isSuccess;
    }

    /// <summary>A machine the server changed, the player's own or a friend's (no result).</summary>
    public sealed class PushMachineInfoReply
    {
        public MachineRecord? machineVo;
    }
}
