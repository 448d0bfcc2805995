namespace Zomu.Client.Session;

/// <summary>When the own-account screens last asked for an e-mail code, on the server clock.</summary>
public sealed class UIAccountMgr : PureSingleton<UIAccountMgr>
{
    public long bind_sendTime;
    public long change_sendTime;
}
