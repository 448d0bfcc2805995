namespace Zomu.Client.Battle.Session;

/// <summary>The opponent's side is now played by the client's AI, or no longer.</summary>
public class PushIsAuto
{
    public bool isAuto;
    public long captainId;
}
