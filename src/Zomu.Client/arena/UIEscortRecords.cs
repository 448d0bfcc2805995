namespace Zomu.Client.Arena;

/// <summary>
/// Wire records of the escort module; field names are the JSON keys. On the wire a loot is a gadget and a convoy is
/// one car with its cards. Every list starts empty, so a reply without the key reads as an empty list.
/// </summary>
public static class UIEscortRecords
{
    /// <summary>Body of a convoy's start: the car type and its team in team order.</summary>
    public sealed class ConvoyArgs
    {
        public int type;
        public List<long> cardId = new();
    }

    /// <summary>Body of a loot: the car and the confirmed loot team in team order.</summary>
    public sealed class LootArgs
    {
        public string? convoyId;
        public List<long> cardList = new();
    }

    /// <summary>Body asking for another player's car with its cards.</summary>
    public sealed class ChooseCarArgs
    {
        public string? convoyId;
    }

    /// <summary>Body of a claim of an own arrived convoy.</summary>
    public sealed class ConvoyFinishArgs
    {
        public string? convoyId;
    }

    /// <summary>One car on the road.</summary>
    public class ConvoyCarRecord
    {
        public int typeId;

        /// <summary>Lane, from 0 at the top.</summary>
        public int convoyPosition;

        public string? convoyId;

        /// <summary>Arrival (ms, server clock).</summary>
        public long finishTime;

        /// <summary>End of the car's protection (ms, server clock); before it the car cannot be looted.</summary>
        public long canGadgetTime;

        public OtherPlayerRecord? playerInfo;

        private ConvoyCfg? cfg;

        /// <summary>The car type's row, kept once found; a type without a row is looked up again next time.</summary>
        public ConvoyCfg? Cfg => cfg ??= ConvoyCfgHelper.instance.GetCfg(typeId);
    }

    /// <summary>A convoy with its full details.</summary>
    public class ConvoyDetailRecord : ConvoyCarRecord
    {
        public bool isGetReward;
        public int gadgetNum;

        /// <summary>Goods left on the car; what a loot can bring.</summary>
        public int restNum;

        /// <summary>The convoy's cards in team order.</summary>
        public List<PlayerCardRecord> cardList = new();
    }

    /// <summary>One line of the escort event log: a notice template filled with its parameters.</summary>
    public sealed class ConvoyEventRecord
    {
        /// <summary>The notice row whose content key gives the text.</summary>
        public int recordId;

        /// <summary>Parameters, each written kind ":" value.</summary>
        public List<string> _paramArr = new();

        /// <summary>When it happened, shown as sent.</summary>
        public string? _time;
    }

    /// <summary>One card-against-card fight of a loot.</summary>
    public sealed class LootFightRecord
    {
        /// <summary>The looter's card won.</summary>
        public bool isWin;

        public long defenseCardId;
        public long myCardId;
    }

    /// <summary>A new set of cars on the road.</summary>
    public sealed class RefreshReply : CommonResult
    {
        public List<ConvoyCarRecord> refreshList = new();
    }

    /// <summary>A loot's outcome.</summary>
    public sealed class LootReply : CommonResult
    {
        /// <summary>Loots left after this one.</summary>
        public int myGadgetNum;

        public long canGadgetTime;
        public int gadgetNum;

        /// <summary>The looted car's id.</summary>
        public string? gadgetId;

        /// <summary>The fights in playing order.</summary>
        public List<LootFightRecord> detailVos = new();

        /// <summary>Fights the looter's cards won.</summary>
        public int Wins => detailVos.Count(d => d.isWin);

        /// <summary>Three won fights or more take the car.</summary>
        public bool IsVictory => Wins >= UIEscortDataMgr.LootWinsNeeded;
    }

    /// <summary>A claimed own convoy.</summary>
    public sealed class ConvoyFinishReply : CommonResult
    {
        public string? convoyId;
    }

    /// <summary>A bought loot.</summary>
    public sealed class BuyLootReply : CommonResult
    {
        /// <summary>Loots left after the purchase.</summary>
        public int gadgetNum;

        /// <summary>Loot purchases so far, this one included.</summary>
        public int buyGadgetNum;
    }

    /// <summary>A started convoy.</summary>
    public sealed class ConvoyReply : CommonResult
    {
        /// <summary>Convoys left after this one.</summary>
        public int convoyNum;

        public ConvoyDetailRecord? convoyInfo;

        /// <summary>The cards now on that convoy.</summary>
        public List<long> cardIds = new();
    }

    /// <summary>A bought convoy.</summary>
    public sealed class BuyConvoyReply : CommonResult
    {
        /// <summary>Convoys left after the purchase.</summary>
        public int convoyNum;

        /// <summary>Convoy purchases so far, this one included.</summary>
        public int buyConvoyNum;
    }

    /// <summary>The escort state: what is left to do today, the own convoys not yet claimed and the cars on the road.</summary>
    public sealed class ConvoyInfoReply : CommonResult
    {
        /// <summary>Loots left.</summary>
        public int gadgetNum;

        /// <summary>Convoys left.</summary>
        public int convoyNum;

        public List<ConvoyDetailRecord> myConvoyList = new();

        /// <summary>The cars on the road, own and others'.</summary>
        public List<ConvoyCarRecord> canGatList = new();

        public int buyConvoyNum;
        public int buyGadgetNum;

        /// <summary>A new list of the own convoys that have arrived and wait to be claimed.</summary>
        public List<ConvoyDetailRecord> CanGetList => myConvoyList.FindAll(c => c.finishTime <= TimerManager.serviceTime);
    }

    /// <summary>Another player's car with its cards.</summary>
    public sealed class ChooseCarReply : CommonResult
    {
        public ConvoyDetailRecord? convoyInfo;
    }

    /// <summary>The event log in the server's order.</summary>
    public sealed class ConvoyRecordReply : CommonResult
    {
        public List<ConvoyEventRecord> recordVos = new();
    }
}
