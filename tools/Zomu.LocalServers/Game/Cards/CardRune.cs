namespace Zomu.LocalServers.Game;

/// <summary>A rune in a card's rune grid: its item, area and cell.</summary>
public sealed class CardRune
{
    public int baseItemId;
    public int area;
    public int grid;
}
