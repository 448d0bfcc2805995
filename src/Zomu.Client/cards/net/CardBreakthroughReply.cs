namespace Zomu.Client.Cards;

/// <summary>The breakthrough reply: the card after it, or the code under "error".</summary>
public class CardBreakthroughReply : CommonResults
{
    public PlayerCardRecord? card;
}
