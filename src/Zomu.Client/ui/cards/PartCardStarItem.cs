namespace Zomu.Client.UI;

/// <summary>Marks the star objects of card views; it does nothing by itself.</summary>
public sealed class PartCardStarItem : Behaviour;
