namespace Zomu.LocalServers.Game;

/// <summary>Push 10008: a side's taunt emote.</summary>
public sealed class TauntPush
{
    public int groupId;
    public string icon = string.Empty;
    public int expressionId;
    public long captainId;
}
