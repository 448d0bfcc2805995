namespace Zomu.Client.Pve;

/// <summary>Receiver of the miracle module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.MIRACLE)]
public sealed class UIMiracleReception : NetBaseReception<UIMiracleReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EMiracleCmd)mCmd)
        {
            case EMiracleCmd.GET_MIRACLE_INFO:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
