namespace Zomu.Client.Activities;

/// <summary>The answer of a pack or gift purchase: 0 or a result code.</summary>
public sealed class BuyResultReply
{
    public int error;
}
