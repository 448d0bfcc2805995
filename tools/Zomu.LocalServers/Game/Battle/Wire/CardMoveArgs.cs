namespace Zomu.LocalServers.Game;

/// <summary>Request 6/1: walk a path, or take the last move back.</summary>
public sealed class CardMoveArgs
{
    public long playerId;
    public int groupId;
    public long cardId;
    public List<Point2> paths = new();
    public bool isMove;
}
