namespace Zomu.Client.Pve;

/// <summary>Receiver of the co-op copy module; so far the answer to a ticket purchase.</summary>
[ReceptionOf(ENetModule.TEAM_FUBEN)]
public sealed class UITeamCopyReception : NetBaseReception<UITeamCopyReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        switch ((ETeamCopyCmd)mCmd)
        {
            case ETeamCopyCmd.BUY_COUPON:
                // the counts came by push before this answer, and a refusal changed none: the price is redrawn either way
                BatchReply.ShowIfFailed(json);
                MessageCenter.PostMessage(EMessage.Bag_Item_BuyRuChangJuan_Success);
                break;
        }
    }
}
