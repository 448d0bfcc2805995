namespace Zomu.Client.Guild;

/// <summary>Receiver of the friend module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.FRIEND)]
public sealed class UIFriendReception : NetBaseReception<UIFriendReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EFriendCmd)mCmd)
        {
            case EFriendCmd.FRIEND_LIST:
                BatchReply.First(mCmd, 13, json);
                break;
            case EFriendCmd.WAIT_ACCEPT_LIST:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
