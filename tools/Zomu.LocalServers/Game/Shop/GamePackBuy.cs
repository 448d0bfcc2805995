namespace Zomu.LocalServers.Game;

/// <summary>How many of one discounted pack a role bought in one limit period (a day, a week, a month, or all time).</summary>
public sealed class GamePackBuy
{
    public int id;
    public string period = string.Empty;
    public int count;
}
