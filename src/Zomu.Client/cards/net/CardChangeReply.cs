namespace Zomu.Client.Cards;

/// <summary>A growth reply's card as it stands after the operation, whole.</summary>
public class CardChangeReply : CommonResult
{
    public PlayerCardRecord? cardSVo;
}
