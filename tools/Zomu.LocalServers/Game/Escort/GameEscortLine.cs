namespace Zomu.LocalServers.Game;

/// <summary>One line of a role's escort log: the notice row, its parameters (kind ":" value) and when it happened.</summary>
public sealed class GameEscortLine
{
    public int recordId;
    public List<string> paramArr = new();
    public string time = string.Empty;
}
