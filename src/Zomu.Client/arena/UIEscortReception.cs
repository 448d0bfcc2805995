namespace Zomu.Client.Arena;

/// <summary>Receiver of the escort module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.CONVOY)]
public sealed class UIEscortReception : NetBaseReception<UIEscortReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EConvoyCmd)mCmd)
        {
            case EConvoyCmd.GET_CONVOY_INFO:
                BatchReply.First(mCmd, 7, json);
                break;
        }
    }
}
