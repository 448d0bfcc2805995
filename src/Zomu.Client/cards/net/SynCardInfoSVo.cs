namespace Zomu.Client.Cards;

/// <summary>The push of cards the server changed, each whole.</summary>
public class SynCardInfoSVo
{
    public List<CardVo?> cardSVos = new();
}
