namespace Zomu.Client.Cards;

/// <summary>The push of the player's two formations: the default team's and the giants' troops'.</summary>
public class TwoFormationsPush
{
    public List<UIArenaRecords.CardPosRecord> mCardPosList = new();
    public List<UIArenaRecords.CardPosRecord> troopsCardPosList = new();
}
