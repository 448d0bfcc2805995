namespace Zomu.Client.Activities;

/// <summary>Whether a new activity was bought (0: not yet), or a result code in <see cref="error"/>.</summary>
public sealed class IsBuyNewActivityReply
{
    public int isBuy;
    public int error;
}
