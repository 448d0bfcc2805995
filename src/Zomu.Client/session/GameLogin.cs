namespace Zomu.Client.Session;

/// <summary>The "Login" scene's script: fetches the login notice and opens the login screen.</summary>
public sealed class GameLogin : Behaviour
{
    public const string ObjectName = "GameLogin";

    public override void Start()
    {
        try
        {
            MasterRequest.Start(LoginNoticeMgr.instance.UpdateNotice());
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Login);
    }
}
