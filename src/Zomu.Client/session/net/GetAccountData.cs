namespace Zomu.Client.Session;

/// <summary>The master server's answer to a sign-in.</summary>
public class GetAccountData
{
    /// <summary>"success", "usename_not_exist", "accout_locked", or another text for a wrong password.</summary>
    public string result = string.Empty;

    /// <summary>The game server the account played on last; 0 for none.</summary>
    public int last_serverId;

    /// <summary>Ids (decimal text) of the game servers the account has played on.</summary>
    public List<string>? serverList;
}
