namespace Zomu.Client.Cards;

/// <summary>The id of the card the server deleted.</summary>
public class DeleteCardReply : CommonResult
{
    public long card;
}
