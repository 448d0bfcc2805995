namespace Zomu.Client.Activities;

/// <summary>Asks whether the pack sold by a product can still be bought.</summary>
public sealed class AskPackTimesArgs
{
    public AskPackTimesArgs(int id) => orderId = id;

    public int orderId;
}
