namespace Zomu.LocalServers.Game;

/// <summary>Push 10002: a card walks a path, or walks back the move it takes back.</summary>
public sealed class CardMovePush
{
    public int groupId;
    public long cardId;
    public List<Point2> paths = new();
    public bool isMove;
    public bool isEndRound;
    public long captainId;
}
