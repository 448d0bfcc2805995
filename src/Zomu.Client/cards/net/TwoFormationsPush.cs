namespace Zomu.Client.Cards;

/// <summary>The push of the player's two formations: the default team's and the giants' troops'.</summary>
public class TwoFormationsPush
{
    public List<UIJJCNetVo.CardPosVo> mCardPosList = new();
    public List<UIJJCNetVo.CardPosVo> troopsCardPosList = new();
}
