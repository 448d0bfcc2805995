namespace Zomu.Client.UI;

/// <summary>What a card cell calls when touched: the cell.</summary>
public delegate void CardItemClick(PartCardItem item);
