namespace Zomu.Client.Items;

/// <summary>Receiver of the bless altar module; so far the altar's state, whose reply opens the altar a jump left waiting.</summary>
[ReceptionOf(ENetModule.BLESS)]
public sealed class UIBlessReception : NetBaseReception<UIBlessReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EBlessCmd)mCmd)
        {
            case EBlessCmd.BLESS_ALTAR_INFO:
                BatchReply.HideWaiting(mCmd);
                if (!BatchReply.ShowIfFailed(json)) OpenViewMgr.instance.OpenView(EPanelID.Bless);
                break;
        }
    }
}
