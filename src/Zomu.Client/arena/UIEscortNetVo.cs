namespace Zomu.Client.Arena;

/// <summary>Wire records of the escort module; field names are the JSON keys. So far what the escort badge and the event log read.</summary>
public static class UIEscortNetVo
{
    /// <summary>One car on the road.</summary>
    public class RefreshConvoyVo
    {
        public int typeId;
        public string? convoyId;

        /// <summary>Arrival (ms, server clock).</summary>
        public long finishTime;
    }

    /// <summary>A convoy with its full details.</summary>
    public sealed class GameConvoySVo : RefreshConvoyVo
    {
        public int restNum;
    }

    /// <summary>The escort state: the player's own convoys not yet claimed and what is left to do today.</summary>
    public sealed class ConvoyInfoSVo : CommonResult
    {
        public int gadgetNum;
        public int convoyNum;
        public List<GameConvoySVo> myConvoyList = new();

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
}
