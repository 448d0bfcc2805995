namespace Zomu.Client.Items;

/// <summary>Receiver of the bag module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.Bag)]
public sealed class UIBagReception : NetBaseReception<UIBagReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EBagCmd)mCmd)
        {
            case EBagCmd.GET_GOOD_LSIT:
                if (!BatchReply.First(mCmd, 2, json) && BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
                break;
        }
    }
}
