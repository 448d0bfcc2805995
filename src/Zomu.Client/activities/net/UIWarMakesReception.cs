namespace Zomu.Client.Activities;

/// <summary>Receiver of the battle pass module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.WARMAKES)]
public sealed class UIWarMakesReception : NetBaseReception<UIWarMakesReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EWarMakesCmd)mCmd)
        {
            case EWarMakesCmd.Get_WarMakesInfo:
                BatchReply.HideWaiting(mCmd);
                BatchReply.ShowIfFailed(json);
                break;
        }
    }
}
