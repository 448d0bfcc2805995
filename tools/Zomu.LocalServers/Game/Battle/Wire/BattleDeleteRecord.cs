namespace Zomu.LocalServers.Game;

/// <summary>A card the client's opening took off the map.</summary>
public sealed class BattleDeleteRecord
{
    public int groupId;
    public long battleId;
}
