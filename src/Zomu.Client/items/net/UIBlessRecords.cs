namespace Zomu.Client.Items;

/// <summary>Wire records of the bless altar module; field names are the JSON keys.</summary>
public static class UIBlessRecords
{
    /// <summary>Asks for the altars of one element tab.</summary>
    public sealed class BlessAltarInfoArgs
    {
        public int element;
    }

    public sealed class UpgradeAltarArgs
    {
        public int itemId;
    }

    public sealed class ExchangeFragmentArgs
    {
        public int itemId;
        public int num;
    }

    /// <summary>The altars of the tab asked for; the reply carries no result code.</summary>
    public sealed class BlessAltarInfoReply
    {
        public List<BlessAltarRecord> altarList = new();
    }

    /// <summary>One altar: the card fragment it makes, its level (0 = not built), its stock and the end of its running cycle.</summary>
    public sealed class BlessAltarRecord
    {
        public int level;
        public int currStock;
        public int itemId;

        /// <summary>Server time in ms at which the running cycle ends; 0 when none runs.</summary>
        public long produceTime;

        /// <summary>Only a fragment with a stone type can be bought with hero stones, so only those altars are shown.</summary>
        public bool boo => ItemCfgHelper.instance.StoneType(itemId);
    }
}
