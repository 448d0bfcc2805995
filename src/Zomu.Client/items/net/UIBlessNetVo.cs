namespace Zomu.Client.Items;

/// <summary>Wire records of the bless altar module; field names are the JSON keys.</summary>
public static class UIBlessNetVo
{
    /// <summary>Asks for the altar of one element.</summary>
    public sealed class BlessAltarInfoCVo
    {
        public int element;
    }
}
