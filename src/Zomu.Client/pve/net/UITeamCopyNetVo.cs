namespace Zomu.Client.Pve;

/// <summary>Wire records of the co-op team copies; field names are the JSON keys.</summary>
public static class UITeamCopyNetVo
{
    /// <summary>A card a team mate lends for a team copy: its row, stars, level and quality steps.</summary>
    public sealed class ProvideCardVo
    {
        public int cardBaseId;
        public int cardStar;
        public int cardLv;
        public int minTypeAdd;
    }
}
