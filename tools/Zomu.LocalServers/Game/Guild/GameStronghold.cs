namespace Zomu.LocalServers.Game;

/// <summary>A guild-war stronghold kept with the guild holding it (or among the free ones): its type, durability and who hurt it.</summary>
public sealed class GameStronghold
{
    public int id;

    /// <summary>The stronghold table's type.</summary>
    public int type = 1;

    public int hp;
    public int maxHp;
    public long createTime;

    /// <summary>Damage dealt to it, one entry per attacking player's name.</summary>
    public List<GameStrongholdHurt> hurts = new();
}
