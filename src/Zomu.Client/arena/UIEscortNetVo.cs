namespace Zomu.Client.Arena;

/// <summary>Wire records of the escort module; field names are the JSON keys. Lists start empty, so a reply without a list key reads as an empty list.</summary>
public static class UIEscortNetVo
{
    /// <summary>One car on the road.</summary>
    public class RefreshConvoyVo
    {
        public int typeId;

        /// <summary>Lane on the road, from 0 at the top.</summary>
        public int convoyPosition;

        public string? convoyId;

        /// <summary>Arrival (ms, server clock).</summary>
        public long finishTime;

        /// <summary>End of the car's protection (ms, server clock).</summary>
        public long canGadgetTime;

        public OtherInfoVo? playerInfo;

        private ConvoyCfg? cfg;

        /// <summary>The car type's row, looked up once; none for a type the table lacks.</summary>
        public ConvoyCfg? Cfg => cfg ??= ConvoyCfgHelper.instance.GetCfg(typeId);
    }

    /// <summary>A convoy with its full details.</summary>
    public sealed class GameConvoySVo : RefreshConvoyVo
    {
        public bool isGetReward;
        public int gadgetNum;
        public int restNum;
        public List<CardVo> cardList = new();
    }

    /// <summary>One fight of a loot: the looter's card against one of the car's.</summary>
    public sealed class GadDetailVo
    {
        public bool isWin;
        public long defenseCardId;
        public long myCardId;
    }

    /// <summary>A loot's outcome.</summary>
    public sealed class GadGetSVo : CommonResult
    {
        public int myGadgetNum;
        public long canGadgetTime;
        public int gadgetNum;
        public string? gadgetId;
        public List<GadDetailVo> detailVos = new();
    }

    /// <summary>The escort state: the player's own convoys not yet claimed, the road and what is left to do today.</summary>
    public sealed class ConvoyInfoSVo : CommonResult
    {
        public int gadgetNum;
        public int convoyNum;
        public List<GameConvoySVo> myConvoyList = new();
        public List<RefreshConvoyVo> canGatList = new();
        public int buyConvoyNum;
        public int buyGadgetNum;

        /// <summary>A new list of the own convoys that have arrived and wait to be claimed.</summary>
        public List<GameConvoySVo> CanGetList => myConvoyList.FindAll(c => c.finishTime <= TimerManager.serviceTime);
    }

    /// <summary>One line of the escort event log: a notice template filled with its parameters.</summary>
    public sealed class ConvoyRecordVo
    {
        public int recordId;
        public List<string> _paramArr = new();
        public string? _time;
    }

    /// <summary>The escort event log in the server's order.</summary>
    public sealed class ConvoyRecordSVo : CommonResult
    {
        public List<ConvoyRecordVo> recordVos = new();
    }
}
