namespace Zomu.Client.Cards;

/// <summary>One rune set in a card's rune grid.</summary>
public class RuneData
{
    /// <summary>The rune's item id.</summary>
    public int baseItemId;

    public int area;

    /// <summary>The cell within the area.</summary>
    public int grid;
}
