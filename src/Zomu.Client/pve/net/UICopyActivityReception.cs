namespace Zomu.Client.Pve;

/// <summary>Receiver of the activity copy module; so far the replies the start-up data asks for, which report to the batch while it runs; outside it the copies' screen a jump left waiting opens.</summary>
[ReceptionOf(ENetModule.ACTIVITY_FUBEN)]
public sealed class UICopyActivityReception : NetBaseReception<UICopyActivityReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((ECopyActivityCmd)mCmd)
        {
            case ECopyActivityCmd.ACTIVITY_FUBEN_INFO:
                if (!BatchReply.First(mCmd, 8, json) && BatchReply.ResultOf(json) == 0) OpenViewMgr.instance.OpenView(EPanelID.CopyActivity);
                break;
        }
    }
}
