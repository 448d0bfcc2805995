namespace Zomu.Client.Session;

/// <summary>Receiver of the Role module; so far the heartbeat reply, which sets the server clock.</summary>
public sealed class UIRoleReception : NetBaseReception<UIRoleReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        if (mCmd != (int)ERoleCmd.PING) return;
        var reply = Util.ToObject<RolePingSVo>(json);
        if (reply != null) TimerManager.serviceTime = reply.last_packate_time;
        UIWaiting.Hide();
    }
}
