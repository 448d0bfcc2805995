namespace Zomu.Client.Cards;

/// <summary>The card book's logic. The book follows no event: what it shows is the table and the owned kinds as it opens.</summary>
public sealed class UIPokedexLogic : UIBaseLogic<UIPokedexPanel>
{
    public override void InitPanel()
    {
    }
}
