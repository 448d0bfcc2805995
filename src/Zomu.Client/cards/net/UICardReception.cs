namespace Zomu.Client.Cards;

/// <summary>
/// Receiver of the card module; so far the card list the start-up data asks for. Unlike other modules
/// it closes the wait indicator for every message, pushes included, unless the first batch runs.
/// </summary>
[ReceptionOf(ENetModule.Card)]
public sealed class UICardReception : NetBaseReception<UICardReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((ECardCmd)mCmd)
        {
            case ECardCmd.GET_CARD:
                BatchReply.First(mCmd, 1, json);
                break;
        }
    }
}
