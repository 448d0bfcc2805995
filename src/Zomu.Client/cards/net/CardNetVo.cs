namespace Zomu.Client.Cards;

/// <summary>
/// Request bodies of the card module; the field names are the JSON keys, in wire order. Every field is written, so
/// one a sender leaves unset travels as 0. Card ids are 64-bit end to end.
/// </summary>
public static class CardNetVo
{
    /// <summary>The card to advance.</summary>
    public sealed class AdvanceCardCVo
    {
        public long card;
    }

    public sealed class AddStarCardCVo
    {
        public long card;
    }

    public sealed class DeleteCardCVo
    {
        public long card;
    }

    /// <summary>Extraction: how many spare pieces of the card to turn into the extraction currency.</summary>
    public sealed class LeachCardCVo
    {
        public long card;
        public int count;
    }

    /// <summary>Awakening: the card awakened and the card consumed.</summary>
    public sealed class TransferCardCVo
    {
        public long cardId;
        public long gulpCard;
    }

    /// <summary>Experience items on a card; the one-step level-up sends it with no item.</summary>
    public sealed class UpgradeCardCVo
    {
        public long card;
        public int item;
        public int number;
    }

    public sealed class CardSkillUpCVo
    {
        public long cardId;
        public int skillType;
    }

    public sealed class CardSkillAdvanceCVo
    {
        public long cardId;
        public int skillType;
    }

    public sealed class CardTuPo
    {
        public long cardId;
        public int skillType;
    }

    /// <summary>The piece item to compound into its card.</summary>
    public sealed class CardCompoundCVo
    {
        public int itemId;
    }

    /// <summary>A rune into a cell; the one-touch rune fill sends it with no cell and no item.</summary>
    public sealed class UpCrystalDataCVo
    {
        public long cardId;
        public int area;
        public int grid;
        public int itemId;
    }

    public sealed class DownCrystalDataCVo
    {
        public long cardId;
        public int area;
        public int grid;
    }

    public sealed class EatFoodCVo
    {
        public long cardId;
        public int itemId;
    }

    /// <summary>Quality up of a card.</summary>
    public sealed class UpCardCVo
    {
        public long card;
    }
}
