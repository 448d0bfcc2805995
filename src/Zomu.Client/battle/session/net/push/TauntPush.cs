namespace Zomu.Client.Battle.Session;

/// <summary>A taunt emote of one side; the client builds one for its own taunts too.</summary>
public class TauntPush
{
    public int groupId;
    public string? icon;
    public int expressionId;
    public long captainId;
}
