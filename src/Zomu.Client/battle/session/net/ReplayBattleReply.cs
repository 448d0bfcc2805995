namespace Zomu.Client.Battle.Session;

/// <summary>A recorded battle: entry i of the two lists is one recorded server message and its kind.</summary>
public class ReplayBattleReply : CommonResult
{
    public List<int> actionTypes = new();
    public List<string> actionVideos = new();
}
