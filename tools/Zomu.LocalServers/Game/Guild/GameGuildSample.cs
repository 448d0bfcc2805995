namespace Zomu.LocalServers.Game;

/// <summary>A guild member who is no account: what the member list shows of it.</summary>
public sealed class GameGuildSample
{
    public string name = string.Empty;
    public string icon = "head_1";
    public int level = 1;

    /// <summary>It always left this long before the server's clock, so the list reads the same each day.</summary>
    public double offlineHours = 24;

    /// <summary>The kinds of its most used cards, shown at its level.</summary>
    public List<int> cards = new();
}
