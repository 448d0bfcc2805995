using System.Text.Json.Serialization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's state on one custom activity page: how many of its goods it has bought; on the lucky page the option it
/// fixed (0 none), the tasks it claimed, the wheel's lights it won and the cards it turned.
/// </summary>
public sealed class GamePageState
{
    public int bought;

    /// <summary>The server day ("yyyy-MM-dd", from 04:00 UTC) the purchases were made on; another day counts from none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? day;
    public int select;
    public List<int> claimed = new();
    public List<int> won = new();
    public List<int> flipped = new();
}
