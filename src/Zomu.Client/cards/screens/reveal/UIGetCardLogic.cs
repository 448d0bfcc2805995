namespace Zomu.Client.Cards;

/// <summary>The card reveal's logic. The reveal follows no event: the new-card queue hands it each card as it opens.</summary>
public sealed class UIGetCardLogic : UIBaseLogic<UIGetCardPanel>
{
    public override void InitPanel()
    {
    }
}
