namespace Zomu.Client.Cards;

/// <summary>
/// Request bodies of the card module; the field names are the JSON keys, in wire order. Every field is written, so
/// one a sender leaves unset travels as 0. Card ids are 64-bit end to end.
/// </summary>
public static class CardRecords
{
    /// <summary>The card to advance.</summary>
    public sealed class AdvanceCardArgs
    {
        public long card;
    }

    public sealed class StarUpCardArgs
    {
        public long card;
    }

    public sealed class DeleteCardArgs
    {
        public long card;
    }

    /// <summary>Extraction: how many spare pieces of the card to turn into the extraction currency.</summary>
    public sealed class ExtractCardArgs
    {
        public long card;
        public int count;
    }

    /// <summary>Awakening: the card awakened and the card consumed.</summary>
    public sealed class AwakenCardArgs
    {
        public long cardId;
        public long gulpCard;
    }

    /// <summary>Experience items on a card; the one-step level-up sends it with no item.</summary>
    public sealed class UpgradeCardArgs
    {
        public long card;
        public int item;
        public int number;
    }

    public sealed class CardSkillUpArgs
    {
        public long cardId;
        public int skillType;
    }

    public sealed class CardSkillAdvanceArgs
    {
        public long cardId;
        public int skillType;
    }

    public sealed class CardBreakthroughArgs
    {
        public long cardId;
        public int skillType;
    }

    /// <summary>The piece item to compound into its card.</summary>
    public sealed class CardSynthesisArgs
    {
        public int itemId;
    }

    /// <summary>A rune into a cell; the one-touch rune fill sends it with no cell and no item.</summary>
    public sealed class UpRuneDataArgs
    {
        public long cardId;
        public int area;
        public int grid;
        public int itemId;
    }

    public sealed class DownRuneDataArgs
    {
        public long cardId;
        public int area;
        public int grid;
    }

    public sealed class EatFoodArgs
    {
        public long cardId;
        public int itemId;
    }

    /// <summary>Quality up of a card.</summary>
    public sealed class UpCardArgs
    {
        public long card;
    }
}
