namespace Zomu.Client.Giant;

/// <summary>The giant list reply: the player's giants in the server's order. It carries no result.</summary>
public class GiantDataReply
{
    public List<GiantRecord>? toopList;
}
