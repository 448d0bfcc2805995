namespace Zomu.Client.UI;

/// <summary>What a card cell shows besides its icon, frame, level and name, chosen per screen.</summary>
public class CardItemOptions
{
    public float scale = 1f;
    public bool hasBg = true;
    public bool hasStar = true;
    public bool hasElement = true;

    /// <summary>The mark of a card in the lineup being set up.</summary>
    public bool hasBattleMark;

    /// <summary>The training camp's bars.</summary>
    public bool hasHPnMP;

    /// <summary>The card's red dot.</summary>
    public bool hasMark;

    /// <summary>Shown from the table: grey when the player owns no card of the row.</summary>
    public bool hasGray;

    /// <summary>Grey while the card is on an escort.</summary>
    public bool hasEscort;

    /// <summary>Grey while the card pilots a giant.</summary>
    public bool hasGiant;

    /// <summary>A long press shows the card's camp tip.</summary>
    public bool hasPress;

    /// <summary>The touch; none leaves the cell untouchable.</summary>
    public CardItemClick? itemClick;

    public CardItemOptions()
    {
    }

    public CardItemOptions(CardItemClick? mItemClick, bool mHasBg, bool mHasStar, bool mHasElement, bool mHasBattleMark, bool mHasHPnMP, bool mHasMark,
        float mScale, bool mHasGray, bool mhasEscort, bool mhasPress, bool mHasGiant)
    {
        itemClick = mItemClick;
        hasBg = mHasBg;
        hasStar = mHasStar;
        hasElement = mHasElement;
        hasBattleMark = mHasBattleMark;
        hasHPnMP = mHasHPnMP;
        hasMark = mHasMark;
        scale = mScale;
        hasGray = mHasGray;
        hasEscort = mhasEscort;
        hasPress = mhasPress;
        hasGiant = mHasGiant;
    }

    /// <summary>A cell without a touch: background, stars and element shown, everything else off, scale 1.</summary>
    public static CardItemOptions Plain() => new();
}
