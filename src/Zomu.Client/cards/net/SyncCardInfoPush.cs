namespace Zomu.Client.Cards;

/// <summary>The push of cards the server changed, each whole.</summary>
public class SyncCardInfoPush
{
    public List<PlayerCardRecord?> cardSVos = new();
}
