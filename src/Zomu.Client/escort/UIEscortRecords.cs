using System.Text.Json.Serialization;

namespace Zomu.Client.Arena;

/// <summary>
/// Wire records of the escort module; field names are the JSON keys. On the wire a loot is a loot and a convoy is
/// one car with its cards. Every list starts empty, so a reply without the key reads as an empty list.
/// </summary>
public static class UIEscortRecords
{
    /// <summary>Body of a convoy's start: the car type and its team in team order.</summary>
    public sealed class EscortArgs
    {
        public int type;
        public List<long> cardId = new();
    }

    /// <summary>Body of a loot: the car and the confirmed loot team in team order.</summary>
    public sealed class LootArgs
    {
        [JsonPropertyName("convoyId")]
        public string? escortId;
        public List<long> cardList = new();
    }

    /// <summary>Body asking for another player's car with its cards.</summary>
    public sealed class ChooseCarArgs
    {
        [JsonPropertyName("convoyId")]
        public string? escortId;
    }

    /// <summary>Body of a claim of an own arrived convoy.</summary>
    public sealed class EscortFinishArgs
    {
        [JsonPropertyName("convoyId")]
        public string? escortId;
    }

    /// <summary>One car on the road.</summary>
    public class EscortCarRecord
    {
        public int typeId;

        /// <summary>Lane, from 0 at the top.</summary>
        [JsonPropertyName("convoyPosition")]
        public int escortPosition;

        [JsonPropertyName("convoyId")]
        public string? escortId;

        /// <summary>Arrival (ms, server clock).</summary>
        public long finishTime;

        /// <summary>End of the car's protection (ms, server clock); before it the car cannot be looted.</summary>
        [JsonPropertyName("canGadgetTime")]
        public long canLootTime;

        public OtherPlayerRecord? playerInfo;

        private EscortCfg? cfg;

        /// <summary>The car type's row, kept once found; a type without a row is looked up again next time.</summary>
        public EscortCfg? Cfg => cfg ??= EscortCfgHelper.instance.GetCfg(typeId);
    }

    /// <summary>A convoy with its full details.</summary>
    public class EscortDetailRecord : EscortCarRecord
    {
        public bool isGetReward;
        [JsonPropertyName("gadgetNum")]
        public int lootNum;

        /// <summary>Goods left on the car; what a loot can bring.</summary>
        public int restNum;

        /// <summary>The convoy's cards in team order.</summary>
        public List<PlayerCardRecord> cardList = new();
    }

    /// <summary>One line of the escort event log: a notice template filled with its parameters.</summary>
    public sealed class EscortEventRecord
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
        public List<EscortCarRecord> refreshList = new();
    }

    /// <summary>A loot's outcome.</summary>
    public sealed class LootReply : CommonResult
    {
        /// <summary>Loots left after this one.</summary>
        [JsonPropertyName("myGadgetNum")]
        public int myLootNum;

        [JsonPropertyName("canGadgetTime")]
        public long canLootTime;
        [JsonPropertyName("gadgetNum")]
        public int lootNum;

        /// <summary>The looted car's id.</summary>
        [JsonPropertyName("gadgetId")]
        public string? lootId;

        /// <summary>The fights in playing order.</summary>
        public List<LootFightRecord> detailVos = new();

        /// <summary>Fights the looter's cards won.</summary>
        public int Wins => detailVos.Count(d => d.isWin);

        /// <summary>Three won fights or more take the car.</summary>
        public bool IsVictory => Wins >= UIEscortDataMgr.LootWinsNeeded;
    }

    /// <summary>A claimed own convoy.</summary>
    public sealed class EscortFinishReply : CommonResult
    {
        [JsonPropertyName("convoyId")]
        public string? escortId;
    }

    /// <summary>A bought loot.</summary>
    public sealed class BuyLootReply : CommonResult
    {
        /// <summary>Loots left after the purchase.</summary>
        [JsonPropertyName("gadgetNum")]
        public int lootNum;

        /// <summary>Loot purchases so far, this one included.</summary>
        [JsonPropertyName("buyGadgetNum")]
        public int buyLootNum;
    }

    /// <summary>A started convoy.</summary>
    public sealed class EscortReply : CommonResult
    {
        /// <summary>Convoys left after this one.</summary>
        [JsonPropertyName("convoyNum")]
        public int escortNum;

        [JsonPropertyName("convoyInfo")]
        public EscortDetailRecord? escortInfo;

        /// <summary>The cards now on that convoy.</summary>
        public List<long> cardIds = new();
    }

    /// <summary>A bought convoy.</summary>
    public sealed class BuyEscortReply : CommonResult
    {
        /// <summary>Convoys left after the purchase.</summary>
        [JsonPropertyName("convoyNum")]
        public int escortNum;

        /// <summary>Escort purchases so far, this one included.</summary>
        [JsonPropertyName("buyConvoyNum")]
        public int buyEscortNum;
    }

    /// <summary>The escort state: what is left to do today, the own convoys not yet claimed and the cars on the road.</summary>
    public sealed class EscortInfoReply : CommonResult
    {
        /// <summary>Loots left.</summary>
        [JsonPropertyName("gadgetNum")]
        public int lootNum;

        /// <summary>Convoys left.</summary>
        [JsonPropertyName("convoyNum")]
        public int escortNum;

        [JsonPropertyName("myConvoyList")]
        public List<EscortDetailRecord> myEscortList = new();

        /// <summary>The cars on the road, own and others'.</summary>
        public List<EscortCarRecord> canGatList = new();

        [JsonPropertyName("buyConvoyNum")]
        public int buyEscortNum;
        [JsonPropertyName("buyGadgetNum")]
        public int buyLootNum;

        /// <summary>A new list of the own convoys that have arrived and wait to be claimed.</summary>
        public List<EscortDetailRecord> CanGetList => myEscortList.FindAll(c => c.finishTime <= TimerManager.serviceTime);
    }

    /// <summary>Another player's car with its cards.</summary>
    public sealed class ChooseCarReply : CommonResult
    {
        [JsonPropertyName("convoyInfo")]
        public EscortDetailRecord? escortInfo;
    }

    /// <summary>The event log in the server's order.</summary>
    public sealed class EscortRecordReply : CommonResult
    {
        public List<EscortEventRecord> recordVos = new();
    }
}
