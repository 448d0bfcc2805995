namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's state on one custom activity page: how many of its goods it has bought; on the lucky page the option it
/// fixed (0 none), the tasks it claimed, the wheel's lights it won and the cards it turned.
/// </summary>
public sealed class GamePageState
{
    public int bought;
    public int select;
    public List<int> claimed = new();
    public List<int> won = new();
    public List<int> flipped = new();
}
