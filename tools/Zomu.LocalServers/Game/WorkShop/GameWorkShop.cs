namespace Zomu.LocalServers.Game;

/// <summary>A role's workshop: its machines (one per machine row), the helps it gave today and its log.</summary>
public sealed class GameWorkShop
{
    public List<GameMachine> machines = new();

    /// <summary>Helps given on <see cref="helpDay"/>; another day starts again from none.</summary>
    public int helpsToday;

    /// <summary>The server day (yyyy-MM-dd, UTC) the helps were counted on.</summary>
    public string helpDay = string.Empty;

    /// <summary>The log, oldest first.</summary>
    public List<GameWorkShopLine> log = new();
}

/// <summary>One log line: a notice row and its "kind:value" parameters.</summary>
public sealed class GameWorkShopLine
{
    public long time;
    public int noticeId;
    public List<string> paramList = new();
}

/// <summary>The sample friend every role may visit, kept beside the accounts: a name, an owner id, a level and its machines.</summary>
public sealed class GameWorkShopFriend
{
    public long playerId;
    public string friendName = string.Empty;
    public int level;
    public int vipLevel;
    public List<GameMachine> machines = new();
}
